/*
 * Each update drops the playbacks of voices that are over or whose clip is destroyed, sweeps the
 * decoded clips, then lets each live voice's playback follow it, making one on first need.
 * One-shot voices play aliases of a sound from the cache; the others each stream from their clip.
 * Disposal closes the audio device last, after all that depends on it.
 */
using Raylib_cs;

namespace Vorlund.Engine.Desktop;

/// <summary>Makes the mixer's voices heard.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    // Enough for a stream to outlast a slow frame.
    const int StreamBufferFrames = 8192;

    readonly DeviceCache<AudioClip, DecodedSound> sounds = new(static clip => new DecodedSound(clip));
    readonly Dictionary<Voice, IPlayback> playing = [];

    SoundDevice() { }

    /// <summary>Null on a machine without one.</summary>
    public static SoundDevice? Open()
    {
        // The system's sound library fills the terminal with complaints when it is asked for a card that is not there.
        if (
            OperatingSystem.IsLinux()
            && !Directory.Exists("/dev/snd")
            && Environment.GetEnvironmentVariable("PULSE_SERVER") is null
        )
            return null;
        Raylib.InitAudioDevice();
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        return Raylib.IsAudioDeviceReady() ? new SoundDevice() : null;
    }

    /// <summary>
    /// Raylib reads a C string, so the closing zero is part of the bytes.
    /// </summary>
    public static ReadOnlySpan<byte> FileType(AudioClip clip) => clip.IsOgg ? ".ogg\0"u8 : ".wav\0"u8;

    public void Update(bool isSilenced)
    {
        Raylib.SetMasterVolume(isSilenced ? 0 : 1);
        foreach (var (voice, playback) in playing)
        {
            if (!voice.IsOver && !voice.Clip.IsDestroyed)
                continue;
            playback.Dispose();
            // A dictionary allows removal while it is enumerated, though not adding.
            playing.Remove(voice);
        }
        // Comes after the loop, because aliases must be gone before the sound whose samples they
        // share is unloaded.
        sounds.Sweep();
        foreach (var voice in AudioMixer.Playing)
            if (!voice.IsOver && !voice.Clip.IsDestroyed)
                PlaybackOf(voice)?.Follow(voice);
    }

    public void Dispose()
    {
        foreach (var playback in playing.Values)
            playback.Dispose();
        sounds.Dispose();
        Raylib.CloseAudioDevice();
    }

    IPlayback? PlaybackOf(Voice voice)
    {
        if (playing.TryGetValue(voice, out var playback))
            return playback;
        if (!voice.IsOneShot)
            return playing[voice] = new StreamPlayback(voice.Clip);
        var sound = sounds[voice.Clip].Sound;
        // An invalid sound leaves the voice silent and unrecorded, so the next update asks again.
        return Raylib.IsSoundValid(sound) ? playing[voice] = new OneShotPlayback(sound) : null;
    }

    sealed class DecodedSound : IDisposable
    {
        public DecodedSound(AudioClip clip)
        {
            Wave wave;
            fixed (
                byte* type = FileType(clip),
                    file = clip.File.Span
            )
                wave = Raylib.LoadWaveFromMemory((sbyte*)type, file, clip.File.Length);
            Sound = Raylib.LoadSoundFromWave(wave);
            // The sound holds its own converted copy of the samples by now.
            Raylib.UnloadWave(wave);
        }

        public Sound Sound { get; }

        public void Dispose() => Raylib.UnloadSound(Sound);
    }
}
