using System.Collections;

namespace Vorlund.Client;

/// <summary>A piece of an event popup that holds a clip on one frame and plays it when its script says so.</summary>
public abstract class EventClipPlayer : Component
{
    public ClipPlayer? ani;

    private protected Action? callback_open;

    public void EventOpenCallback(Action? ac) => callback_open = ac;

    /// <summary>
    /// Stops the clip where it is and leaves a pending delayed play: one that plays its clip again still happens,
    /// and one that only thaws a frozen clip finds it stopped and plays nothing, as a stop should end what it froze.
    /// </summary>
    public virtual void Stop()
    {
        ani?.Stop();
        Transform.LocalScale = Vector3.One;
    }

    protected override void OnCreate()
    {
        ani ??= GetComponent<ClipPlayer>();
        ani?.PlayOnEnable = false;
    }

    private protected void Freeze(AnimationClip? clip, float time = 0)
    {
        if (Play(clip) is { } state)
            (state.Time, state.Speed) = (time, 0);
    }

    /// <summary>Replaces a pending play. Without <paramref name="playAgain"/>, the clip only thaws.</summary>
    private protected void PlayAfter(AnimationClip? clip, float delay, bool playAgain)
    {
        StopAllRoutines();
        StartRoutine(Thaw());

        IEnumerator Thaw()
        {
            yield return Wait.Seconds(delay);
            (playAgain ? Play(clip) : StateOf(clip))?.Speed = 1;
        }
    }

    ClipState? StateOf(AnimationClip? clip) => clip == null ? null : ani?[clip.Name];

    ClipState? Play(AnimationClip? clip)
    {
        ani?.Clip = clip;
        ani?.Play();
        return StateOf(clip);
    }
}
