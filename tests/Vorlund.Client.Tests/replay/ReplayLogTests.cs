/*
 * Checks how battle logs are read, from the whole JSON text down to single damage and heal
 * records. LoadLog fills the shared BattleViewer with turns, stats, powers and talents, or refuses
 * the text and returns false. The last tests cover small rules that need no log: the split of a
 * damage over its hits, the skill camera's odds and the parsing of model names.
 */
namespace Vorlund.Client.Tests;

public sealed class ReplayLogTests : IDisposable
{
    readonly TablesHost host = new();

    static BattleViewer Viewer => BattleViewer.Instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Turns_are_numbered_by_their_place_and_take_the_stat_rows_in_order()
    {
        Assert.True(
            Viewer.LoadLog(
                """
                {
                  "battle_seed": 7, "first_power_ally": 10, "first_power_enemy": 5000000000,
                  "first_unit_stat": ["1,3,250,40"], "first_unit_base": null,
                  "data_talent": { "enemy": [4, 5, 6] }, "data_noa_growth": { "ally": ["8,x", "9,2"] },
                  "stat_data": [["1,1,1.5"], []],
                  "battle_data": [
                    { "round_num": 9, "round_data": [
                      { "turn_key": "0,0", "turn_data": [{ "action_key": "1,2,0,0,101,", "action_data_list": ["0,0,0,0,-998,0,0"] }] },
                      { "turn_key": "1,2", "turn_data": [{
                        "action_key": "1,2,101,1,2,Skill", "action_target_list": ["2,4"], "action_tile_list": "0,1",
                        "action_data_list": ["1,2,2,4,101,5,6,1E+15,NaN,-Infinity"] }] } ] },
                    { "round_data": [{ "turn_key": "2,1", "turn_data": [] }] } ]
                }
                """
            )
        );

        // Numbers come from the position in the lists, so the round_num of 9 has no effect. Stat
        // rows are handed out in turn order: the first turn gets the one row, the second the empty
        // list, and the third finds none left and has 0.
        Assert.Equal(
            [(1, 1, 1), (1, 2, 0), (2, 1, 0)],
            Viewer.Turns.Select(turn => (turn.round, turn.turn, turn.list_stat.Count))
        );
        var (opening, skill) = (Viewer.Turns[0].list_data[0], Viewer.Turns[1].list_data[0]);
        // The opening record has just the seven leading fields, so no values remain.
        Assert.Equal((true, false, 0), (opening.isAutoNext, opening.isMotion, opening.listAction[0].values.Count));
        Assert.Equal((false, true), (skill.isAutoNext, skill.isMotion));
        Assert.Equal([1e15, double.NaN, double.NegativeInfinity], skill.listAction[0].values);
        // The text holds team 1, position 3, then stats 1 and 2. Stats outside that range, here 0
        // and 3, read as 0.
        Assert.Equal([0, 250, 40, 0], Enumerable.Range(0, 4).Select(stat => Viewer.GetInfoStat(1, 3, stat)));
        Assert.Equal((10, 5_000_000_000), (Viewer.GetBattleLogPower(1), Viewer.GetBattleLogPower(0)));
        // Talent slots count from 1, so slot 3 holds the last of 4, 5, 6. The allied side has no
        // entry in the log and gets none here.
        Assert.Equal(6, Assert.Single(Viewer.battleTalent).Value[3]);
        // The unreadable level of 8 becomes 0 without refusing the log.
        Assert.Equal(new() { [8] = 0, [9] = 2 }, Viewer.battleNoaGrowth[1]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("{ broken")]
    public void A_text_that_is_no_log_is_refused(string text) => Assert.False(Viewer.LoadLog(text));

    // A log that the replay cannot read would stop it in the middle of its start; refused, it reports an error.
    [Theory]
    [InlineData("""{ "battle_data": [{ "round_data": [{ "turn_key": "1,x", "turn_data": [] }] }] }""")]
    [InlineData("""{ "battle_data": [{ "round_data": [{ "turn_data": [] }] }] }""")]
    [InlineData(
        """{ "battle_data": [{ "round_data": [{ "turn_key": "1,1", "turn_data": [{ "action_key": "1,1" }] }] }] }"""
    )]
    [InlineData(
        """{ "battle_data": [{ "round_data": [{ "turn_key": "1,1", "turn_data": [{ "action_key": "1,1,0,0,1,", "action_data_list": ["1,1,2"] }] }] }] }"""
    )]
    [InlineData("""{ "battle_type": "x", "battle_data": [] }""")]
    [InlineData("""{ "battle_data": 5 }""")]
    [InlineData("""{ "first_unit_stat": ["1,1"] }""")]
    [InlineData("""{ "battle_data": null }""")]
    [InlineData("""{ "battle_data": [], "first_unit_stat": ["1,2,many"] }""")]
    public void A_log_with_unreadable_records_is_refused_and_leaves_no_records(string text)
    {
        // A good log goes in first, so that there are records which the refused one has to clear.
        Assert.True(
            Viewer.LoadLog(
                """{ "battle_data": [{ "round_data": [{ "turn_key": "0,0" }] }], "first_unit_stat": ["1,1"] }"""
            )
        );

        Assert.False(Viewer.LoadLog(text));
        Assert.Equal((0, 0), (Viewer.Turns.Count, Viewer.GetStatInfoCount));
    }

    [Fact]
    public void Talents_with_bad_numbers_read_as_0()
    {
        Assert.True(
            Viewer.LoadLog("""{ "battle_data": [], "data_talent": { "ally": [3, "x", 2.5], "enemy": [4] } }""")
        );

        // Neither a text nor a fraction counts as a whole number, so both read as 0. A list that
        // is too short is filled up with 0 to three slots.
        Assert.Equal([3, 0, 0], Viewer.battleTalent[1].Values);
        Assert.Equal([4, 0, 0], Viewer.battleTalent[2].Values);
    }

    /// <summary>
    /// A leading -1 marks the layout of type, critical, dodged, follow-up, health, shown and
    /// metered. The other starts with the type itself: 2, shown 10, metered 8. Where the metered
    /// amount is missing, the shown one stands in, hence the 10.
    /// </summary>
    [Theory]
    [InlineData("-1,2,1,0,99,55,10,8", 8)]
    [InlineData("-1,2,1,0,99,55,10", 10)]
    [InlineData("2,10,8,0,1,0,55,99", 8)]
    public void Damage_reads_the_same_in_both_layouts(string values, long metered) =>
        Assert.Equal(
            new HealthChange(EBattleValueType.Active, Critical: 1, Health: 55, Shown: 10, metered, FollowUp: 99),
            HealthChange.OfDamage(new($"1,1,2,1,101,0,0,{values}"))
        );

    /// <summary>
    /// After a leading -1 come type, critical, health, shown and metered; otherwise type, shown,
    /// metered, critical and health. A missing metered amount again falls back to the shown 10.
    /// </summary>
    [Theory]
    [InlineData("-1,6,1,55,10,8", 8)]
    [InlineData("-1,6,1,55,10", 10)]
    [InlineData("6,10,8,1,55", 8)]
    public void A_heal_reads_the_same_in_both_layouts(string values, long metered) =>
        Assert.Equal(
            new HealthChange(EBattleValueType.Recovery, Critical: 1, Health: 55, Shown: 10, metered),
            HealthChange.OfHeal(new($"1,1,1,1,102,0,0,{values}"))
        );

    [Fact]
    public void The_last_hits_show_the_remainder_of_a_damage()
    {
        var damage = new HealthChange { Shown = 10 };

        // 10 over 3 hits is 3 each by whole division. The last hit, with 1 left, takes the
        // remaining 4, so the shares add up to 10.
        Assert.Equal([3, 3, 4], ((int[])[3, 2, 1]).Select(hitsLeft => damage.ShareOf(hitsLeft, 3)));
    }

    /// <summary>
    /// The limit is inclusive: a roll of 50 is filmed, 51 is not. For team 2 even a roll of 0 gets
    /// no camera.
    /// </summary>
    [Theory]
    [InlineData(1, 50, true)]
    [InlineData(1, 51, false)]
    [InlineData(2, 0, false)]
    public void By_default_half_of_the_allied_skills_get_the_camera(int team, int roll, bool filmed) =>
        Assert.Equal(filmed, SkillCameraOptions.Of(team).Wants(isCritical: true, roll));

    /// <summary>
    /// A name without a number gives model 0, and one without a skin part gives skin 0.
    /// </summary>
    [Theory]
    [InlineData("10245_Skin3", 10245, 3)]
    [InlineData("Bp_7", 7, 0)]
    [InlineData("EmptyHero", 0, 0)]
    public void A_model_is_known_by_its_name(string name, int model, int skin) =>
        Assert.Equal((model, skin), ModelName.Parse(name));
}
