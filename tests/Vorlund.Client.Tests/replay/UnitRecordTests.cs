/*
 * Checks the records kept about a unit without playing a replay: its snapshots, its shield total,
 * its text log and the events added to clips.
 */
namespace Vorlund.Client.Tests;

public sealed class UnitRecordTests : IDisposable
{
    /// <summary>
    /// Built before the unit, since field initialisers run in the order they are written.
    /// </summary>
    readonly TablesHost host = new();
    readonly BattleViewerHero unit = new SceneObject("Unit").AddComponent<BattleViewerHero>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_snapshot_shares_no_effect_with_the_one_before()
    {
        var before = unit.CurrentData;
        before.EffectList.Add(new() { ViewerEffect_UniqueKey = 4, ViewerEffect_Count = 3 });

        unit.NextHeroInfo(1, 1);
        // NextHeroInfo has started a new snapshot, so the change reaches only the copy: 2.9 is cut
        // to 2 there, and the earlier record keeps 3.
        unit.ChangeEffectCount(4, 2.9f);

        Assert.Equal(
            (3, 2),
            (before.EffectList[0].ViewerEffect_Count, unit.GetViewerHeroEffect(4)!.ViewerEffect_Count)
        );
    }

    [Fact]
    public void Shields_are_cut_to_whole_numbers_before_they_are_added()
    {
        foreach (var (type, value) in new[] { (1003, 120.7f), (4001, 30.9f), (1001, 500f) })
            unit.CurrentData.EffectList.Add(new() { ViewerEffect_ActionType = type, ViewerEffect_Value = value });

        // 120 + 30 = 150; adding first would give 151.6. The effect of type 1001 is left out of
        // the sum.
        Assert.Equal(150, unit.GetShieldValue());
    }

    [Fact]
    public void The_log_heads_each_round_and_turn_once_and_forgets_what_is_stepped_back()
    {
        foreach (var (round, turn, text) in new[] { (1, 1, "a"), (1, 1, "b"), (1, 2, "undone"), (2, 1, "undone") })
            unit.AddLog(round, turn, text);

        // Going back to round 1, turn 2 drops that turn and also the later round 2.
        unit.SubLog(1, 2);
        unit.AddLog(1, 3, "c");
        unit.AddLog(2, 1, "d");

        static string Round(int number) => $"<size=26><color=#ffff77>Round {number}</color></size>\n";
        static string Turn(int number) => $"<size=26><color=#ffffaa>Turn {number}</color></size>\n";
        Assert.Equal($"{Round(1)}{Turn(1)}a\nb<size=14>\n</size>{Turn(3)}c\n\n{Round(2)}{Turn(1)}d", unit.GetLogList());
    }

    [Theory]
    [InlineData("AttackBack", "Finished", "Finished2 1 10")]
    [InlineData("HeroTabSkill", "Finished", "Finished2 1 16")]
    [InlineData("SkillMove", "Finished", "")]
    [InlineData("Attack", "Attack", "ReadyEvent 0.85 0")]
    [InlineData("Die", "Other", "Die 0 0")]
    public void Clips_get_the_events_of_the_replay_once(string name, string marker, string added)
    {
        var clip = new AnimationClip(name, 1).AddEvent(new(1, marker));

        UnitClips.AddReplayEvents(clip);
        // The second call must add nothing, or the joined text below would hold the added events
        // twice.
        UnitClips.AddReplayEvents(clip);

        var events = clip.Events.Where(each => each.FunctionName != marker);
        Assert.Equal(
            added,
            string.Concat(events.Select(each => $"{each.FunctionName} {each.Time} {each.IntParameter}"))
        );
    }
}
