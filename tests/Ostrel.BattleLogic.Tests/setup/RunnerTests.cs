/*
 * Plays whole battles through Runner on the sample tables and checks the results, the saved values
 * and the two ways a run can fail. Most inputs come from SampleBattles, are changed in a few
 * fields and are then run, either with Run or with RunBattle where the failure itself matters.
 * RunBattle returns false and sets Error for some faults, and lets InvalidDataException out for
 * others. An input is mutable and often reused, so the order of runs within a test matters.
 */
using Ostrel.BattleLogicRunner;
using Ostrel.BattleLogicRunner.Server;

namespace Ostrel.BattleLogic.Tests;

public sealed class RunnerTests
{
    /// <summary>
    /// Serves both as the number of battles per stage and as the expected wins where a stage must
    /// be won under every seed.
    /// </summary>
    const int Seeds = 20;

    /// <summary>
    /// xUnit makes a new instance for each test case, so this also reinstalls the sample tables and
    /// the cipher key in static state before each one.
    /// </summary>
    readonly DataManager tables = TestTables.Sample();

    [Fact]
    public void Every_battle_type_is_played_from_the_sample_tables()
    {
        foreach (var (type, value1, value2, value3) in SampleBattles.Selections)
        {
            var result = SampleBattles.Of(type, value1, value2, value3).Run(tables);

            Assert.Equal(type, result.SaveResult!.battle_id);
            // Only type 16 is still in progress after a single run; the other selections end in
            // one go.
            Assert.Equal(type == 16, result.IsProgress);
            Assert.True(result.ResultPowerAlly > 0 && result.ResultPowerEnemy > 0, $"type {type} has an empty side");
        }
    }

    [Fact]
    public void A_failed_battle_gives_an_empty_result_but_a_faulty_snapshot_raises()
    {
        var runner = new Runner();
        // No map 999 exists in the sample, so the run stops at the lookup in the table "Map".
        var input = SampleBattles.Of(1, 999);

        Assert.False(runner.RunBattle(new() { dataManager = tables }, input, out var result));
        Assert.Null(result.BattleLog);
        Assert.Contains("\"Map\"", runner.Error!.Message);

        // The input still asks for map 999, so the exception also shows that the missing item list
        // is met before the missing map.
        input.userData!.UD_item_list = null;
        Assert.Throws<InvalidDataException>(() => runner.RunBattle(new() { dataManager = tables }, input, out _));
    }

    [Fact]
    public void A_pet_with_more_added_stats_than_it_has_places_for_fails_by_name()
    {
        var runner = new Runner();
        var input = SampleBattles.Of(14, 2);
        // The same fault ends differently by side: the defender's pet 502 makes RunBattle return
        // false, while the player's own pet 501 raises.
        input.userData!.defender_data!.deck_position_pet_info_list![0]!.pet_info!.add_stats = [1, 2, 3, 4];

        Assert.False(runner.RunBattle(new() { dataManager = tables }, input, out _));
        Assert.Equal("The pet 502 has 4 added stats, and a pet has 3.", runner.Error!.Message);

        // The defender's pet keeps its four stats, yet the message names 501, so the player's side
        // is checked first.
        input.userData.deck_position_pet_info_list![0]!.pet_info!.add_stats = [1, 2, 3, 4];
        var failure = Assert.Throws<InvalidDataException>(() =>
            runner.RunBattle(new() { dataManager = tables }, input, out _)
        );
        Assert.Equal("The pet 501 has 4 added stats, and a pet has 3.", failure.Message);
    }

