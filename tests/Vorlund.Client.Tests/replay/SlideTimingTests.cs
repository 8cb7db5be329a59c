/*
 * Measures the slides of two attack states from the markers in their clips, once started by a
 * trigger of their name and once not.
 */
using static Vorlund.Client.BattleViewerHero.AnimationState;

namespace Vorlund.Client.Tests;

public sealed class SlideTimingTests
{
    [Theory]
    [InlineData(true, 0.2f, 0.15f)]
    [InlineData(false, 0.4f, 0.3f)]
    public void The_slide_seconds_follow_a_faster_state_only_where_a_trigger_of_its_name_starts_it(
        bool triggered,
        float moveSeconds,
        float backSeconds
    )
    {
        var controller = new AnimatorController();
        foreach (var (state, from, to) in new[] { ("AttackMove", 0.2f, 0.6f), ("AttackBack", 0.1f, 0.4f) })
        {
            var clip = new AnimationClip("Hero_" + state, 1)
                .AddEvent(new(from, state))
                .AddEvent(new(to, state + "End"));
            var added = triggered ? controller.AddTriggeredState(state, clip) : controller.AddState(state, clip);
            // Speed 2 halves 0.6 - 0.2 = 0.4 to 0.2 seconds only for a triggered state; an
            // untriggered one keeps 0.4, just as AttackBack then keeps 0.3 instead of 0.15.
            added.Speed = 2;
        }

        var slides = SlideTiming.Measure(controller, AttackMove, AttackBack);

        Assert.Equal(
            (moveSeconds, backSeconds),
            (MathF.Round(slides.MoveSeconds, 4), MathF.Round(slides.BackSeconds, 4))
        );
    }
}
