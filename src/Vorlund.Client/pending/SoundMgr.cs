/*
 * Takes requests for sound effects, by name or by clip, and for background music. Instance can be
 * null, so callers check it first.
 */
namespace Vorlund.Client;

public sealed class SoundMgr : Component
{
    public static SoundMgr? Instance => null;

    public void PlayEFT(string name, Action? callback = null) { }

    public void StopEFT() { }

    public void ResumeBGM(bool restart) { }

    public AudioClip? EFT_Button;

    public void PlayEFT(AudioClip? clip, Action? callback = null) { }
}
