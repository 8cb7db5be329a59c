namespace Vorlund.Client;

/// <summary>A sound at a moment of an animator state, or the sound of a hit.</summary>
public sealed class SoundData
{
    /// <summary>0 for a sound that follows a particle system.</summary>
    public int stateHash;
    public AudioClip? clip;
    public float startTime;
    public float volume = 1;
    public bool stopNextAni;
    public bool loopOnce;

    public bool played { get; set; }
}
