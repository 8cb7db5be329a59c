/*
 * Makes battle inputs from the sample's files and puts them through the battle code. An input is
 * read afresh from disk, given a type, selection values and a snapshot, and may then be varied by
 * a seed. From there it goes either to a board that is filled but not played, or to a runner that
 * plays it to a log. Both ways need the tables, which the caller reads first and passes in. Inputs
 * are mutable, and playing one out can change it. The sweeps take JSON text instead of an input
 * object.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Ostrel.BattleLogic;
using Ostrel.BattleLogicRunner;
using Ostrel.BattleLogicRunner.Server;
using Xunit;

namespace Vorlund.Testing;

/// <summary>Inputs for the sample's tables, and the ways in which tests use them.</summary>
public static class SampleBattles
{
    /// <summary>
    /// The serializer skips public fields unless told otherwise, and would leave them at their
    /// defaults without an error.
    /// </summary>
    static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    /// <summary>Every battle type that has an enemy, with selection values that the sample has rows for.</summary>
    public static IEnumerable<(int Type, long Value1, long Value2, long Value3)> Selections =>
        [
            (1, 10, 0, 0),
            (56, 3, 0, 0),
            (2, 2, 0, 0),
            (57, 1, 0, 0),
            (13, 1, 1, 3),
            (16, 1, 1, 4),
            (48, 1, 7, 1),
            (14, 2, 0, 0),
            (44, 2, 0, 0),
            .. ((int[])[3, 4, 5, 6, 7, 10, 11, 12, 41, 42, 43, 60, 61, 62]).Select(type => (type, 1L, 0L, 0L)),
            .. ((int[])[14, 17, 44, 46, 49, 52, 58]).Select(type => (type, -1L, 0L, 0L)),
        ];

    /// <summary>
    /// Each call parses the file again, so a caller may change the result without touching another
    /// test's input.
    /// </summary>
    public static RunnerParameters Read(string name) =>
        JsonSerializer.Deserialize<RunnerParameters>(
            File.ReadAllText(Repository.PathOf($"sample/battles/{name}.json")),
            WithFields
        )!;

    /// <summary>The eight heroes of "full", with a snapshot that serves every battle type.</summary>
    public static RunnerParameters Of(int type, long value1, long value2 = 0, long value3 = 0)
    {
        var input = Read("full");
        (input.type, input.value1, input.value2, input.value3, input.battleParam1) = (type, value1, value2, value3, 1);

        // All the parts below are set whatever the type is, so a test can change the type without
        // building another snapshot.
        var user = input.userData!;
        user.UD_abyss_info = new() { abyss_boss_type = 1 };
        // The point (1, 3) agrees with value2 and value3 of the type 13 selection, (13, 1, 1, 3).
        user.UD_SS_map_data = new()
        {
            map_info =
            [
                new()
                {
                    x_point = 1,
                    y_point = 3,
                    map_value_01 = 2,
                },
            ],
        };
        user.UD_SS_user_data = new()
        {
            now_map_difficulty = 1,
            opened_tile = 2,
            buff_info = [new() { buff_id = 1 }],
        };
        user.UD_SS_user_character_data = [];
        user.UD_SS_try_position = new();
        user.calculated_user_data = new() { highest_hero_grade = 5 };
        user.UD_adventure_info = new() { season_id = 1 };
        user.guild_war_ground_info = new() { mst_guild_war_battle_ground_id = 1, battle_ground_type = 1 };
        user.champions_arena_info = new() { mst_champion_info_id = 1 };
        user.special_boss_info = new() { activity_id = 1, buff_id_list = [1, 0, 2] };
        user.world_arena_info = new() { activity_id = 1 };
        // Overwrites the hp of every defender in the file; a file without a defender list would
        // throw here.
        user.defender_data!.defender_deck_list!.ForEach(defender => defender.hp = 1);
        return input;
    }

    /// <summary>A battle of any type, with heroes, places, gear and pets drawn by chance.</summary>
    public static RunnerParameters Random(int seed)
    {
        // Every draw below comes from this one generator, so a seed always gives the same battle.
        // Adding, removing or reordering a draw changes the battles that later draws shape.
        var random = new Random(seed);
        // Walks the selections in turn: there are 30, so seed 31 takes index 1, which is type 56
        // with value1 3. Seeds should not be negative, as a negative remainder is no valid index.
        var (type, value1, value2, value3) = Selections.ElementAt(seed % Selections.Count());
        var input = Of(type, value1, value2, value3);
        var user = input.userData!;
        input.seed = random.Next(int.MinValue, int.MaxValue);
        random.Shuffle(input.heroUnique!);
        // Empties up to seven of the eight places. Draws may repeat, so 2, 5, 2 empties only two,
        // and at least one place always keeps what the shuffle put there.
        for (var gaps = random.Next(8); gaps > 0; gaps--)
            input.heroUnique![random.Next(8)] = 0;
        // Upper bounds are exclusive: ids run from 101 to 112, stars from 4 to 6 and levels from 1
        // to 40.
        foreach (var hero in user.UD_character_list!)
            (hero.hero_id, hero.star, hero.level) = (random.Next(101, 113), random.Next(4, 7), random.Next(1, 41));
        foreach (var defender in user.defender_data!.defender_deck_list!)
            (defender.mst_character_id, defender.character_level) = (random.Next(101, 113), random.Next(1, 41));
        // Drops each entry with a chance of one in three. It draws once per entry, so the length
        // of this list also shifts the draws for the pets.
        user.UD_item_list!.select!.RemoveAll(_ => random.Next(3) == 0);
        user.deck_position_pet_info_list!.RemoveAll(_ => random.Next(3) == 0);
        return input;
    }

    /// <summary>Fills a board and plays nothing.</summary>
    public static Lua2Native SetUp(this RunnerParameters input, DataManager tables)
    {
        var player = new UserDataManager(input, tables);
        var battle = new BattleLogic();
        battle.Init(8, "");
        battle.SetUserData(player);
        // Made after the player and the battle because it takes both, and set on the player before
        // the hero and pet infos are initialised.
        var setup = player.Lua2Native = new Lua2Native(player, tables, battle);
        player.InitInfoHero();
        player.InitInfoPet();
        setup.ResetSimulatorData(input.type, input.wave);
        return setup;
    }

    /// <summary>
    /// Null when the battle hero at that place has no info.
    /// </summary>
    public static InfoHero? Hero(this Lua2Native setup, int team, int slot) =>
        setup.battleLogic.GetBattleHero(team, slot).Info;

    public static RunnerResult Run(this RunnerParameters input, DataManager tables)
    {
        // A new runner for each call, so a battle of several steps carries its state in the
        // input's log. A failed run fails the test with the runner's error.
        var runner = new Runner();
        Assert.True(runner.RunBattle(new() { dataManager = tables }, input, out var result), runner.Error?.ToString());
        return result;
    }

    /// <summary>The stored log of a whole battle. A card battle gets a card, a round, and then the rest.</summary>
    public static string PlayOut(this RunnerParameters input, DataManager tables)
    {
        var log = input.Run(tables).BattleLog;
        // Other types stop after the first run. A card battle runs four times: first with the
        // input's own battleParam1, then with 3, 2 and 4, each continuing from the log before it.
        foreach (var step in GlobalFunction.IsBattleDimension(input.type) ? (int[])[3, 2, 4] : [])
        {
            (input.battleParam1, input.battleParam2, input.battleLog) = (step, 1, log);
            // The input is left changed: after a card battle it holds step 4 and the log of the
            // third run. Use a new input to play the same battle again.
            log = input.Run(tables).BattleLog;
        }
        return log!;
    }

    public static DataManager ReadTables()
    {
        // Each file becomes the table of its own name without the extension, and one that does not
        // parse fails the test with its path.
        var tables = new DataManager();
        // Not ReadCsv, which locks the files against the test projects that run beside this one.
        foreach (var file in Directory.GetFiles(Repository.PathOf("sample/content/csv"), "*.csv"))
            Assert.True(tables.ParseProcess(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file)), file);
        return tables;
    }

    /// <summary>The battle files that the sweeps spoil.</summary>
    public static readonly string[] SweptFiles = ["full", "sanctuary", "rift"];

    /// <summary>
    /// A sample battle, with one entry in each list that its battle type reads, so that every such list is walked.
    /// </summary>
    public static string SweptFile(string name)
    {
        if (name == "full")
        {
            // Edited as a JSON tree, so whatever the file holds besides the entries set below
            // stays in the text.
            var full = JsonNode.Parse(File.ReadAllText(Repository.PathOf("sample/battles/full.json")))!;
            var user = full["userData"]!;
            user["UD_soul_chain_info"] = JsonNode.Parse("""{ "soul_chain_mode": 1, "soul_chain_level": 2 }""");
            user["UD_soul_chain_slot_info"] = JsonNode.Parse("""[{ "user_character_id": 1, "slot_no": 1 }]""");
            user["UD_item_list"]!["option"] = JsonNode.Parse("""[{ "items": [11, 1, 1] }]""");
            var defender = user["defender_data"]!;
            defender["soul_chain_info"] = JsonNode.Parse("""{ "soul_chain_mode": 1, "soul_chain_level": 2 }""");
            defender["slot_info"] = JsonNode.Parse("""[{ "user_character_id": 106, "slot_no": 1 }]""");
            // Only the first defender gets an option, so the file needs at least one.
            defender["defender_deck_list"]![0]!["equip_item_option"] = JsonNode.Parse(
                """[{ "items": [1061, 1, 1] }]"""
            );
            return full.ToJsonString();
        }
        // Shared by both texts below. Its hero_uuid 1 is what the first place of heroUnique names.
        var hero = """{ "hero_uuid": 1, "hero_id": 101, "star": 4, "level": 10 }""";
        // Any name other than "full" and "sanctuary" gets the rift battle. In these texts only
        // double braces are filled in, so the single ones stay as JSON.
        return name == "sanctuary"
            ? $$"""
                {
                  "seed": 1, "userId": 1, "type": 13, "value1": 1, "value2": 1, "value3": 3, "wave": 1, "waveCount": 1,
                  "heroUnique": [1, 0, 0, 0, 0, 0, 0, 0],
                  "userData": {
                    "UD_character_list": [{{hero}}],
                    "UD_item_list": { "select": [] },
                    "UD_SS_map_data": { "map_info": [{ "x_point": 1, "y_point": 3, "map_value_01": 2 }] },
                    "UD_SS_user_data": { "now_map_difficulty": 1, "opened_tile": 2, "buff_info": [{ "buff_id": 1 }] },
                    "UD_SS_user_character_data": [
                      { "character_type": 1, "user_character_id": 101, "character_hp": 0.5, "character_energy": 1 }
                    ],
                    "UD_SS_try_position": {
                      "x_point": 1, "y_point": 3,
                      "position_data": [{ "position_no": 1, "position_hp": 0.5, "position_energy": 1 }]
                    },
                    "calculated_user_data": { "highest_hero_grade": 5 }
                  }
                }
                """
            : $$"""
                {
                  "seed": 1, "userId": 1, "type": 16, "value1": 1, "value2": 1, "value3": 4, "wave": 1, "waveCount": 1,
                  "heroUnique": [1, 0, 0, 0, 0, 0, 0, 0], "battleParam1": 1,
                  "userData": {
                    "UD_character_list": [{{hero}}],
                    "UD_item_list": { "select": [] },
                    "UD_dimensional_rift_info": { "character_list": [{ "user_character_id": 1, "hp": 0.5, "energy": 1 }] },
                    "UD_dimensional_rift_try_info": {
                      "x_point": 1, "y_point": 4,
                      "enemy_info": [{ "position_no": 1, "enemy_hp": 0.5, "enemy_energy": 1 }]
                    }
                  }
                }
                """;
    }
}
