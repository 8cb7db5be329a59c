/*
 * Checks which result a battle ends with and what its log and handlers report about it. Each test
 * builds an arena, plays it to its end and then reads either the battle's result fields or the
 * JSON log. Settings such as the mode, quick simulation and production flag are put in place
 * before Play, as they shape what is run and written.
 */
using System.Text.Json.Nodes;
using static Ostrel.BattleLogic.EBattleAction;
using static Ostrel.BattleLogic.EBattleApplyTiming;
using static Ostrel.BattleLogic.Tests.Arena;

namespace Ostrel.BattleLogic.Tests;

public class BattleEndTests
{
    static IEnumerable<JsonNode> TurnsOf(JsonNode log) =>
        log["battle_data"]!.AsArray().SelectMany(round => round!["round_data"]!.AsArray())!;

    /// <summary>
    /// The board is empty, so the battle stops in round 1 before any turn is counted. The battle
    /// type alone then decides: both dungeon types count as won.
    /// </summary>
    [Theory]
    [InlineData(EBattleType.Chapter, EBattleResult.No_Battle)]
    [InlineData(EBattleType.GuildWarAttack, EBattleResult.No_Battle)]
    [InlineData(EBattleType.Dungeon_Tile, EBattleResult.Win)]
    [InlineData(EBattleType.Dungeon_Dimension, EBattleResult.Win)]
    public void A_battle_in_which_nobody_can_act_ends_after_its_first_round(EBattleType type, EBattleResult expected)
    {
        var arena = new Arena(type);

        arena.Play();

        Assert.Equal(
            ((int)expected, 1, 0),
            (arena.Battle.CurrentBattleResult, arena.Battle.RoundCur, arena.Battle.Turn)
        );
    }

    [Theory]
    [InlineData(EBattleType.Chapter)]
    [InlineData(EBattleType.GuildWarAttack)]
    [InlineData(EBattleType.Dungeon_Tile)]
    public void A_side_without_heroes_loses_at_the_first_turn(EBattleType type)
    {
        var arena = new Arena(type);
        // The lone enemy knows no skill, so the loss comes from the missing side and not from any
        // damage.
        arena.Add(2, 1);

        arena.Play();

        Assert.Equal(((int)EBattleResult.Lose, 1), (arena.Battle.CurrentBattleResult, arena.Battle.Turn));
    }

    [Fact]
    public void A_boss_battle_is_won_even_when_the_allies_fall_and_its_end_skills_still_run()
    {
        var arena = new Arena();
        arena.Battle.Setting_BattleMode = BattleLogic.BossMode;
        (int Result, int Round)? reported = null;
        arena.Battle.OnBattleResult = (result, round) => reported = (result, round);
        arena.Add(1, 1);
        // The speed of 9 lets the boss kill the only ally before it can act.
        var boss = arena.Add(2, 1, speed: 9);
        arena.Teach(boss, Normal, Foe, Row(InstantKill));
        arena.Teach(boss, BattleEnded, Self, Row(AngerAdd, 2));

        var records = RecordsOf(arena.Play());

        Assert.Equal(((int)EBattleResult.Win, 1), reported);
        // The fields are giver, target, action type, skill and row: the boss acting on itself with
        // its second skill. Being last, the record shows that the skill ran after the battle was
        // decided.
        Assert.StartsWith("2,1,2,1,112,2,1,", records[^1]);
    }

    [Fact]
    public void A_quick_simulation_writes_the_start_and_the_result_and_reports_only_to_the_round_handlers()
    {
        var arena = new Arena();
        arena.Battle.Setting_Simulate = true;
        var calls = new List<string>();
        arena.Battle.OnBattleResult = (_, _) => calls.Add("result");
        arena.Battle.RegisterEndedRound(() => calls.Add("round"));
        arena.Battle.RegisterEndedBattle(() => calls.Add("battle"));
        // An attack of 600 needs two hits for 1000 health, so the battle ends in round 2.
        arena.Teach(arena.Add(1, 1, attack: 600), Normal, Foe, Hit());
        arena.Add(2, 1);

        var log = arena.Play();

        // The two rounds bring three calls, so the calls are no count of rounds. The handler for
        // the result is not called in this mode.
        Assert.Equal(["round", "round", "round"], calls[..^1]);
        Assert.Equal("battle", calls[^1]);
        foreach (var section in (string[])["common_info", "first_unit_equipment", "first_unit_stat", "first_unit_base"])
            Assert.Null(log[section]);
        Assert.Empty(log["battle_data"]!.AsArray());
        Assert.Empty(log["stat_data"]!.AsArray());
        Assert.Equal(2, log["first_unit_info"]!.AsArray().Count);
        Assert.Equal(1, (int)log["battle_result"]!["result"]!);
    }

    [Fact]
    public void Outside_production_every_turn_entry_comes_with_a_stat_snapshot_and_turn_long_effects_are_shown()
    {
        JsonNode Play(bool isProd)
        {
            var arena = new Arena();
            arena.Battle.IsProd = isProd;
            var hero = arena.Add(1, 1, speed: 5);
            arena.Teach(hero, Normal, Foe, Hit());
            // The effect outlives the action, so its record, marked by -100, can appear in the
            // development log.
            var lasting = Row(Buff_Stat, 2, (int)EStat.Speed, 1);
            lasting.effect_deleteTurn_enable = true;
            arena.Teach(hero, ActionBefore, Self, lasting);
            arena.Add(2, 1);
            return arena.Play();
        }

        var (production, development) = (Play(isProd: true), Play(isProd: false));

        Assert.Empty(production["stat_data"]!.AsArray());
        Assert.DoesNotContain(RecordsOf(production), record => record.Contains(",-100,"));
        // One snapshot belongs to each turn entry, the opening and closing entries of a round
        // included.
        Assert.Equal(TurnsOf(development).Count(), development["stat_data"]!.AsArray().Count);
        var snapshot = development["stat_data"]![0]!.AsArray().Select(row => (string)row!).ToArray();
        // A snapshot has one row for each unit: side, slot, then attack, defence and health with
        // four decimals.
        Assert.Equal(2, snapshot.Length);
        Assert.StartsWith("1,1,100.0000,0.0000,1000.0000,", snapshot[0]);
        Assert.Contains(RecordsOf(development), record => record.Contains(",-100,"));
    }

    [Fact]
    public void A_round_marker_is_logged_under_the_last_source_announced()
    {
        var arena = new Arena();
        arena.Teach(arena.Add(1, 1, attack: 600), Normal, Foe, Hit());
        arena.Add(2, 1);

        // Takes the very first action of each round, where the marker -999 stands with the round
        // number at its end. The key of round 2 still carries the 103 left over from round 1,
        // while round 1 starts from 0.
        var openings = arena.Play()["battle_data"]!
            .AsArray()
            .Select(round => round!["round_data"]![0]!["turn_data"]![0]!)
            .Select(action => ((string?)action["action_key"], (string?)action["action_data_list"]![0]));

        Assert.Equal([("0,0,0,0,0,", "0,0,0,0,-999,0,0,1"), ("0,0,0,0,103,", "0,0,0,0,-999,0,0,2")], openings);
    }
}
