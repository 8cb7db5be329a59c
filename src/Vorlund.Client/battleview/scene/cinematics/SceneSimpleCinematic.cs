/*
 * Sets the clips to their start or end each time the object is enabled, as the stored skip flag
 * says. Skip changes the flag and applies it at once if the object is active; otherwise it waits
 * for the next enabling.
 */
using System.Collections;

namespace Vorlund.Client;

/// <summary>Plays a scene's opening animations from their start, or jumps to how they end.</summary>
public sealed class SceneSimpleCinematic : Component
{
    const float SkippedSeconds = 10;

    public List<ClipPlayer> animationsToSkip = [];
    public List<SceneObject> objectsToSkip = [];
    public List<ParticleSystem> ps = [];

    ClipPlayer? mainAnimation;
    bool _skip;

    public void Skip(bool skip)
    {
        _skip = skip;
        if (SceneObject.ActiveInHierarchy)
            OnEnable();
    }

    public IEnumerator SkipFX()
    {
        // The particles follow one frame after the clips.
        yield return null;
        foreach (var particles in ps)
        {
            particles.Stop();
            // Runs each system ten seconds ahead, then lets it play on from there.
            particles.Simulate(SkippedSeconds);
            particles.Play();
        }
    }

    protected override void OnCreate() => mainAnimation = GetComponent<ClipPlayer>();

    protected override void OnEnable()
    {
        Seek(mainAnimation);
        animationsToSkip.ForEach(Seek);
        objectsToSkip.ForEach(skipped => skipped.SetActive(false));
        if (_skip)
            StartRoutine(SkipFX());
        else
            StopAllRoutines();
    }

    void Seek(ClipPlayer? player)
    {
        // Players without a clip are passed over; 1 is the clip's end, 0 its start.
        if (player?.Clip is { } clip)
            player[clip.Name]?.NormalizedTime = _skip ? 1 : 0;
    }
}
