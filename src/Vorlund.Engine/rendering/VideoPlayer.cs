namespace Vorlund.Engine.Rendering;

/// <summary>Stands in for a film: it offers one still picture for the film's length and then reports the end.</summary>
public sealed class VideoPlayer : Component
{
    public Texture? Still;
    public float Length = 1;
    public bool Loop;
    public bool PlayOnEnable;

    /// <summary>Raised at the end of each run through the film.</summary>
    public event Action<VideoPlayer>? Ended;

    public bool IsPlaying { get; private set; }
    public float Position { get; set; }

    /// <summary>Shows the still on the renderer of its object, if there is one, and runs the clock.</summary>
    public void Play()
    {
        IsPlaying = true;
        GetComponent<Renderer>()?.Material?.MainTexture = Still;
    }

    public void Pause() => IsPlaying = false;

    public void Stop() => (IsPlaying, Position) = (false, 0);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnFrame()
    {
        if (!IsPlaying || (Position += Time.UnscaledDeltaTime) < Length)
            return;
        (IsPlaying, Position) = (Loop, 0);
        Ended?.Invoke(this);
    }
}
