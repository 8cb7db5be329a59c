/*
 * Plays sound effects, asked for by name or by clip, on four audio sources. The shorter overloads
 * fill in defaults and lead to the one that takes a source, which turns away muted and repeated
 * requests. Names go through WithClip first, which may have to load the clip, so the sound can
 * start later than the call. A callback waits in a routine for the clip's length.
 */
using System.Collections;

namespace Vorlund.Client;

public sealed partial class SoundMgr
{
    const string EftKey = "EftKey";
    const float PitchPerTimeScale = 0.5f;

    /// <summary>Effects at normal pitch.</summary>
    public AudioSource EFTPlayer = null!;

    /// <summary>Effects at a changed pitch.</summary>
    public AudioSource EFTPlayer2 = null!;

    /// <summary>Hero sounds.</summary>
    public AudioSource EFTPlayer3 = null!;

    /// <summary>Hero sounds that the next animation stops.</summary>
    public AudioSource EFTPlayer4 = null!;

    public AudioClip? EFT_Button;

    readonly Dictionary<string, AudioClip?> dictEft = [];
    /// <summary>
    /// The frame in which each clip last started, by clip name; the four sources share it.
    /// </summary>
    readonly Dictionary<string, int> dictEftFrame = [];

    AudioSource[] EffectSources => [EFTPlayer, EFTPlayer2, EFTPlayer3, EFTPlayer4];

    public static float GetEftVolume() => Preferences.GetFloat(EftKey, 1);

    public static bool IsEft() => GetEftVolume() > 0;

    /// <summary>
    /// The volume is stored even while there is no instance; OnCreate later applies the stored
    /// value to the sources.
    /// </summary>
    public static void SetEftVolume(float volume)
    {
        Preferences.SetFloat(EftKey, volume);
        Instance?.EffectSources.ForEach(source => source.Volume = volume);
    }

    public void AddSoundEft(string name, AudioClip? clip) => dictEft[name] = clip;

    public void PlayEFT(string? name, Action? callback = null) => PlayEFT(name, 1, 1, callback);

    public void PlayEFT(string? name, float volume, Action? callback = null) => PlayEFT(name, volume, 1, callback);

    /// <summary>A script's nil clip comes here, and is ignored as a null clip is.</summary>
    public void PlayEFT(string? name, float volume, float pitch, Action? callback = null)
    {
        // Checked before the lookup, so that muted sound loads nothing, and again at the end,
        // because the volume may change during the load.
        if (name != null && IsEft())
            WithClip(dictEft, name, clip => PlayEFT(clip, volume, pitch, callback));
    }

    public void PlayEFT(AudioClip? clip, Action? callback = null) => PlayEFT(clip, 1, 1, callback);

    public void PlayEFT(AudioClip? clip, float volume, Action? callback = null) => PlayEFT(clip, volume, 1, callback);

    /// <summary>
    /// Pitch is set on the source, not on the clip, so effects at another pitch are kept off the
    /// normal source.
    /// </summary>
    public void PlayEFT(AudioClip? clip, float volume, float pitch, Action? callback = null) =>
        PlayEFT(pitch == 1 ? EFTPlayer : EFTPlayer2, clip, volume, pitch, callback);

    /// <summary>A clip that started in this frame or the last is not started again: many units ask for the same at once.</summary>
    public void PlayEFT(AudioSource source, AudioClip? clip, float volume, float pitch, Action? callback = null)
    {
        if (clip == null || !IsEft())
            return;
        // A clip started in frame 100 is refused in 101 and plays again in 102. A refused request
        // drops its callback and leaves the stored frame as it was.
        if (dictEftFrame.TryGetValue(clip.Name, out var started) && started >= Time.FrameCount - 1)
            return;
        dictEftFrame[clip.Name] = Time.FrameCount;
        // With pitch 1 and a time scale of 2, the source plays at 1 + 1 * 0.5 = 1.5.
        source.Pitch = pitch + (Time.TimeScale - 1) * PitchPerTimeScale;
        source.PlayOneShot(clip, volume);
        if (callback != null)
            StartRoutine(CallAtEnd(clip, callback));
    }

    public void PlayHeroEFT(AudioClip? clip, float volume, float pitch, bool stopNextAni) =>
        PlayEFT(stopNextAni ? EFTPlayer4 : EFTPlayer3, clip, volume, pitch);

    /// <summary>Their callbacks are dropped too.</summary>
    public void StopEFT()
    {
        EffectSources.ForEach(source => source.Stop());
        StopAllRoutines();
    }

    public void StopHeroEffect(bool all)
    {
        EFTPlayer4.Stop();
        if (all)
            EFTPlayer3.Stop();
    }

    static IEnumerator CallAtEnd(AudioClip clip, Action callback)
    {
        yield return Wait.Seconds(clip.Length);
        callback();
    }
}
