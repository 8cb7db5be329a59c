/*
 * Drives the battle HUD directly and reads back its widgets, the stored speed and the time scale.
 * Each test first loads a battle of the type it needs and shows it stepped, then sets the state
 * the HUD reads, and only then calls the HUD. Privileges are supplied by replacing a Lua function.
 */
namespace Vorlund.Client.Tests;

public sealed class BattleHudTests : IDisposable
{
    readonly ReplayGame game = new();

    BattleViewerUI Hud => game.Hud;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(4, 0f)]
    [InlineData(9, 0f)]
    [InlineData(10, 1f)]
    [InlineData(14, 1f)]
    public void The_rift_s_points_gauge_reads_empty_until_the_points_reach_the_maximum(int points, float fill)
    {
        game.Fight(SampleBattles.Of((int)EBattleType.Dungeon_Dimension, 1, 1, 4));
        game.Show(ReplayMode.Stepped);

        UserData.Instance.Record("UD_dimensional_rift_info").Put("UserBuffCost", points);
        Hud.Dimension_DrawCard();

        // The gauge has no partial fill: 9 points still give 0, and 14 give no more than 1. The
        // text shows the real number in each case.
        Assert.Equal((fill, $"{points}"), (Hud._dimensionCardGaugeBox.fillAmount, Hud._dimensionCardGaugeText.Content));
    }

    [Fact]
    public void The_rift_s_automatic_choice_plays_its_clip_until_it_is_switched_off()
    {
        game.Fight(SampleBattles.Of((int)EBattleType.Dungeon_Dimension, 1, 1, 4));
        game.Show(ReplayMode.Stepped);
        var layer = Hud.GetComponent<LuaLayerBase>()!;

        // Select is lazy, so the clicks happen only while Assert.Equal walks the sequence. Walking
        // it a second time would click again and change the results.
        var seen = new[] { true, false }.Select(_ =>
        {
            Hud.Dimension_AutoClick();
            return (Hud.DimensionAuto, layer.IsAnimatePlayingByKey("Event1", common: false));
        });

        Assert.Equal([(true, true), (false, false)], seen);
    }

    /// <summary>
    /// Hero 9999 has no skill name, so model 101 supplies it. When the model has none either, the
    /// text names the missing key of the model, not that of the hero.
    /// </summary>
    [Theory]
    [InlineData(101, 101, "Over Here!")]
    [InlineData(9999, 101, "Over Here!")]
    [InlineData(9999, 9998, "Not Found [SkillName_9998_0]")]
    public void A_skill_banner_names_the_hero_s_skill_else_its_model_s(int hero, int model, string name)
    {
        game.Fight(SampleBattles.Read("stage"));
        game.Show(ReplayMode.Stepped);
        var unit = game.Heroes.First();
        (unit.ViewerHero_Index, unit.ViewerModel_Index) = (hero, model);

        Hud.SkillUsePlay(unit, active: true);

        Assert.Equal(name, Hud._skillUseSkillName.Content);
    }

    /// <summary>
    /// The cycle starts from type 1 and runs 2, 4, 3 and back to 1. Privilege 35 unlocks type 4 and
    /// privilege 11 type 3; a locked type is skipped, so with 35 alone the clicks give 2, 4, 1, 2.
    /// </summary>
    [Theory]
    [InlineData("11, 35", new[] { 2, 4, 3, 1 })]
    [InlineData("35", new[] { 2, 4, 1, 2 })]
    [InlineData("11", new[] { 2, 3, 1, 2 })]
    [InlineData("", new[] { 2, 1, 2, 1 })]
    public void The_speed_button_cycles_through_the_unlocked_speeds_and_sets_each(string unlocked, int[] cycle)
    {
        game.Fight(SampleBattles.Read("stage"));
        game.Show(ReplayMode.Stepped);
        Hold(unlocked);
        UserData.Instance.ViewerSpeedType = 1;
        Time.TimeScale = 1;

        var seen = cycle.Select(_ =>
        {
            Hud.OnClick_Speed();
            return (UserData.Instance.ViewerSpeedType, Time.TimeScale);
        });

        // The sample's scripts play the types 1 to 4 at 1, 2, 7 and 3 times the speed.
        float[] speeds = [0, 1, 2, 7, 3];
        // Index 0 is only a filler that lets the type serve as the index: type 3 gives 7.
        // Comparing enumerates seen, which performs the clicks.
        Assert.Equal(cycle.Select(type => (type, speeds[type])), seen);
    }

    [Fact]
    public void A_speed_chosen_while_the_skill_camera_holds_the_time_scale_is_only_stored()
    {
        game.Fight(SampleBattles.Read("stage"));
        game.Show(ReplayMode.Stepped);
        UserData.Instance.ViewerSpeedType = 1;
        // None of the speed types plays at 0.25, so this value marks the time scale as held by
        // something else. The click moves the type from 1 to 2 and must leave the scale alone.
        Time.TimeScale = 0.25f;

        Hud.OnClick_Speed();

        Assert.Equal((2, 0.25f), (UserData.Instance.ViewerSpeedType, Time.TimeScale));
    }

    /// <summary>
    /// Makes IsPrivilege answer true for just the listed numbers, then runs InitLua. The list is
    /// pasted into a Lua table, so it must be numbers separated by commas.
    /// </summary>
    static void Hold(string privileges)
    {
        LuaMgr
            .Instance.GetLuaEnv()
            .DoString(
                $"local held = {{ {privileges} }} Native.LuaMgr.Instance.luaTable.IsPrivilege = function(p) "
                    + "for _, h in ipairs(held) do if h == p then return true end end return false end"
            );
        LuaGlobal.InitLua();
    }

    /// <summary>
    /// Level 7 lies in the group 6 to 10. Layer 6 is broken, so its box is full and marked; layer 7
    /// has 0.25 of its health left, so its box reads 0.75 without a mark. Level 11 opens the next
    /// group.
    /// </summary>
    [Theory]
    [InlineData(7, 0.25f, "1 0.75 0 0 0", "+----", "6 7 8 9 10")]
    [InlineData(5, 0f, "1 1 1 1 1", "+++++", "1 2 3 4 5")]
    [InlineData(11, 0.5f, "0.5 0 0 0 0", "-----", "11 12 13 14 15")]
    public void The_cave_s_reward_track_fills_a_box_for_each_layer_of_the_boss_broken_in_its_group_of_five(
        int level,
        float trailing,
        string gauges,
        string marks,
        string labels
    )
    {
        const int AbyssCave = 10;
        game.Fight(SampleBattles.Of(AbyssCave, 1));
        game.Show(ReplayMode.Stepped);
        var bar = Hud._abyssCaveStatusBox;
        // DrawLevelText takes the level counted from 0, hence the minus 1. Level and trailing
        // health must both be set before DrawBossInfoState, which derives the track from them.
        bar.DrawLevelText(level - 1);
        bar._barChangeHealth!.FillAmount = trailing;

        Hud.DrawBossInfoState();

        Assert.Equal(gauges, string.Join(' ', Hud._abyssCaveRewardGauge.Select(cell => cell.FillAmount)));
        Assert.Equal(marks, string.Concat(Hud._abyssCaveRewardRecv.Select(mark => mark.ActiveSelf ? '+' : '-')));
        Assert.Equal(labels, string.Join(' ', Hud._abyssCaveRewardText.Select(label => label.Content)));
    }

    [Fact]
    public void The_total_damage_shows_every_digit_of_a_large_total()
    {
        game.Fight(SampleBattles.Read("stage"));
        game.Show(ReplayMode.Stepped);
        var unit = game.Heroes.First(u => u.ViewerHero_Team == Side.Ally);

        // This is 2 to the power of 53 plus 1, the first whole number a double cannot hold. A
        // detour through floating point would end in 992.
        Hud.ShowDamageView(unit, 9_007_199_254_740_993);

        Assert.Equal("9,007,199,254,740,993", Hud._totalDamageAllyText.Content);
    }
}