    [Fact]
    public void A_run_tells_the_host_its_result_line_and_its_time_in_the_cipher_so_far()
    {
        List<string> log = [];
        // The callback is static, so it is taken off again in the finally block; otherwise later
        // tests would go on writing to this list.
        GlobalInventory.SetLogCallback(log.Add);
        try
        {
            var first = SampleBattles.Of(1, 1).Run(tables);
            var second = SampleBattles.Of(1, 1).Run(tables);

            Assert.True(first.IsWin);
            Assert.Equal(2, log.Count(line => line == "BattleResult [Turn : 1] : 1"));
            // ZipTime adds up over runs instead of starting at zero, so the second result has to
            // be strictly larger.
            Assert.True(second.LastRoundResult.ZipTime > first.LastRoundResult.ZipTime);
        }
        finally
        {
            GlobalInventory.SetLogCallback(null);
        }
    }

    [Fact]
    public void A_later_wave_records_only_its_own_slots_so_the_side_powers_add_up_to_nothing()
    {
        // Plays the second of two waves by itself. It yields a log like any battle, yet both side
        // powers come out as 0.
        var input = SampleBattles.Of(1, 1);
        (input.wave, input.waveCount) = (2, 2);
        var result = input.Run(tables);

        Assert.NotEmpty(Runner.DecryptLog(result.BattleLog));
        Assert.Equal((0, 0), (result.ResultPowerAlly, result.ResultPowerEnemy));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(3, false)]
    public void A_card_step_that_names_nothing_plays_nothing_and_one_without_its_card_fails(int step, bool runs)
    {
        // The second parameter 999 names no existing card. Steps 0 and 5 do not look it up and
        // succeed with an empty log, while step 3 needs it and fails.
        var input = SampleBattles.Read("rift");
        (input.battleParam1, input.battleParam2) = (step, 999);
        var runner = new Runner();

        Assert.Equal(runs, runner.RunBattle(new() { dataManager = tables }, input, out var result));
        Assert.Equal(runs, result.IsProgress);
        Assert.False(result.IsWin);
        // A failed run leaves BattleLog null, so DecryptLog is called only on a run that
        // succeeded.
        Assert.Equal(runs ? "" : null, runs ? Runner.DecryptLog(result.BattleLog) : result.BattleLog);
    }

    [Fact]
    public void Only_abyss_caves_guild_bosses_and_the_special_boss_are_scored_by_damage()
    {
        int[] scored = [10, 11, 12, 41, 42, 43, 48, 60, 61, 62];

        // Goes through the types 0 to 100, so a type wrongly added is caught as well as one that
        // is missing.
        Assert.All(Enumerable.Range(0, 101), type => Assert.Equal(scored.Contains(type), Runner.IsBossBattle(type)));
    }

    [Fact]
    public void A_card_battle_goes_on_from_its_log()
    {
        var input = SampleBattles.Read("rift");
        RunnerResult Step(int step)
        {
            // Every step hands its log to the next one through the shared input, so the calls
            // below depend on their order and cannot be swapped.
            input.battleParam1 = step;
            var result = input.Run(tables);
            input.battleLog = result.BattleLog;
            return result;
        }
        // An empty enemy place counts as 0 health.
        static float EnemyHealth(RunnerResult result) =>
            result.LastRoundResult.EnemydCharacters!.Sum(enemy => enemy?.CurrentHealth ?? 0);
        input.battleParam2 = 1;

        Assert.Equal("", Runner.DecryptLog(Step(5).BattleLog));
        var before = EnemyHealth(Step(1));
        // Card 1 must take between 14 and 20 percent of the health: from a total of 1000, between
        // 800 and 860 has to be left.
        Assert.InRange(EnemyHealth(Step(3)) / before, 0.8, 0.86);
        Assert.True(Step(2).IsProgress);
        Assert.True(Step(4).IsWin);
    }

    [Fact]
    public void A_card_round_without_a_log_is_played_from_the_start()
    {
        var input = SampleBattles.Read("rift");
        input.battleParam1 = 2;
        // Without a log there is nothing to resume, and step 2 begins a new battle instead of
        // failing.
        input.battleLog = null;

        Assert.NotEmpty(Runner.DecryptLog(input.Run(tables).BattleLog));
    }

