/*
 * Plays whole battles and checks the order of turns and skills, the log they write and the saved
 * state of card battles. Ordinary tests build one arena, call Play and compare records or turn
 * keys with values worked out by hand. Card battle tests instead make a new arena for each call
 * and hand the compressed and encrypted JSON of one call to the next, so whatever survives must
 * have travelled in that state. The last tests spoil such a state or shrink the board to see how
 * reading it responds.
 */
using System.Text.Json.Nodes;
using static Ostrel.BattleLogic.EBattleAction;
using static Ostrel.BattleLogic.EBattleApplyTiming;
using static Ostrel.BattleLogic.Tests.Arena;

namespace Ostrel.BattleLogic.Tests;

public class BattleLoopTests
{
    /// <summary>
    /// A table with a header and no rows: it meets the demand that the table exists, and offers no
    /// cards.
    /// </summary>
    const string NoCards = "DimensionBuff: key,, / mst_buff_id,mst_skill_id,dimension_buff_cost";

    [Fact]
    public void A_duel_is_logged_as_worked_out_by_hand()
    {
        var arena = new Arena();
        // The hero deals 100 - 30 = 70 and takes 60 - 20 = 40 each round. The foe falls from 100
        // to 30 and then to 0, while the hero ends at 210 because the foe dies before its second
        // turn.
        arena.Teach(arena.Add(1, 1, attack: 100, defence: 20, health: 250, speed: 10), Normal, Foe, Hit()).motion =
            "Attack";
        arena.Teach(arena.Add(2, 2, attack: 60, defence: 30, health: 100, speed: 5), Normal, Foe, Hit());

        var log = arena.Play();

        // csharpier-ignore
        Assert.Equal(
            [
                "0,0,0,0,-999,0,0,1",
                "1,1,1,1,-105,0,0,0", "1,1,2,2,101,1,1,-1,1,0,0,0,30,70", "2,2,2,2,-105,0,0,0",
                "2,2,2,2,-105,0,0,0", "2,2,1,1,101,2,1,-1,1,0,0,0,210,40", "1,1,1,1,-105,0,0,0",
                "0,0,0,0,-998,0,0,1", "0,0,0,0,-999,0,0,2",
                "1,1,1,1,-105,0,0,0", "1,1,2,2,5,0,0,0,1", "1,1,2,2,101,1,1,-1,1,0,0,0,0,70,30", "2,2,2,2,-105,0,0,0",
                "0,0,0,0,-998,0,0,2",
            ],
            RecordsOf(log)
        );
        // The totals count health lost and not damage rolled: the hero is credited with 70 + 30 =
        // 100, although its second hit was again 70.
        Assert.Equal(
            """{"result":1,"result_unit_info":["1,1,0,250,210,100,0,0,0,100,40,0,0,1,0","2,2,0,100,0,100,0,0,0,40,100,0,0,0,1"]}""",
            log["battle_result"]!.ToJsonString()
        );
        // Entry 0 of a round holds its opening marker, so the first unit's turn is entry 1.
        var attack = log["battle_data"]![0]!["round_data"]![1]!["turn_data"]![0]!;
        Assert.Equal("1,1,1,1,1,Attack", (string?)attack["action_key"]);
        Assert.Equal("0,0,0,0,0,0,0,0,0,1,0,0,0,0,0,0", (string?)attack["action_tile_list"]);
        Assert.Equal(
            (1, 2, 100),
            (arena.Battle.LogResultCode, arena.Battle.LogResultRound, arena.Battle.GetResultDamage())
        );
    }

    [Fact]
    public void Poison_is_spread_over_the_turns_until_its_giver_acts_again()
    {
        var arena = new Arena();
        // The total is 100 x 0.5 = 50. Two units act between one turn of the giver and the next,
        // so each tick takes 25. The limit of one use keeps the poison from being renewed.
        arena.Teach(arena.Add(1, 1, speed: 10), Normal, Foe, Row(Debuff_Attk, 1, 1, 0.5)).execute_limit_battle = 1;
        arena.Add(2, 1);

        // Skips the giver's four characters, such as "1,1,", to select by target; this relies on
        // sides and slots of one digit.
        var records = RecordsOf(arena.Play()).Where(record => record[4..].StartsWith("2,1"));

        Assert.Equal(
            [
                "1,1,2,1,-100,1,1,1,1,1,25,50,0,0,0,0,0,0,2002,1,1,0.5,0,0,0,0,0,0,1,1,0",
                "1,1,2,1,2002,1,1,-1,4,0,0,0,975,25",
                "2,1,2,1,-104,0,0,1,0",
                "1,1,2,1,2002,1,1,-1,4,0,0,0,950,25",
                "2,1,2,1,-101,1,1,1,0",
            ],
            records
        );
        // Once the poison is over nobody can do harm, so the battle runs to round 15 and ends in a
        // draw.
        Assert.Equal(((int)EBattleResult.Draw, 15), (arena.Battle.CurrentBattleResult, arena.Battle.RoundCur));
    }

