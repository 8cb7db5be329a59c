/*
 * Plays the animator's states: it moves time on, follows transitions by trigger or exit time,
 * fades from one state to another and mixes the pose. Advance needs a current state, so Started
 * has to have returned true before it. BeginFade fills next, and Advance makes it current once the
 * fade has run out.
 */
namespace Vorlund.Engine;

public sealed partial class Animator
{
    // Bounds a frame's work when states lead into each other without taking any time.
    const int MostChangesInOneStep = 16;

    Run current;
    Run next;
    float fadeLength;
    float fadeLeft;

    /// <summary>
    /// The weight of next: with 0.1 left of a 0.4 second fade it is 0.75. BeginFade starts a fade
    /// only with a length above zero, so the division holds.
    /// </summary>
    float FadeShare => IsInTransition ? 1 - fadeLeft / fadeLength : 0;

    /// <summary>Enters the first state if it is in none; false when there is nothing to play.</summary>
    bool Started()
    {
        if (current.State is null && controller is { States: [var first, ..] })
            current = new Run(first, 0);
        return current.State is not null;
    }

    /// <summary>Cuts the step at each exit time and each end of a fade, so that a long frame does what short ones would.</summary>
    void Advance(float seconds)
    {
        for (var change = 0; change < MostChangesInOneStep; change++)
        {
            TakeTrigger();
            // During a fade exit times wait, and the end of the fade is the next change.
            var (exit, untilChange) = IsInTransition ? (null, fadeLeft) : NextExit();
            var slice = MathF.Min(seconds, untilChange);
            current.Advance(slice, events);
            next.Advance(slice, events);
            fadeLeft -= slice;
            seconds -= slice;
            // Equality means that the change is due now, even when no seconds are left.
            if (slice < untilChange)
                return;
            if (exit is null)
                (current, next) = (next, default);
            else
                Take(exit);
        }
    }

    (AnimatorTransition? Exit, float Seconds) NextExit()
    {
        var (state, soonest) = (current.State!, ((AnimatorTransition?)null, Seconds: float.PositiveInfinity));
        foreach (var transition in state.Transitions)
        {
            // With exit time 0.75, a clip of 2 seconds, the playhead at 0.5 and speed 2, the exit
            // is 0.5 seconds away; one already passed is due at once. The speed test below
            // discards the result of dividing by zero.
            var seconds = MathF.Max(transition.ExitTime * state.ClipLength - current.Playhead.Time, 0) / state.Speed;
            if (transition.Trigger.Length == 0 && state.Speed > 0 && seconds < soonest.Seconds)
                soonest = (transition, seconds);
        }
        return soonest;
    }

    void TakeTrigger()
    {
        // Transitions from any state go first and may cut into a fade; the current state's own
        // wait until it is over.
        if (triggers.Count > 0 && !TakeTriggered(controller!.AnyStateTransitions) && !IsInTransition)
            TakeTriggered(current.State!.Transitions);
    }

    bool TakeTriggered(List<AnimatorTransition> transitions)
    {
        foreach (var transition in transitions)
        {
            // The exit time is tested first, so a transition that is not ready leaves its trigger
            // set for later.
            if (current.NormalizedTime < transition.ExitTime || !triggers.Remove(transition.Trigger))
                continue;
            Take(transition);
            return true;
        }
        return false;
    }

    void Take(AnimatorTransition transition)
    {
        var target =
            controller!.FindState(StringToHash(transition.To))
            ?? throw new InvalidOperationException($"{controller} has no state \"{transition.To}\".");
        BeginFade(new Run(target, 0), transition.Duration);
    }

    void BeginFade(Run target, float seconds)
    {
        // Of a fade that is cut short, the state that shows more goes on to fade out.
        if (FadeShare >= 0.5f)
            current = next;
        if (seconds > 0)
            (next, fadeLength, fadeLeft) = (target, seconds, seconds);
        else
            (current, next) = (target, default);
    }

    void ShowPose()
    {
        mixer ??= new PoseMixer(Transform);
        // The two weights add up to 1, and outside a fade all of it is on current.
        Mix(current, 1 - FadeShare);
        Mix(next, FadeShare);
        mixer.Apply(returnsToRest: true);
    }

    void Mix(in Run run, float weight)
    {
        if (run.State is not { } state)
            return;
        var blend = state.BlendClip is null ? 0 : Math.Clamp(GetFloat(state.BlendParameter), 0, 1);
        mixer!.Add(state.Clip, run.Playhead.Time, weight * (1 - blend));
        // Both clips are read at the same share of their length: 0.5 seconds into a 2 second state
        // reads a 4 second blend clip at 1.
        mixer.Add(state.BlendClip, run.NormalizedTime * (state.BlendClip?.Length ?? 0), weight * blend);
    }

    /// <summary>
    /// Gives the length in real seconds, so a 2 second clip at a combined speed of 2 lasts 1,
    /// backwards too.
    /// </summary>
    AnimatorStateInfo Describe(in Run run) =>
        run.State is { } state
            ? new(
                state.NameHash,
                run.NormalizedTime,
                state.ClipLength / MathF.Abs(state.Speed * Speed),
                state.Speed,
                state.Clip?.Loop ?? false,
                state.ClipLength
            )
            : default;

    /// <summary>One playing of a state.</summary>
    struct Run(AnimatorState state, float normalizedTime)
    {
        public readonly AnimatorState? State = state;
        public Playhead Playhead = new(normalizedTime * state.ClipLength);

        public readonly float NormalizedTime => Playhead.Time / State!.ClipLength;

        public void Advance(float seconds, EventQueue events)
        {
            // A default Run has no state, which lets Advance step next outside a fade as well.
            if (State is not null)
                Playhead.Advance(State.Clip, seconds * State.Speed, events);
        }
    }
}