    [Fact]
    public void A_won_sanctuary_battle_saves_five_heroes_and_the_enemies_slots()
    {
        var save = SampleBattles.Of(13, 1, 1, 3).Run(tables).SaveResult!;

        // The saved fields are told apart only by their numbers, so these assertions pin each
        // value to its place.
        Assert.Equal(
            (1, "11111111", 3),
            (save.battle_result_value_01, save.battle_result_value_34, save.battle_result_value_35)
        );
        Assert.Equal((101, 110, 501), (save.battle_result_value_04, save.battle_result_value_16, save.user_pet_id));
        Assert.InRange(save.battle_result_value_17, 0.01, 1);
        Assert.Equal(
            (0, 1, 8),
            (save.battle_result_value_19, save.battle_result_value_21, save.battle_result_value_33)
        );
    }

    [Fact]
    public void An_arena_save_tells_a_bot_and_a_boss_save_holds_the_damage()
    {
        var arena = SampleBattles.Of(14, -3).Run(tables).SaveResult!;
        var boss = SampleBattles.Read("boss").Run(tables);

        // The opponent -3 is saved as 3, with its sign dropped.
        Assert.Equal((3, 2, 1), (arena.battle_value_01, arena.battle_value_02, arena.battle_result_value_02));
        Assert.True(boss is { IsWin: true, ResultDamage: > 2000, ResultLevel: > 1 });
        Assert.Equal(boss.ResultDamage, boss.SaveResult!.battle_result_value_01);
        // The properties are written one after another with no separator, so the 0 runs straight
        // into the next name.
        Assert.StartsWith("DeckBuffHealth:0CurrentAnger:", boss.LastRoundResult.UsedCharacters![0]!.PropJson);
    }

    [Theory]
    [InlineData(1, 5, 1, 0, Seeds)]
    [InlineData(8, 8, 1, 0, 0)]
    [InlineData(6, 10, 10, 1, Seeds)]
    [InlineData(20, 20, 10, 1, 0)]
    [InlineData(11, 20, 25, 3, Seeds)]
    public void The_starting_heroes_win_early_stages_at_once_and_later_ones_when_they_have_grown(
        int first,
        int last,
        int level,
        int armorGrade,
        int wins
    )
    {
        var input = SampleBattles.Read("stage");
        var heroes = input.userData!.UD_character_list!;
        heroes.ForEach(hero => hero.level = level);
        // Grade 0 keeps the sample's own items; a higher grade replaces the whole list with four
        // pieces for each hero.
        if (armorGrade > 0)
            input.userData.UD_item_list!.select = [.. heroes.SelectMany(hero => Armor(hero, armorGrade))];

        // The input itself is the loop counter, so each run sees the current stage and seed.
        // Stages 1 to 5 make 5 × 20 = 100 battles.
        for (input.value1 = first; input.value1 <= last; input.value1++)
        {
            var won = 0;
            for (input.seed = 1; input.seed <= Seeds; input.seed++)
                won += input.Run(tables).IsWin ? 1 : 0;
            // The stage stands on both sides so that a failure names it.
            Assert.Equal((input.value1, wins), (input.value1, won));
        }
    }

    /// <summary>
    /// Builds one item row for each of the parts 1 to 4. The values are read by position, so their
    /// order must stay. For hero_uuid 5 and attribute 2, part 3 gets the unique id 53 and the item
    /// id 9023.
    /// </summary>
    IEnumerable<Int64Array> Armor(UD_character_list hero, int grade)
    {
        var attribute = tables.RequireRow("Character", hero.hero_id).GetIntValue("character_attr");
        return Enumerable
            .Range(1, 4)
            .Select(part => new Int64Array
            {
                items =
                [
                    hero.hero_uuid * 10 + part,
                    1,
                    9000 + 10 * attribute + part,
                    1,
                    0,
                    grade,
                    hero.hero_uuid,
                    0,
                    0,
                    0,
                ],
            });
    }
}
