using static Vorlund.Client.BattleViewerHero;

namespace Vorlund.Client;

/// <summary>How a unit gets to its targets and home again for one kind of motion: the states and their seconds.</summary>
internal sealed record SlideTiming(AnimationState Move, float MoveSeconds, AnimationState Back, float BackSeconds)
{
    /// <summary>The slides of a model whose clips carry no move events.</summary>
    public static readonly SlideTiming Plain = new(AnimationState.Move, 0.2f, AnimationState.Back, 0.2f);

    public static SlideTiming Measure(AnimatorController controller, AnimationState move, AnimationState back)
    {
        return TimeOf(move, "") > 0 ? new(move, SecondsOf(move), back, SecondsOf(back)) : Plain;

        float TimeOf(AnimationState state, string suffix) => UnitClips.EventTime(controller.Clips, state + suffix);

        float SecondsOf(AnimationState state) =>
            (TimeOf(state, "End") - TimeOf(state, "")) / SpeedOf(controller, state);
    }

    /// <summary>A slide state plays at its own speed only where a trigger of its name starts it.</summary>
    static float SpeedOf(AnimatorController controller, AnimationState state)
    {
        var name = state.ToString();
        var triggered = controller.Parameters.Exists(parameter =>
            parameter.Type == AnimatorParameterType.Trigger && parameter.Name == name
        );
        return triggered ? controller.FindState(Animator.StringToHash(name))?.Speed ?? 1 : 1;
    }

    /// <summary>1 for a slide of ten units, more for a shorter one and less for a longer one.</summary>
    public static float SpeedRate(float distance) => distance > 0 ? 0.5f + 5 / distance : 1;
}
