namespace Vorlund.Engine;

/// <summary>One named clip of a <see cref="ClipPlayer"/>, and how far it has played.</summary>
public sealed class ClipState
{
    internal Playhead Playhead;

    internal ClipState(AnimationClip clip, string name) => (Clip, Name) = (clip, name);

    public AnimationClip Clip { get; }
    public string Name { get; }
    public float Length => Clip.Length;
    public float Speed { get; set; } = 1;

    /// <summary>Playing a clip stops the others of its layer. Where two layers drive one value, the higher wins.</summary>
    public int Layer { get; set; }
    public bool IsPlaying { get; internal set; }

    /// <summary>Seconds into the clip. Setting it jumps over the events in between, except those at the clip's end.</summary>
    public float Time
    {
        get => Playhead.Time;
        set => Playhead = new Playhead(value);
    }

    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 0;
        set => Time = value * Length;
    }

    internal bool HasRunOut => !Clip.Loop && (Speed > 0 ? Time >= Length : Speed < 0 && Time <= 0);

    internal void Stop() => (IsPlaying, Time) = (false, 0);
}