    [Theory]
    [InlineData(EBattleType.Chapter, EBattleResult.Lose)]
    [InlineData(EBattleType.GuildWarAttack, EBattleResult.Win)]
    [InlineData(EBattleType.Dungeon_Tile, EBattleResult.Win)]
    public void When_both_sides_fall_together_the_battle_type_decides(EBattleType type, EBattleResult expected)
    {
        var arena = new Arena(type);
        var everybody = new DataBattleTarget { index = 1, team_type = (int)EBattleTeam.Every };
        // The target includes the unit itself, so one action empties both sides.
        arena.Teach(arena.Add(1, 1), Normal, everybody, Row(InstantKill));
        arena.Add(2, 1);

        arena.Play();

        Assert.Equal((int)expected, arena.Battle.CurrentBattleResult);
    }

    [Fact]
    public void Anger_acts_first_and_again_then_speed_side_and_slot_decide()
    {
        // The table starts character 2 with 10 anger, which is also the amount it needs to act.
        // The other units keep index 1 and have no row here.
        var arena = new Arena(EBattleType.Chapter, "Character: key,, / id,anger_active,anger_default / 2,10,10");
        // The units are added out of order, so the order of turns cannot come from the order of
        // adding.
        arena.Add(2, 1, speed: 5);
        arena.Add(1, 3, speed: 5);
        arena.Add(1, 2, speed: 5);
        arena.Add(2, 4, speed: 9);
        var angry = arena.Add(1, 8);
        angry.Info!.Index = 2;
        arena.Teach(angry, Anger, Foe, Hit());

        var turns = arena.Play()["battle_data"]![0]!["round_data"]!
            .AsArray()
            .Select(turn => (string?)turn!["turn_key"]);

        // The angry unit opens the round and comes again at its own speed of 1. In between, speed
        // 9 leads, and the three units of speed 5 go by side and then by slot. The two "0,0"
        // entries are the start and end of the round.
        Assert.Equal(["0,0", "1,8", "2,4", "1,2", "1,3", "2,1", "1,8", "0,0"], turns);
    }

    [Fact]
    public void Priority_skills_run_around_the_ordinary_ones()
    {
        var arena = new Arena();
        var hero = arena.Add(1, 1);
        // The skills get the ids 1 to 4 in this order but run by rising priority, so -2, taught
        // last, comes first.
        foreach (var priority in (int[])[1, 0, -1, -2])
            arena.Teach(hero, BattleStart, Self, Row(AngerAdd, 2)).priority = priority;

        var skills = RecordsOf(arena.Play())
            .Select(record => record.Split(','))
            .Where(fields => fields[4] == "112")
            .Select(fields => fields[5]);

        Assert.Equal(["4", "3", "2", "1"], skills);
    }

    [Fact]
    public void Skills_that_set_each_other_off_forever_fail_the_battle_and_not_the_process()
    {
        var arena = new Arena();
        arena.Battle.Setting_Simulate = true;
        var hero = arena.Add(1, 1);
        arena.Teach(hero, BattleStart, Self, Row(Heal, 1, 1));
        // A heal that answers every heal calls itself without end.
        arena.Teach(hero, My_HealAfter, Self, Row(Heal, 1, 1));

        // This exception can be caught, whereas a real stack overflow would end the process and
        // the test run with it.
        Assert.Throws<InsufficientExecutionStackException>(arena.Play);
    }

    [Fact]
    public void A_card_battle_carries_health_and_effects_from_call_to_call()
    {
        string? state = null;
        // Every call gets newly built units with full health, so the lost health and the remaining
        // buff can come only from the state. The passed call reads the state of the step before,
        // as it runs before the new one is stored.
        JsonNode Step(Func<BattleLogic, string> call)
        {
            var arena = new Arena(EBattleType.Dungeon_Dimension, NoCards);
            var hero = arena.Add(1, 1);
            arena.Teach(hero, BattleStart, Self, Row(Buff_Stat, 2, (int)EStat.Attack, 50));
            arena.Teach(hero, Normal, Foe, Hit());
            arena.Add(2, 1, health: 600);
            var json = call(arena.Battle);
            state = VorUtil.AesEncrypt(VorUtil.ZipCompress(json));
            return JsonNode.Parse(json)!;
        }

        Step(battle => battle.CardBattle_Start(1, "7"));
        var afterOne = Step(battle => battle.CardBattle_Round(1, state));
        var last = Step(battle => battle.CardBattle_Skip(1, state));

        // Key 11 is side 2, slot 1. One hit of 100 + 50 takes its health from 600 to 450.
        Assert.StartsWith(
            """{"_key":11,"_currentHealth":450,"_maximumHealth":600,""",
            (string?)afterOne["cardbattle_data"]![1]!["hero_data"]
        );
        // The battle is still open after one round, so there is no result yet.
        Assert.Empty(afterOne["battle_result"]!.AsObject());
        // Two rounds of 150 while the buff lasts, then three of 100.
        Assert.Equal((1, 5), ((int)last["battle_result"]!["result"]!, last["battle_data"]!.AsArray().Count));
    }

