namespace Vorlund.Client;

/// <summary>Plays the music and the sound effects at the volumes that the player has chosen.</summary>
public sealed partial class SoundMgr : Component
{
    const string BgmKey = "BgmKey";

    static SoundMgr? _instance;

    public AudioSource BGMPlayer = null!;

    readonly Dictionary<string, AudioClip?> dictBgm = [];
    bool bgm_pause;

    static SoundMgr() => StaticState.OnReset(() => _instance = null);

    /// <summary>Null until the boot scene has been loaded.</summary>
    public static SoundMgr? Instance => LastingInstance.Find(ref _instance);

    public static bool IsInstance => _instance.IsAlive;

    public static float GetBgmVolume() => Preferences.GetFloat(BgmKey, 1);

    public static bool IsBgm() => GetBgmVolume() > 0;

    public static void SetBgmVolume(float volume)
    {
        Preferences.SetFloat(BgmKey, volume);
        if (Instance is not { } sound)
            return;
        sound.BGMPlayer.Volume = volume;
        if (!IsBgm())
            sound.PauseBGM();
        else if (sound.bgm_pause)
            sound.ResumeBGM(false);
    }

    public void AddSoundBgm(string name, AudioClip? clip) => dictBgm[name] = clip;

    public void PlayBGM(string name, bool loop = true) => WithClip(dictBgm, name, clip => PlayBGM(clip, loop, 0));

    /// <summary>The music that is already on goes on where it is.</summary>
    public void PlayBGM(AudioClip? clip, bool loop = true, float time = 0)
    {
        if (clip != null && BGMPlayer.Clip == clip)
            return;
        (BGMPlayer.Clip, BGMPlayer.Loop, BGMPlayer.Position) = (clip, loop, time);
        BGMPlayer.Play();
        if (bgm_pause || !IsBgm())
            PauseBGM();
    }

    public void PauseBGM()
    {
        bgm_pause = true;
        BGMPlayer.Pause();
    }

    public void ResumeBGM(bool restart = false)
    {
        if (!IsBgm())
            return;
        bgm_pause = false;
        BGMPlayer.UnPause();
        if (!restart)
            return;
        BGMPlayer.Stop();
        BGMPlayer.Play();
    }

    protected override void OnCreate()
    {
        LastingInstance.Replace(ref _instance, this);
        SetEftVolume(GetEftVolume());
        SetBgmVolume(GetBgmVolume());
    }

    // An unknown name is remembered as no clip, so that it is looked up only once.
    static void WithClip(Dictionary<string, AudioClip?> cache, string name, Action<AudioClip?> play)
    {
        if (cache.TryGetValue(name, out var cached))
            play(cached);
        else
            AddressableMgr.Instance.GetAssetAsync<AudioClip>(name, clip => play(cache[name] = clip));
    }
}
