namespace Vorlund.Engine;

/// <summary>One playing of a clip. The engine keeps its clock; a sound device follows it.</summary>
public sealed class Voice
{
    readonly float volumeScale;

    internal Voice(AudioSource source, AudioClip clip, float volumeScale, bool isOneShot) =>
        (Source, Clip, this.volumeScale, IsOneShot) = (source, clip, volumeScale, isOneShot);

    public AudioClip Clip { get; }
    public bool IsOneShot { get; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; internal set; }

    /// <summary>Grows with each jump of <see cref="Position"/> that the device has to follow.</summary>
    public int SeekCount { get; internal set; }
    public bool IsPaused { get; internal set; }
    public bool IsOver { get; internal set; }
    public bool Loops => !IsOneShot && Source.Loop;
    public float Volume => Source.Mute ? 0 : Math.Clamp(Source.Volume, 0, 1) * volumeScale;
    public float Pitch => MathF.Max(Source.Pitch, 0);

    internal AudioSource Source { get; }

    internal void Advance(float seconds)
    {
        if (IsPaused || (Position += seconds * Pitch) < Clip.Length)
            return;
        if (Loops && Clip.Length > 0)
            Position %= Clip.Length;
        else
            IsOver = true;
    }
}