    [Fact]
    public void A_card_battle_keeps_its_fallen_and_takes_off_the_board_whom_its_state_lacks()
    {
        string? state = null;
        // The flag adds a unit that the first call did not have, so the state from that call knows
        // nothing of it.
        BattleLogic Step(Func<BattleLogic, string> call, bool withNewcomer)
        {
            var arena = new Arena(EBattleType.Dungeon_Dimension, NoCards);
            // A hit of 1000 fells the enemy in slot 1 in one blow, while the one in slot 3 has
            // enough health to keep the battle going.
            arena.Teach(arena.Add(1, 1), Normal, Foe, Hit(10));
            arena.Add(2, 1, health: 600);
            arena.Add(2, 3, health: 100000);
            if (withNewcomer)
                arena.Add(2, 5);
            state = VorUtil.AesEncrypt(VorUtil.ZipCompress(call(arena.Battle)));
            return arena.Battle;
        }

        Step(battle => battle.CardBattle_Start(1, "7"), withNewcomer: false);
        Step(battle => battle.CardBattle_Round(1, state), withNewcomer: true);
        // The second round has to restore the unit felled in the first as fallen, and not revive
        // it from the new arena's full health.
        var battle = Step(battle => battle.CardBattle_Round(1, state), withNewcomer: true);

        Assert.Equal(
            [(1, false), (3, true)],
            battle.GetEnemyTeam().HeroList.Select(unit => (unit.Position, unit.IsLive))
        );
        // The slot itself remains; only its record is taken away.
        Assert.Null(battle.GetBattleHero(2, 5).Info);
    }

    [Fact]
    public void A_card_battle_whose_tables_lack_the_cards_fails_instead_of_restoring_card_effects_without_their_rows()
    {
        // No table is given, so the very first call must fail, and its message must name the
        // table.
        var arena = new Arena(EBattleType.Dungeon_Dimension);
        arena.Add(1, 1);
        arena.Add(2, 1);

        var error = Assert.Throws<InvalidDataException>(() => arena.Battle.CardBattle_Start(1, "7"));
        Assert.Contains("\"DimensionBuff\"", error.Message);
    }

    /// <summary>
    /// Places in the messages count from 1: with two units and one round saved, the added null is
    /// entry 3 or entry 2. The row for marking5 removes the member, so its value is not used.
    /// </summary>
    [Theory]
    [InlineData("cardbattle_data", "null", "The entry 3 of cardbattle_data is no record.")]
    [InlineData("cardbattle_round", "null", "The entry 2 of cardbattle_round is no record.")]
    [InlineData("_effectList", "null", "The unit 1 has no _effectList.")]
    [InlineData("_effectList", "[null]", "The effect 1 of the unit 1 is null.")]
    [InlineData("_triggerTargetRoundCount2", "null", "The unit 1 has no _triggerTargetRoundCount2.")]
    [InlineData("marking5", "", "The entry 1 of cardbattle_data has no marking5.")]
    public void A_spoilt_card_battle_state_fails_by_naming_its_place(string member, string value, string fault)
    {
        var arena = new Arena(EBattleType.Dungeon_Dimension, NoCards);
        arena.Teach(arena.Add(1, 1), Normal, Foe, Hit());
        arena.Add(2, 1, health: 100000);
        var state = JsonNode.Parse(arena.Battle.CardBattle_Start(1, "7"))!;
        var units = state["cardbattle_data"]!.AsArray();
        // The unit is JSON kept as a string inside the JSON, so it has to be parsed, changed and
        // written back as text.
        var unit = JsonNode.Parse((string)units[0]!["hero_data"]!)!.AsObject();
        if (member.StartsWith("cardbattle_"))
            state[member]!.AsArray().Add(null);
        else if (member.StartsWith("marking"))
            units[0]!.AsObject().Remove(member);
        else
        {
            // Parsing "null" gives a null reference, which is then stored as a JSON null: the
            // member is present but empty.
            unit[member] = JsonNode.Parse(value);
            units[0]!["hero_data"] = unit.ToJsonString();
        }
        var spoilt = VorUtil.AesEncrypt(VorUtil.ZipCompress(state.ToJsonString()));

        var error = Assert.Throws<InvalidDataException>(() => arena.Battle.CardBattle_Round(1, spoilt));
        Assert.Equal($"The saved card battle cannot be read: {fault}", error.Message);
    }

    [Fact]
    public void A_saved_unit_key_beyond_a_smaller_board_names_no_unit()
    {
        var battle = new BattleLogic();
        // With five slots a side the keys run from 1 to 5 and from 11 to 15, so 7 and 18 lie
        // outside. Empty slots still have units with keys, which is why 5 and 15 are found with no
        // hero added.
        battle.Init(5, "");

        Assert.Equal([5, 15, 0, 0], ((int[])[5, 15, 7, 18]).Select(key => battle.CardBattle_GetHero(key)?.Key ?? 0));
    }
}
