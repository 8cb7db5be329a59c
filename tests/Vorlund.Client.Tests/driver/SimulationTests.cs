/*
 * Plays battles inside the client and checks both how their input is put together and that the log
 * equals the one that Runner produces from the same input. The usual path is SelectBattle for the
 * deck, ResetSimulatorData to fill the board from the player's data, StartClientSimulator to play,
 * and GetLogData for the result; tests of the input alone stop after SettingUserData or a sync.
 * Driver, Battle and Profile all lead into the one BattleLogCreator instance, so each step changes
 * what the next one reads. The helpers at the end build the armour and the runner's input, which
 * must describe the same battle as the client tests set up.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Ostrel.BattleLogicRunner;

namespace Vorlund.Client.Tests;

public sealed class SimulationTests : IDisposable
{
    const int Chapter = (int)EBattleType.Chapter;
    const int Rift = (int)EBattleType.Dungeon_Dimension;
    /// <summary>
    /// The item id shared by GiveArmor and ArmorRow, and through ArmorRow by the runner's input.
    /// </summary>
    const int Armor = 9011;

    readonly TablesHost game = new(contentFolder: SampleContent.Folder);

    public SimulationTests() => Assert.True(game.LoadAll());

    static BattleLogCreator Driver => BattleLogCreator.Instance;
    static BattleLogic Battle => Driver.battleLogic;
    static UserProfile Profile => Driver.userDataManager.UserProfile;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_chapter_battle_played_here_with_the_servers_seed_gives_the_servers_log()
    {
        game.SelectBattle(EBattleType.Chapter, 3);
        // ServersInput lists the same armour 70 worn by hero 1; a difference in gear on either
        // side would make the logs differ.
        game.Player.GetHero(1)!.AddEquipmentInfo(GiveArmor(70, wearer: 1));
        (Battle.Setting_BattleType, Battle.Setting_BattleMode) = (Chapter, BattleLogic.NormalMode);
        Battle.Setting_DeckBuff = true;

        // The log records this seed, not the one that the run is given.
        Battle.SetRandomSeed(12345);

        Driver.ResetSimulatorData(Chapter, 1, refresh: true);
        // This overload has finished when it returns, so the log can be read on the next line. The
        // seed must equal the one in ServersInput.
        Driver.StartClientSimulator(12345);
        var local = Battle.GetLogData();

        var tables = SampleBattles.ReadTables();
        // Derived values are worked out from the parsed rows, so this has to come before the run.
        tables.ParsePostProcess();
        // The runner takes over the client's table version, so that the version cannot set the two
        // logs apart.
        tables.SetTableVersion($"{DataMgr.GetVersion()}");
        // The runner hands out its log encrypted, while GetLogData returns plain text.
        Assert.Equal(Runner.DecryptLog(ServersInput().Run(tables).BattleLog), local);
    }

    /// <summary>
    /// With the twins placed first, the last row and the highest key point to different armour. If
    /// client and runner settled that choice differently, the enemies' stats and with them the logs
    /// would part.
    /// </summary>
    [Fact]
    public void A_battle_from_a_table_out_of_key_order_gives_the_client_and_the_runner_one_log()
    {
        // The enemies of stage 3 wear the standard armour of their attribute.
        var changed = new Dictionary<string, string>
        {
            ["ItemEquipment"] = ArmourWithTwinsFirst(),
            ["Map"] = File.ReadAllText(Repository.PathOf("sample/content/csv/Map.csv"))
                .Replace("\n3,1,3,1,4,3,,", "\n3,1,3,1,4,3,1,"),
        };
        // Replace leaves the text as it is when nothing matches, so this makes sure that stage 3
        // was really changed and the test is not comparing unchanged maps.
        Assert.Contains("3,1,3,1,4,3,1,", changed["Map"]);
        // Load takes a table as one line, the name first and the rows parted by slashes, hence the
        // replaced line breaks.
        Assert.True(game.Load([.. changed.Select(table => $"{table.Key}: {table.Value.Replace("\n", " / ")}")]));
        game.SelectBattle(EBattleType.Chapter, 3);
        game.Player.GetHero(1)!.AddEquipmentInfo(GiveArmor(70, wearer: 1));
        (Battle.Setting_BattleType, Battle.Setting_BattleMode) = (Chapter, BattleLogic.NormalMode);
        Battle.Setting_DeckBuff = true;
        Battle.SetRandomSeed(12345);

        Driver.ResetSimulatorData(Chapter, 1, refresh: true);
        Driver.StartClientSimulator(12345);
        var local = Battle.GetLogData();

        var tables = new Ostrel.BattleLogicRunner.Server.DataManager();
        foreach (var file in Directory.GetFiles(Repository.PathOf("sample/content/csv"), "*.csv"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            // A changed table takes the place of the file with the same name; the others are read
            // as they are. The path is passed as the message to show which file was refused.
            Assert.True(tables.ParseProcess(name, changed.GetValueOrDefault(name) ?? File.ReadAllText(file)), file);
        }
        // Run once after all tables are in, since values are derived from the finished rows.
        tables.ParsePostProcess();
        tables.SetTableVersion($"{DataMgr.GetVersion()}");
        Assert.Equal(Runner.DecryptLog(ServersInput().Run(tables).BattleLog), local);
    }

    /// <summary>
    /// Checks the derived lookups on small tables, without a battle, so a difference points
    /// straight at the lookup that caused it.
    /// </summary>
    [Fact]
    public void Values_derived_from_tables_out_of_key_order_are_the_same_in_the_client_and_the_runner()
    {
        // In each file the last row has not the highest key: two pieces for one part and attribute, two grades of
        // runes, two skins of one item.
        (string Name, string Text)[] files =
        [
            (
                "ItemEquipment",
                "key,key,, / mst_item_equipment_id,grade,mst_equip_type,equip_possible_attr / 9021,1,1,1 / 9011,1,1,1 / 9012,1,2,1"
            ),
            (
                "ItemRuneEnchant",
                "key,key,key, / mst_enchant_id,grade,level,enchant_option / 1,2,0,0 / 1,2,1,1 / 1,1,0,1 / 1,1,1,0"
            ),
            ("Skin", "key,key,, / skin_type,equip_target_id,skin_mst_item_id,skin_seq / 2,108,7001,3 / 2,105,7001,2"),
        ];
        Assert.True(game.Load([.. files.Select(file => $"{file.Name}: {file.Text}")]));
        var runner = new Ostrel.BattleLogicRunner.Server.DataManager();
        foreach (var (name, text) in files)
            Assert.True(runner.ParseProcess(name, text.Replace(" / ", "\n")));
        // GetCustom answers from values derived here, so the lookups below must come after it.
        runner.ParsePostProcess();
        (string Name, long Key1, long Key2)[] values =
        [
            ("ItemEquipment", 1, 1),
            ("ItemEquipment", 2, 1),
            ("RuneUnlockLevel", 1, 1),
            ("RuneUnlockLevel", 2, 1),
            ("RuneUnlockCount", 2, 0),
            ("RuneOptionCount", 1, 1),
            ("SkinCheck_Index", 7001, 0),
            ("SkinCheck_Order", 7001, 0),
        ];

        // Key order: the higher key wins, and the last row of the runes is the highest grade's.
        double[] expected = [9021, 9012, 1, 2, 1, 1, 108, 3];
        // For part 1 and attribute 1 both 9021 and 9011 qualify, and 9021 must win although 9011
        // stands later. Likewise item 7001 must give target 108 with order 3, not the later row's
        // 105 with order 2.
        Assert.Equal(expected, values.Select(value => DataMgr.GetCustom(value.Name, value.Key1, value.Key2)));
        Assert.Equal(expected, values.Select(value => runner.GetCustom(value.Name, value.Key1, value.Key2)));
    }

    /// <summary>
    /// The first line marks the key columns. Marks on columns 1 and 3 turn the row 7,8,9,10 into
    /// the keys 7,0,9, and rows come out sorted by key, so 1 precedes 7. A mark on the sixth column
    /// adds no key, and a table whose first column is unmarked is refused.
    /// </summary>
    [Theory]
    [InlineData("k,,k, / a,b,c,d / 7,8,9,10 / 1,2,3,4", "1,0,3|7,0,9")]
    [InlineData("k,k,,,,k / a,b,c,d,e,f / 1,2,3,4,5,6", "1,2,0")]
    [InlineData(",k / a,b / 1,2", "")]
    public void A_table_is_keyed_alike_by_the_client_and_the_runner(string file, string keys)
    {
        var runner = new Ostrel.BattleLogicRunner.Server.DataManager();

        var read = (game.Load($"Marked: {file}"), runner.ParseProcess("Marked", file.Replace(" / ", "\n")));

        // Both sides must agree on refusal too: an empty list of expected keys stands for a table
        // that neither accepts.
        Assert.Equal((keys.Length > 0, keys.Length > 0), read);
        Assert.Equal(keys, KeysOf(DataMgr.GetDynamicList("Marked")));
        Assert.Equal(keys, KeysOf(runner.GetDynamicList("Marked")));
    }

    /// <summary>
    /// A missing table counts as one without rows, so the refused case compares as empty text
    /// instead of throwing.
    /// </summary>
    static string KeysOf(List<DataDynamic>? rows) =>
        string.Join('|', (rows ?? []).Select(row => $"{row.Key1},{row.Key2},{row.Key3}"));

    /// <summary>
    /// The sample's armour, each piece preceded by a stronger twin for the same part and attribute, with a higher key.
    /// </summary>
    static string ArmourWithTwinsFirst()
    {
        var lines = File.ReadAllLines(Repository.PathOf("sample/content/csv/ItemEquipment.csv"));
        var names = lines[1].Split(',');
        // Columns are found by their heading, so they may change places in the file; a heading
        // that is gone gives -1 and makes the cell access below throw.
        var (key, stat) = (
            Array.IndexOf(names, "mst_item_equipment_id"),
            Array.IndexOf(names, "equipment_stat_1_value")
        );
        // Blank lines are dropped, because a trailing one would split into a row without the
        // needed cells.
        var rows = lines[2..].Where(line => line.Length > 0).ToArray();
        var twins = rows.Select(line =>
        {
            var cells = line.Split(',');
            // The twin of 9011 gets 9016, for example. The shifted key must not meet one already
            // in the table, or two rows would share it.
            cells[key] = $"{long.Parse(cells[key]) + 5}";
            // Tripling the stat makes the choice between a piece and its twin visible in the
            // battle; equal stats would hide a wrong pick.
            cells[stat] = $"{double.Parse(cells[stat], CultureInfo.InvariantCulture) * 3}";
            return string.Join(',', cells);
        });
        // The two heading lines must stay on top; below them the higher keys come before the lower
        // ones.
        return string.Join('\n', [lines[0], lines[1], .. twins, .. rows]);
    }

    /// <summary>
    /// The rows cover the two ways to get no lines, a build that is not for development and a power
    /// calculation, and then the logging case with two different stats.
    /// </summary>
    [Theory]
    [InlineData(false, false, EStat.Attack)]
    [InlineData(true, true, EStat.Attack)]
    [InlineData(true, false, EStat.Attack)]
    [InlineData(true, false, EStat.Speed)]
    public void A_development_run_logs_how_a_heros_chosen_stat_is_worked_out(bool development, bool power, EStat stat)
    {
        App.IsDevelopment = development;
        (TablesHost.Keys with { LoggedStat = stat }).Install();
        game.SelectBattle(EBattleType.Chapter, 1);

        Driver.RefreshInfoHeroData(Side.Ally, game.Player.GetHero(1), power);

        var logged = game.Log.Entries.Select(entry => entry.Message).Where(line => line.StartsWith("[Stat calculate]"));
        // The base line must be there in exactly one combination, development without power, and
        // missing in the other two.
        Assert.Equal(development && !power, logged.Any(line => line.Contains($"[{stat}] Base")));
        // Picks a stat that was not chosen, to show that the logging is limited to the one in the
        // installed keys.
        var other = stat == EStat.Attack ? EStat.Speed : EStat.Attack;
        Assert.DoesNotContain(logged, line => line.Contains($"[{other}]"));
    }

    [Fact]
    public void A_deck_fights_with_its_first_five_heroes()
    {
        // Seven heroes fit into the eight places, so it is the limit of five and not a lack of
        // room that drops the last two.
        game.SelectBattle(EBattleType.Chapter, 1, heroes: 7);

        Driver.ResetSimulatorData(Chapter, 1, refresh: true);

        Assert.Equal([1, 2, 3, 4, 5, 0, 0, 0], game.Player.Deck());
        Assert.Equal(105, Battle.GetBattleHero(Side.Ally, 5).Index);
        // An empty place still has a battle hero object; its missing Info is what marks it as
        // empty.
        Assert.Null(Battle.GetBattleHero(Side.Ally, 6).Info);
    }

    [Fact]
    public void Only_the_first_fill_of_a_frame_copies_the_selection_and_the_account()
    {
        game.SelectBattle(EBattleType.Chapter, 1);
        Driver.SettingUserData(Chapter, 1);
        // Changed after the first fill of this frame, so the next call must not see it yet. Slot 2
        // is left out and slot 3 has no buff_id3.
        game.Player.Record("UD_SS_user_data").Put("user_buff_id1", 7).Put("buff_id1", 70).Put("user_buff_id3", 9);

        // In the same frame the type, the wave and the account keep their first values, but the
        // hero list does follow the hero passed in.
        Driver.SettingUserData(Rift, 2, game.Player.GetHero(3));
        Assert.Equal((Chapter, 1), (Driver.ParamBattleType, Driver.ParamBattleWave));
        Assert.Equal(103, Assert.Single(Profile.UD_character_list!).hero_id);
        Assert.Empty(Profile.UD_SS_user_data!.buff_info!);

        game.StepFrames(1);
        Driver.SettingUserData(Chapter, 1);
        // A new frame lets the account be copied again. The names cross over: buff_id takes
        // user_buff_idN and user_buff_id takes buff_idN, so slot 1 gives (7, 70). The unset slot 2
        // is skipped, and slot 3 gives (9, 0).
        Assert.Equal([(7, 70), (9, 0)], Profile.UD_SS_user_data.buff_info!.Select(b => (b.buff_id, b.user_buff_id)));
    }

    [Fact]
    public void A_preset_replaces_a_heros_equipment_until_a_battle_without_one()
    {
        game.SelectBattle(EBattleType.Chapter, 1);
        var (hero, presetType) = (game.Player.GetHero(1)!, game.Player.DeckEquipmentPresetBattleTypeList[0]);
        hero.AddEquipmentInfo(GiveArmor(70, wearer: 1));
        GiveArmor(71, wearer: 2);
        // Item 999 was not given to the player, so it must drop out and leave one row.
        game.Player.Record(UserData.PresetTable, presetType, 1).Put("1", 71).Put("2", 999);

        // Item 71 belongs to hero 2, yet the copied row must name hero 1 as its wearer, because
        // the preset puts it on that hero.
        Assert.Equal((71, 1), Worn(presetType));
        // Both fills fall in the same frame, so the gear has to follow the type passed in and not
        // the selection copied first.
        Assert.Equal((70, 1), Worn(Chapter));

        (long Item, long Wearer) Worn(int type)
        {
            // Passing the hero limits the profile to that hero, which is why a single item row can
            // be expected.
            Driver.SettingUserData(type, 1, hero);
            var row = Assert.Single(Profile.UD_item_list!.select!).items!;
            return (row[ItemRow.Unique], row[ItemRow.Wearer]);
        }
    }

    /// <summary>
    /// The lender is the same in both rows: mode 1 takes its own level 30, mode 2 its soul chain
    /// level 35.
    /// </summary>
    [Theory]
    [InlineData(1, 30)]
    [InlineData(2, 35)]
    public void A_linked_hero_fights_with_its_lenders_growth_and_one_without_a_lender_at_level_1(
        int chainMode,
        int level
    )
    {
        game.SelectBattle(EBattleType.Chapter, 1, heroes: 3);
        var (linked, unlent) = (game.Player.GetHero(2)!, game.Player.GetHero(3)!);
        (linked.IsLink, linked.LinkActivityID, unlent.IsLink, unlent.LinkActivityID) = (true, 40, true, 41);
        var lender = game.GiveHero(9, 104, grade: 6, level: 30);
        (lender.EngravingLevel, lender.SoulChainEquip, lender.SoulChainTop5Order) = (3, true, 1);
        lender.SoulChainLevel = 35;
        game.Player.Record("UD_hero_link_info", 40).Put("link_user_character_id", 9);
        // No hero has the id 99, so this link has no lender and must fall back to level 1, the
        // hero's own base grade and no engraving.
        game.Player.Record("UD_hero_link_info", 41).Put("link_user_character_id", 99);
        game.Player.Record("UD_soul_chain_info").Put("soul_chain_mode", chainMode);

        Driver.SettingUserData(Chapter, 1);

        Assert.Equal(
            [(40, 9, level, 6, 3), (41, 99, 1, unlent.BaseGrade, 0)],
            Profile.hero_link_info!.Select(link =>
                (
                    link.mst_activity_id,
                    link.link_user_character_id,
                    link.link_user_character_info!.character_level,
                    link.link_user_character_info.character_grade,
                    link.link_user_character_info.character_engraving_level
                )
            )
        );
    }

    /// <summary>
    /// The battle is for tile (1, 4). A last try at (1, 4) is a retry, while (1, 5) is another
    /// tile, so the enemies' recorded wounds must not count.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void Wounds_carry_over_in_the_rift_and_the_enemys_only_on_the_tile_last_tried(int triedY, bool isRetry)
    {
        var player = game.Player;
        game.SelectBattle(EBattleType.Dungeon_Dimension, 1, heroes: 3);
        (player.SelectBattleValue2, player.SelectBattleValue3) = (1, 4);
        // This first fill, made before any wounds are recorded, shows where the enemies stand.
        Driver.ResetSimulatorData(Rift, 1, refresh: true);
        var enemies = EnemyPositions();
        player.Record(CarriedTables.RiftHeroes, 1).Put("character_hp", 0);
        player.Record(CarriedTables.RiftHeroes, 2).Put("character_hp", 0.25).Put("character_energy", 0.5);
        player.Record(CarriedTables.RiftEnemies).Put("try_x", 1).Put("try_y", triedY);
        // Only the first enemy gets an entry. On a retry the others have to vanish, since a place
        // without an entry is not filled again.
        player.Record(CarriedTables.RiftEnemies, enemies[0]).Put("position_no", enemies[0]).Put("position_hp", 0.5);

        Driver.ResetSimulatorData(Rift, 1, refresh: true);

        // The hero with no health left loses its place, and the others stay where they were
        // instead of moving up.
        Assert.Equal([0, 2, 3, 0, 0, 0, 0, 0], player.Deck());
        Assert.Null(Battle.GetBattleHero(Side.Ally, 1).Info);
        // Hero 3 has no record and counts as unhurt, with health 1.
        Assert.Equal([0, 0.25, 1], player.ListHeroAll.Select(hero => hero.Info_CurrentHealth));
        // With a single enemy, the retry and the fresh battle would expect the same list and the
        // test would prove nothing.
        Assert.True(enemies.Length > 1);
        Assert.Equal(isRetry ? enemies[..1] : enemies, EnemyPositions());
    }

    [Fact]
    public void A_guild_war_defender_carries_its_deck_entrys_wounds_and_one_without_an_entry_stays_whole()
    {
        game.SelectBattle(EBattleType.Chapter, 1);
        Driver.ResetSimulatorData(Chapter, 1, refresh: true);
        var enemies = EnemyPositions();
        // Three enemies are needed: one dead, one wounded and one without an entry.
        Assert.True(enemies.Length > 2, $"enemies at {string.Join(", ", enemies)}");
        // Deck entries are matched to defenders by unique id, so each enemy gets one that can be
        // told from its position.
        foreach (var position in enemies)
            Battle.GetBattleHero(Side.Enemy, position).Info!.Unique = 900 + position;
        Profile.defender_data = new()
        {
            defender_deck_list =
            [
                new()
                {
                    user_character_id = 900 + enemies[0],
                    hp = 0,
                    energy = 0,
                },
                new()
                {
                    user_character_id = 900 + enemies[1],
                    hp = 0.5,
                    energy = 0.25,
                },
            ],
        };
        // Taken before the sync, so the check below also shows that this very object is updated.
        var second = Battle.GetBattleHero(Side.Enemy, enemies[1]).Info!;
        // The sync is called by itself on a chapter board, as it is the battle type passed in that
        // makes it read the defender's deck.
        Driver.SyncUserHeroInfo(Side.Enemy, (int)EBattleType.GuildWarAttack, 1);
        Assert.Equal(enemies[1..], EnemyPositions());
        Assert.Equal((0.5, 0.25), (second.Info_CurrentHealth, second.Info_CurrentEnergy));
        Assert.All(
            enemies[2..],
            position => Assert.Equal(1, Battle.GetBattleHero(Side.Enemy, position).Info!.Info_CurrentHealth)
        );
    }

    [Fact]
    public void A_batch_reports_each_run_on_a_frame_of_its_own_and_keeps_the_board_wide_skills()
    {
        game.SelectBattle(EBattleType.Chapter, 1);
        Driver.ResetSimulatorData(Chapter, 1, refresh: true);
        var boardSkills = Battle.GetNeutralPassiveHero(Side.Ally).Info!.ListNewSkill;
        // Borrows a skill from a hero so that the list has one entry; a count of 1 in each report
        // then shows that no run cleared or doubled it.
        boardSkills.Add(Battle.GetBattleHero(Side.Ally, 1).Info!.ListNewSkill[^1]);
        List<(int Run, int Count, int Frame, int Skills)> reports = [];

        game.Await(done =>
            Driver.StartClientSimulator(
                7,
                3,
                (run, count) => reports.Add((run, count, Time.FrameCount, boardSkills.Count)),
                done
            )
        );

        Assert.Equal([(1, 3, 1), (2, 3, 1), (3, 3, 1)], reports.Select(each => (each.Run, each.Count, each.Skills)));
        // Reports sharing a frame would mean that the runs were not spread out and held up the
        // main thread together.
        Assert.Distinct(reports.Select(each => each.Frame));
        Assert.True(Battle.IsLogData());
    }

    [Fact]
    public void A_stopped_batch_falls_silent_while_a_single_run_still_ends_on_the_main_thread()
    {
        game.SelectBattle(EBattleType.Chapter, 1);
        Driver.ResetSimulatorData(Chapter, 1, refresh: true);
        List<string> calls = [];

        // Stopped on the next line, so neither the reports of the runs nor the end of the batch
        // may reach the list.
        Driver.StartClientSimulator(7, 3, (run, _) => calls.Add($"run {run}"), () => calls.Add("batch ended"));
        Driver.StopClientSimulator();
        game.Advance(1);
        // The overload with just a callback plays one run away from the caller, and a stop does
        // not keep its end from being reported.
        Driver.StartClientSimulator(() => calls.Add($"ended on main thread: {MainThread.IsCurrent}"));
        Driver.StopClientSimulator();
        game.Until(() => calls.Count > 0);
        // More time after the first call lets a late report of the stopped batch show up, if there
        // is one.
        game.Advance(1);

        Assert.Equal(["ended on main thread: True"], calls);
    }

    [Fact]
    public void A_challenger_without_soul_chain_or_skins_is_copied_whole_and_a_missing_wave_changes_nothing()
    {
        // Units that name no place, or a hero place without a hero, stand for nobody.
        Proto.DeckPositionUnitInfo[] nobody =
        [
            new()
            {
                PositionInfo = new() { Type = 1, Index = 5 },
            },
            new() { HeroInfo = new() { MstId = 102 } },
        ];
        // Unlike a hero, a pet needs no place: this one must arrive although it has no
        // PositionInfo.
        var placelessPet = new Proto.DeckPositionUnitInfo { PetInfo = new() { MstId = 7 } };
        // The id is 101 plus 2 to the power of 32, so narrowing it to int leaves 101. In the item
        // text the empty cell and the one that is no number both become 0, giving 7, 0, 0.
        var hero = new Proto.DeckPositionUnitInfo
        {
            PositionInfo = new() { Type = 1, Index = 4 },
            HeroInfo = new() { MstId = (1L << 32) + 101, EquipItemInfo = { "7,,x" } },
        };
        // A pet place whose pet has no id must not add an entry to the pet list.
        var noPet = new Proto.DeckPositionUnitInfo
        {
            PositionInfo = new() { Type = 2 },
            PetInfo = new(),
        };
        var challenger = new Proto.ChallengerInfo
        {
            DeckList =
            {
                new Proto.DeckV3 { DeckIndex = 2, PositionUnitInfoList = { hero, noPet, nobody, placelessPet } },
            },
            TalentInfo = new() { MajorDarkTalentCurrentLevel = 6 },
        };

        Driver.SettingChallenger(2, challenger);
        // The challenger has no deck with index 3, so this call must leave what the previous one
        // stored.
        Driver.SettingChallenger(3, challenger);

        var defender = Assert.Single(Profile.defender_data!.defender_deck_list!);
        Assert.Equal((4, 101), (defender.position_index_no, defender.mst_character_id));
        Assert.Equal([7, 0, 0], Assert.Single(defender.equip_item_info!).items!);
        Assert.Equal(7, Assert.Single(Profile.defender_data!.deck_position_pet_info_list!)!.pet_info!.mst_id);
        Assert.Equal(6, Profile.defender_data.talent_info!.major_dark_talent_current_level);
    }

    [Fact]
    public void A_local_guild_war_against_a_challenger_without_growth_gear_logs_no_enemy_gear()
    {
        const int War = (int)EBattleType.GuildWarAttack;
        game.SelectBattle(EBattleType.GuildWarAttack, 5);
        var hero = new Proto.DeckPositionUnitInfo
        {
            PositionInfo = new() { Type = 1, Index = 2 },
            HeroInfo = new() { MstId = 101 },
        };
        var challenger = new Proto.ChallengerInfo
        {
            DeckList =
            {
                new Proto.DeckV3 { DeckIndex = 1, PositionUnitInfoList = { hero } },
            },
            GrowthSystemInfo = new(),
        };
        // Set before the board is filled, so that the fill places this challenger's hero as the
        // enemy.
        Driver.SettingChallenger(1, challenger);

        Driver.ResetSimulatorData(War, 1, refresh: true);
        Driver.StartClientSimulator(7);

        var growth = JsonNode.Parse(Battle.GetLogData())!["data_noa_growth"]!.AsObject();
        // The growth info is present but empty, and the log must then lack the enemy key
        // altogether instead of holding an empty entry.
        Assert.False(growth.ContainsKey("enemy"), growth.ToJsonString());
    }

    /// <summary>
    /// Reads the board as it is now, so a list taken before a reset serves as the baseline
    /// afterwards. Positions come in rising order, which the tests rely on when they slice the
    /// list.
    /// </summary>
    static int[] EnemyPositions() =>
        [.. Enumerable.Range(1, 8).Where(position => Battle.GetBattleHero(Side.Enemy, position).Info != null)];

    /// <summary>
    /// Gives the item to the player and fills it from the row. The wearer is just a cell in that
    /// row; a caller that wants the hero to have it on must still call AddEquipmentInfo.
    /// </summary>
    InfoItem GiveArmor(long unique, long wearer)
    {
        var armor = game.GiveItem(unique, Armor);
        Driver.lua2Native.SetInfoItem(armor, ArmorRow(unique, wearer));
        return armor;
    }

    /// <summary>
    /// The order of the cells is the format: index 0 is the unique id, 2 the item id and 6 the
    /// wearer. Client and runner input both use this row, which keeps their armour equal.
    /// </summary>
    static long[] ArmorRow(long unique, long wearer) => [unique, 0, Armor, 1, 0, 2, wearer, 0, 0, 0, 0, 0, 0];

    /// <summary>
    /// Describes for the runner the battle that the two log tests set up in the client: stage 3,
    /// seed 12345, five heroes and armour 70 on hero 1. A change to the seed, the stage, the deck
    /// or the gear has to be made on both sides.
    /// </summary>
    static RunnerParameters ServersInput() =>
        new()
        {
            seed = 12345,
            type = Chapter,
            value1 = 3,
            wave = 1,
            waveCount = 1,
            heroUnique = [1, 2, 3, 4, 5, 0, 0, 0],
            userData = new()
            {
                UD_character_list =
                [
                    .. from id in Enumerable.Range(1, 5)
                    select new UD_character_list
                    {
                        // Unique ids run from 1 to 5 and must agree with heroUnique above; the
                        // hero ids follow as 101 to 105.
                        hero_uuid = id,
                        hero_id = 100 + id,
                        star = 5,
                        level = 1,
                    },
                ],
                UD_item_list = new() { select = [new() { items = ArmorRow(70, wearer: 1) }], option = [] },
                UD_soul_chain_info = new(),
                UD_soul_chain_slot_info = [],
                UD_user_talent = new(),
                growth_system_info = new()
                {
                    growth_system_info_detail =
                    [
                        new() { mst_growth_gear_id = 1 },
                        new() { mst_growth_gear_id = 2 },
                        new() { mst_growth_gear_id = 3 },
                    ],
                },
            },
        };
}
