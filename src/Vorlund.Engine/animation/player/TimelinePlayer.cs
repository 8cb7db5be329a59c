namespace Vorlund.Engine;

/// <summary>Plays one clip as a cut-scene shot, by a clock that can be set. Past the clip's end the last pose holds.</summary>
public sealed class TimelinePlayer : Component
{
    static readonly SteppedComponents<TimelinePlayer> Running = new(
        FramePhase.Animation,
        static player => player.Advance(Engine.Time.DeltaTime)
    );

    public AnimationClip? Clip;
    public bool PlayOnEnable = true;

    readonly EventQueue events = new();
    Playhead playhead;

    public bool IsPlaying { get; private set; }
    public float Duration => Clip?.Length ?? 0;

    /// <summary>Seconds since the start. Setting it jumps over the events in between.</summary>
    public float Time
    {
        get => playhead.Time;
        set => playhead = new Playhead(value);
    }

    PoseMixer Mixer => field ??= new PoseMixer(Transform);

    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    public void Stop() => (IsPlaying, Time) = (false, 0);

    /// <summary>Shows the pose of the present time at once.</summary>
    public void Evaluate()
    {
        if (Clip is not null)
            Mixer.Show(Clip, Time);
    }

    protected override void OnEnable()
    {
        Running.Add(this);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        Stop();
    }

    void Advance(float seconds)
    {
        if (!IsPlaying)
            return;
        playhead.Advance(Clip, seconds, events);
        Evaluate();
        events.Deliver(SceneObject);
    }
}
