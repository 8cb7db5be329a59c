/*
 * Drives an alias, which shares the decoded samples but has its own volume, pitch and position, so
 * the decoded sound must outlive it.
 */
using Raylib_cs;

namespace Vorlund.Engine.Desktop;

/// <summary>Plays a decoded sound once, beside any other playing of it.</summary>
internal sealed class OneShotPlayback(Sound decoded) : IPlayback
{
    readonly Sound alias = Raylib.LoadSoundAlias(decoded);
    bool hasStarted;
    bool isPaused;

    public void Follow(Voice voice)
    {
        Raylib.SetSoundVolume(alias, voice.Volume);
        Raylib.SetSoundPitch(alias, voice.Pitch);
        if (!hasStarted)
            Raylib.PlaySound(alias);
        // Acts only on a change of pause; a voice that is paused from the start is played, then
        // paused at once.
        if (voice.IsPaused && !isPaused)
            Raylib.PauseSound(alias);
        if (!voice.IsPaused && isPaused)
            Raylib.ResumeSound(alias);
        (hasStarted, isPaused) = (true, voice.IsPaused);
    }

    public void Dispose() => Raylib.UnloadSoundAlias(alias);
}
