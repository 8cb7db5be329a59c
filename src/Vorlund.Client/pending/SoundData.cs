/*
 * Pairs an audio clip with its volume; a new instance has no clip and volume 0.
 */
namespace Vorlund.Client;

public sealed class SoundData
{
    public AudioClip? clip;
    public float volume;
}
