/*
 * Checks the in-game damage meter: the order and length of its rows, its switch for the enemy's
 * rows and the settings it keeps. The tests write damage straight into the units' data and call
 * Refresh, then read the rows through RowsInOrder, which leaves out hidden ones and sorts by rank.
 */
namespace Vorlund.Client.Tests;

public sealed class DamageMeterTests : IDisposable
{
    readonly ReplayGame game = new();

    public DamageMeterTests()
    {
        game.Fight(SampleBattles.Read("stage"));
        game.Show(ReplayMode.Stepped);
    }

    InGameMeterPopup Meter => game.Hud.inGameMeter;

    List<BattleViewerHero> Allies => [.. game.Heroes.Where(unit => unit.ViewerHero_Team == Side.Ally)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Rows_sort_by_damage_with_ties_in_board_order_and_show_the_enemy_only_when_asked()
    {
        Meter.Show();
        var allies = Allies;
        Assert.True(allies.Count >= 3);
        Assert.Equal(allies, RowsInOrder().Select(row => row.Hero));
        Assert.DoesNotContain(RowsInOrder(), row => row._enemyView1.IsShown());

        // With 100, 300 and 100 the second unit leads, and the first stays before the third
        // because ties keep board order. Bars are measured against the leader: 100 of 300 fills a
        // third.
        var (first, second, third) = (allies[0], allies[1], allies[2]);
        (first.CurrentData.MeterSendDamage, second.CurrentData.MeterSendDamage) = (100, 300);
        third.CurrentData.MeterSendDamage = 100;
        Meter.Refresh();
        game.Advance(1.5f);

        Assert.Equal([second, first, third], RowsInOrder().Take(3).Select(row => row.Hero));
        Assert.Equal([1, 1 / 3f, 1 / 3f], RowsInOrder().Take(3).Select(row => row.fillAmount));

        Meter.Click();
        Assert.Equal(game.Heroes.Count(), RowsInOrder().Count);
        Assert.Contains(RowsInOrder(), row => row._enemyView1.IsShown());
        // The click is a toggle, so this one turns the enemy's rows off again.
        Meter.Click();
    }

    [Fact]
    public void The_background_alpha_and_a_hidden_meter_are_kept_for_the_next_wave()
    {
        Meter.Show();
        Meter.SlideValue(0.456f);
        // 0.456 must appear as 45; rounding it to 46 would fail here.
        Assert.Contains("45", Meter._alphaTitle.Content);
        Meter.Hide();

        // Setting prepares the meter anew. It must neither reopen the hidden meter nor reset the
        // alpha.
        Meter.Setting();

        Assert.False(Meter.IsShow);
        Assert.Equal(0.456f, Meter._groupImage.Color.A, tolerance: 1e-4f);
    }

    [Fact]
    public void The_meter_s_switches_are_stored_as_1_or_0()
    {
        Meter.Show();
        Meter.Click();
        Meter.Hide();

        // The keys begin with the meter's own name, so renaming that object would lose the stored
        // switches. Click wrote the 1 and Hide the 0.
        var stored = (string suffix) => UserData.Instance.GetPlayerPrefsToString(Meter.Name + suffix);
        Assert.Equal(("1", "0"), (stored("_ViewEnemy"), stored("_ViewPopup")));
    }

    /// <summary>The shown rows from the top down.</summary>
    List<InGameMeterBox> RowsInOrder() =>
        [.. Meter.GetComponentsInChildren<InGameMeterBox>().Where(row => row.IsShown()).OrderBy(row => row.Rank)];
}
