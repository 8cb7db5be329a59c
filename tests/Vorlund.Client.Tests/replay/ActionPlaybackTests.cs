/*
 * Feeds single action records to the battle viewer and checks what they change on the units. The
 * constructor loads a battle and shows it stepped, so nothing else is played between a test's
 * readings. Each test notes the state before, sends one record through Play and compares the
 * units' data afterwards.
 */
namespace Vorlund.Client.Tests;

public sealed class ActionPlaybackTests : IDisposable
{
    const int SharedEnemyHealth = 2;

    readonly ReplayGame game = new();

    public ActionPlaybackTests()
    {
        game.Fight(SampleBattles.Read("stage"));
        game.Show(ReplayMode.Stepped);
    }

    BattleViewer Viewer => game.Viewer;

    BattleViewerHero Ally => game.Heroes.First(unit => unit.ViewerHero_Team == Side.Ally);

    IEnumerable<BattleViewerHero> Enemies => game.Heroes.Where(unit => unit.ViewerHero_Team == Side.Enemy);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, false)]
    [InlineData(SharedEnemyHealth, true)]
    public void A_hit_outside_a_motion_counts_whole_and_sets_every_enemy_s_health_only_where_they_share_it(
        int battleMode,
        bool isShared
    )
    {
        var enemies = Enemies.ToList();
        Assert.True(enemies.Count > 1);
        // The others must not be empty, or the check on shared health would compare two empty
        // lists and pass for nothing.
        var (target, others) = (enemies[0], enemies[1..]);
        var before = others.Select(unit => unit.CurrentData.Health).ToList();
        var (dealt, taken) = (Ally.CurrentData.MeterSendDamage, target.CurrentData.MeterRecvDamage);
        Viewer.BattleDataMode = battleMode;

        // The old layout: value type, shown, metered, unused, critical, dodged, health after, follow-up.
        Play(Ally, target, "101", "2,7,6,0,0,0,55,0");

        // The values show 7 but meter 6. Both meters therefore grow by 6, while the target's
        // health is set to the 55 of the record, not reduced by a hit.
        Assert.Equal(
            (dealt + 6, taken + 6, 55L),
            (Ally.CurrentData.MeterSendDamage, target.CurrentData.MeterRecvDamage, target.CurrentData.Health)
        );
        Assert.Equal(isShared ? others.Select(_ => 55L) : before, others.Select(unit => unit.CurrentData.Health));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void An_effect_added_hidden_is_kept_aside_without_a_line_in_the_logs(int hidden, bool isLogged)
    {
        var target = Enemies.First();
        var before = target.GetLogList();
        // Key 77 lasting 2 of 2 turns, an attack buff of 10 on stat 1, with the effect key 1001.
        var values = $"77,2,2,10,10,0,0,0,0,0,0,1001,2,1,0,0,1001,0,0,0,{hidden},0,0,0";

        Play(Ally, target, "-100", values);

        var state = target.CurrentData;
        // Single also proves that the effect lands in the expected list exactly once; it throws
        // when key 77 is missing or doubled.
        var kept = (isLogged ? state.EffectList : state.HiddenList).Single(effect =>
            effect.ViewerEffect_UniqueKey == 77
        );
        Assert.Equal(1001, kept.EffectKey);
        Assert.Equal(isLogged, target.GetLogList() != before);
    }

    /// <summary>
    /// A record opens with the provider's team and position, the target's team and position, the
    /// action code and two zeros here. What follows as values depends on the code.
    /// </summary>
    void Play(BattleViewerHero provider, BattleViewerHero target, string code, string values) =>
        Viewer.PlayActionItem(
            new(
                $"{provider.ViewerHero_Team},{provider.ViewerHero_Pos},{target.ViewerHero_Team},{target.ViewerHero_Pos},{code},0,0,{values}"
            )
        );
}
