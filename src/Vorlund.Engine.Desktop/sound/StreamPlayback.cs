/*
 * Streams one clip from memory, refilling the buffers on each call to Follow, which must come
 * often enough to keep them from running dry. A clip that cannot be decoded leaves an invalid
 * stream, and Follow then does nothing.
 */
using System.Buffers;
using Raylib_cs;

namespace Vorlund.Engine.Desktop;

/// <summary>Decodes a clip as it plays, so that it can loop and seek.</summary>
internal sealed unsafe class StreamPlayback : IPlayback
{
    /// <summary>
    /// Raylib keeps reading this memory while it plays, so it stays pinned until the stream is
    /// unloaded.
    /// </summary>
    MemoryHandle file;
    Music music;
    /// <summary>
    /// Null matches no count, so the first Follow seeks to the voice's position.
    /// </summary>
    int? seekCount;

    public StreamPlayback(AudioClip clip)
    {
        file = clip.File.Pin();
        fixed (byte* type = SoundDevice.FileType(clip))
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)file.Pointer, clip.File.Length);
        if (Raylib.IsMusicValid(music))
            Raylib.PlayMusicStream(music);
    }

    public void Follow(Voice voice)
    {
        if (!Raylib.IsMusicValid(music))
            return;
        music.Looping = voice.Loops;
        Raylib.SetMusicVolume(music, voice.Volume);
        Raylib.SetMusicPitch(music, voice.Pitch);
        if (seekCount != voice.SeekCount)
            Raylib.SeekMusicStream(music, Math.Min(voice.Position, voice.Clip.Length));
        seekCount = voice.SeekCount;
        if (voice.IsPaused)
            Raylib.PauseMusicStream(music);
        else
            Raylib.ResumeMusicStream(music);
        Raylib.UpdateMusicStream(music);
    }

    public void Dispose()
    {
        if (Raylib.IsMusicValid(music))
            Raylib.UnloadMusicStream(music);
        file.Dispose();
    }
}
