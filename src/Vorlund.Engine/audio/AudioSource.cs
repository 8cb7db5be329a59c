namespace Vorlund.Engine;

/// <summary>Plays one clip, and any number of one-shots on top of it, at its volume and pitch.</summary>
public sealed class AudioSource : Component
{
    public float Volume = 1;
    public float Pitch = 1;
    public bool Loop;
    public bool Mute;
    public bool PlayOnEnable;

    [Saved]
    internal AudioClip? clip;

    Voice? main;
    float startPosition;

    /// <summary>What <see cref="Play"/> plays. Setting another clip stops the one that is playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value != clip)
                main?.IsOver = true;
            clip = value;
        }
    }

    /// <summary>Seconds into the clip. Set while it is stopped, it is where the next play starts.</summary>
    public float Position
    {
        get => main is { IsOver: false } ? main.Position : startPosition;
        set
        {
            startPosition = MathF.Max(value, 0);
            if (main is { IsOver: false })
                (main.Position, main.SeekCount, startPosition) = (startPosition, main.SeekCount + 1, 0);
        }
    }

    /// <summary>Whether its clip or any of its one-shots is sounding.</summary>
    public bool IsPlaying => Voices.Any(voice => !voice.IsPaused);

    IEnumerable<Voice> Voices => AudioMixer.Playing.Where(voice => voice.Source == this && !voice.IsOver);

    public void Play()
    {
        main?.IsOver = true;
        main = Start(clip, 1, isOneShot: false);
        main?.Position = startPosition;
        startPosition = 0;
    }

    public void PlayOneShot(AudioClip? sound, float volumeScale = 1) => Start(sound, volumeScale, isOneShot: true);

    public void Stop()
    {
        foreach (var voice in Voices)
            voice.IsOver = true;
        startPosition = 0;
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    void SetPaused(bool paused)
    {
        foreach (var voice in Voices)
            voice.IsPaused = paused;
    }

    Voice? Start(AudioClip? sound, float volumeScale, bool isOneShot)
    {
        if (sound is null || !IsActiveAndEnabled)
            return null;
        var voice = new Voice(this, sound, volumeScale, isOneShot);
        AudioMixer.Playing.Add(voice);
        return voice;
    }
}
