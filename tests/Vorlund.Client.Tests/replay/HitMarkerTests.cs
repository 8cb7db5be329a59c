/*
 * Checks that an animation clip's hit marker advances the attack by one event. The test finds a
 * unit with a suitable motion, gives its attack viewer one target per event, moves the animator
 * just past the first marker and reads which targets are current.
 */
namespace Vorlund.Client.Tests;

public sealed class HitMarkerTests : IDisposable
{
    readonly ReplayGame game = new();

    public HitMarkerTests()
    {
        game.Fight(SampleBattles.Read("full"));
        game.Show(ReplayMode.Stepped);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_hit_marker_of_a_clip_starts_one_event_of_the_attack()
    {
        // At least 2 events are needed, or starting all of them at once would look the same as
        // starting one. A unit without an attack viewer has a null count, which fails the
        // comparison and drops out.
        var (unit, motion) = game
            .Heroes.SelectMany(unit =>
                new[] { ("Skill", unit.attackViewer?.EventSkillCount), ("Anger", unit.attackViewer?.EventAngerCount) }
                    .Where(kind => kind.Item2 >= 2)
                    .Select(kind => (unit, kind.Item1))
            )
            .First();
        var viewer = unit.attackViewer!;
        var animator = unit.animator!;
        // The motion's name serves both as the clip's name and as the function its hit markers
        // call.
        var clip = animator.Controller!.Clips.First(clip => clip.Name == motion);
        var marker = clip.Events.First(each => each.FunctionName == motion).Time;
        var target = game.Heroes.First(other => other.ViewerHero_Team != unit.ViewerHero_Team);
        SceneMain.Instance!.ActionDataHitEvent = null;
        viewer.Finished();
        // One target for each event: the current targets tell which event the attack player has come to.
        viewer.SetTargets([
            .. Enumerable
                .Range(1, 3)
                .Select(number => new AttackViewer_Targets { target = target, event_number = number }),
        ]);

        // The zero update enters the clip at its start, so the next one moves from there across
        // the marker, with 0.01 seconds to spare.
        animator.Play(motion, 0);
        animator.Update(0);
        animator.Update(marker + 0.01f);

        var numbers = viewer
            .targets!.Where(entry => viewer.current_targets.Contains(entry))
            .Select(entry => entry.event_number);
        Assert.Equal([1], numbers);
    }
}
