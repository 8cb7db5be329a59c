namespace Vorlund.Client;

/// <summary>The cinematic of entering a scene. Content knows it by this spelling.</summary>
public sealed class CinematicEnterance : Cinematic
{
    public override void Play() { }
}
