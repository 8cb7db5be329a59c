/*
 * Runs the battle command as a program on files in a temporary folder, and checks its exit code,
 * its output and its error text. Each test starts from a playable battle and a full set of tables,
 * spoils at most one thing, and states what the command must say about it. Most spoilt battles are
 * made by replacing one node of the JSON, found by a dotted path. A playable battle must leave the
 * log alone on the output, and a refused one must name the file, row or member at fault.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlund.Tours;

public sealed class BattleCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this folder and its copies
    /// are fresh each time and a file spoilt by one case does not reach the next.
    /// </summary>
    readonly TemporaryFolder folder = new();

    // The command locks each table while it reads, so it gets a copy of its own.
    public BattleCommandTests()
    {
        foreach (var table in Directory.GetFiles(Repository.PathOf("sample/content/csv"), "*.csv"))
            File.Copy(table, folder.PathOf(Path.GetFileName(table)));
        // The copy is renamed, so the tests and the expected messages speak of battle.json.
        File.Copy(Repository.PathOf("sample/battles/full.json"), folder.PathOf("battle.json"));
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task The_log_is_all_that_is_printed()
    {
        var (exitCode, output, error) = await Battle("battle.json");

        // Comparing the pair shows the error text in the failure message when the exit code is
        // wrong.
        Assert.Equal((0, ""), (exitCode, error));
        using var log = JsonDocument.Parse(output);
        // The seed is the 7 that the Battle helper passes on the command line.
        Assert.Equal(7, log.RootElement.GetProperty("battle_seed").GetInt32());
        Assert.Equal(16, log.RootElement.GetProperty("first_unit_info").GetArrayLength());
    }

    [Theory]
    [InlineData("absent.json", "other.txt", "", "absent.json")]
    [InlineData("battle.json", "battle.json", "{ seed", "battle.json")]
    [InlineData("battle.json", "Map.csv", "key,\nid,n\n1,2,3", "cannot be played. Map.csv, line 3: 3 cells")]
    [InlineData(
        "battle.json",
        "Character.csv",
        "key,\nid,n",
        "cannot be played. Character.csv, line 2, column mst_character_id: the header lacks this column"
    )]
    public async Task A_fault_gives_one_plain_message(string input, string spoiledFile, string text, string message)
    {
        // Overwrites the good copy when the name is that of a table or the battle. The absent.json
        // case writes an unrelated other.txt instead, so there the missing input is the only
        // fault.
        folder.Write(spoiledFile, text);

        var (exitCode, output, error) = await Battle(input);

        Assert.Equal((1, ""), (exitCode, output));
        // Single fails on a second line, so the message must be the whole of the error text, apart
        // from white space at its end.
        Assert.Contains(message, Assert.Single(error.TrimEnd().Split('\n')));
    }

    // Tables kept apart from a content are held to one another; in a content's folder, to its figures as well.
    [Theory]
    [InlineData("", ",44,980,92,", ",44,,92,", "column stat_hp: the cell is empty, and the game would read it as 0")]
    [InlineData(
        "content/csv",
        "101,hero_name_101,101,",
        "101,hero_name_101,999999,",
        "column character_resource_id: \"999999\" names a figure whose model the content lacks"
    )]
    public async Task A_hero_row_without_what_the_game_reads_of_it_is_refused_by_its_file_line_and_column(
        string tablesFolder,
        string cells,
        string changed,
        string said
    )
    {
        // An empty name leaves the tables where the constructor put them, with no content around
        // them; otherwise they are copied into the csv folder of a small content.
        var tables = tablesFolder == "" ? folder.Path : folder.PathOf(tablesFolder);
        if (tablesFolder != "")
        {
            Directory.CreateDirectory(tables);
            foreach (var table in Directory.GetFiles(folder.Path, "*.csv"))
                File.Copy(table, Path.Combine(tables, Path.GetFileName(table)));
            // The catalog is the only other file this content gets. It goes to the same relative
            // place as in the sample, beside the csv folder, where the check of a hero's figure
            // can use it.
            var catalog = Path.Combine("AddressableData", "Android", "catalog.json");
            Directory.CreateDirectory(folder.PathOf("content/AddressableData/Android"));
            File.Copy(Path.Combine(SampleContent.Folder, catalog), folder.PathOf(Path.Combine("content", catalog)));
        }
        var heroes = Path.Combine(tables, "Character.csv");
        File.WriteAllText(heroes, File.ReadAllText(heroes).Replace(cells, changed));

        var run = await ProgramRun.Of(["battle", folder.PathOf("battle.json"), "--tables", tables]);

        Assert.StartsWith($"The tables in {tables} cannot be played. Character.csv, line 3, {said}", run.Refusal());
    }

    [Theory]
    [InlineData("absent.json", "DIR", "DIR/absent.json cannot be read: there is no such file.")]
    [InlineData(
        "battle.json/inner.json",
        "DIR",
        "DIR/battle.json/inner.json cannot be read: DIR/battle.json is a file, where a folder is wanted."
    )]
    [InlineData("battle.json", "DIR/absent", "The tables in DIR/absent cannot be read: there is no such folder.")]
    [InlineData(
        "battle.json",
        "DIR/battle.json",
        "The tables in DIR/battle.json cannot be read: it is a file, where a folder is wanted."
    )]
    public async Task A_file_or_folder_that_cannot_be_read_is_refused_with_the_reason_in_the_programs_words(
        string input,
        string tables,
        string refusal
    )
    {
        // DIR in the case data stands for the temporary folder, whose path is known only at run
        // time. It is filled in here and in the expected refusal, while the input is given
        // relative to that folder.
        var run = await ProgramRun.Of(["battle", folder.PathOf(input), "--tables", tables.Replace("DIR", folder.Path)]);

        Assert.Equal(refusal.Replace("DIR", folder.Path), run.Refusal());
    }

    [Fact]
    public async Task A_table_that_cannot_be_read_is_named_and_not_its_folder()
    {
        // A link to a missing target is still listed in the folder but fails when opened, so the
        // command finds the table and then cannot read it. Deleting the file alone would leave no
        // such entry. The good copy has to go first, because a link cannot be created over an
        // existing file.
        File.Delete(folder.PathOf("Map.csv"));
        File.CreateSymbolicLink(folder.PathOf("Map.csv"), folder.PathOf("moved/Map.csv"));

        var run = await ProgramRun.Of(["battle", folder.PathOf("battle.json"), "--tables", folder.Path]);

        // Only the start is compared, which leaves the reason after the colon open.
        Assert.StartsWith($"The table {folder.PathOf("Map.csv")} cannot be read: ", run.Refusal());
    }

    // The sample's heroes have 6 grades and 45 levels, soul-chain levels included.
    [Theory]
    [InlineData("userData.UD_character_list.0.star", "2147483647", "the hero 1 has 2147483647 stars")]
    [InlineData("userData.UD_character_list.0.level", "2147483647", "the hero 1 has the level 2147483647")]
    [InlineData(
        "userData.UD_item_list.select.2.items",
        "[13, 1, 9013, 1, 0, 2]",
        "the item row 3 of the player (13, 1, 9013, 1, 0, 2) has 6 positions; an item row needs 7."
    )]
    [InlineData("userData.UD_item_list.option", "[{ \"items\": [11, 3] }]", "the option row 1 of the player (11, 3)")]
    [InlineData("type", "9999", "there is no battle type 9999.")]
    [InlineData("wave", "100000", "the wave 100000 is not the battle's one wave.")]
    [InlineData("userData.UD_character_list.1.hero_uuid", "1", "the snapshot has 2 heroes with the id 1.")]
    [InlineData("wave", "2147483647", "the wave 2147483647 is not the battle's")]
    [InlineData("heroUnique", "[1000 ones]", "the line-up names 1000 places, and a side has 8.")]
    [InlineData("", "[]", "holds no battle: it must be one JSON object.")]
    [InlineData("", "a text file", "battle.json is not JSON; a battle is one JSON object.")]
    [InlineData("", "a cut file", "battle.json is not whole JSON: it breaks off or goes wrong at line 4, position")]
    [InlineData("seed", "\"x\"", "holds no battle: the member seed has a value of the wrong kind.")]
    [InlineData(
        "userData.defender_data.defender_deck_list.2",
        "null",
        "the entry 3 of userData.defender_data.defender_deck_list is null, where the battle needs a record."
    )]
    [InlineData(
        "userData.UD_character_list.0",
        "null",
        "the entry 1 of userData.UD_character_list is null, where the battle needs a record."
    )]
    [InlineData("userData", "null", "the battle needs userData, which is absent.")]
    [InlineData("userData.UD_character_list", "null", "the battle needs userData.UD_character_list, which is absent.")]
    [InlineData(
        "userData.defender_data.defender_deck_list",
        "null",
        "the battle needs userData.defender_data.defender_deck_list, which is absent."
    )]
    [InlineData(
        "userData.deck_position_pet_info_list.0.position_info",
        "null",
        "the battle needs userData.deck_position_pet_info_list[1].position_info, which is absent."
    )]
    [InlineData(
        "userData.UD_item_list.select.0",
        "\"x\"",
        "holds no battle: the member userData.UD_item_list.select[1] has a value of the wrong kind."
    )]
    [InlineData("", "a deep file", "battle.json is nested too deep: at line 1, position 72 it goes beyond 64 levels.")]
    [InlineData("", "an empty file", "battle.json is empty.")]
    [InlineData("", "a folder", "is a folder; the battle is a JSON file.")]
    [InlineData("--seed", "abc", "--seed takes a whole number from -2147483648 to 2147483647.")]
    [InlineData("--tables", "an empty folder", "holds no tables.")]
    public async Task A_battle_that_cannot_be_played_is_refused_in_one_line(string part, string value, string refusal)
    {
        var input = "battle.json";
        string[] options = ["--tables", folder.Path];
        // The part is looked at first: an option name changes the command line and leaves the
        // battle file whole. After that, certain values are words for a whole kind of input, such
        // as a folder or an empty file. Whatever is left is a path and a JSON value for Spoiled. A
        // new word needs its own branch before the last one, or it would be parsed as JSON and
        // throw.
        if (part == "--seed")
            options = [.. options, "--seed", value];
        else if (part == "--tables")
            options = ["--tables", Directory.CreateDirectory(folder.PathOf("empty")).FullName];
        else if (value == "a folder")
            input = Directory.CreateDirectory(folder.PathOf("battles")).Name;
        else if (value == "an empty file")
            folder.Write(input, "");
        // The object is the first level and each bracket one more, so the 64th bracket, at position 8 + 64, is the 65th.
        else if (value == "a deep file")
            folder.Write(input, "{\"seed\":" + new string('[', 100) + new string(']', 100) + "}");
        else if (value == "a text file")
            folder.Write(input, "root:x:0:0:root:/root:/bin/bash\n");
        else if (value == "a cut file")
            folder.Write(input, string.Join('\n', File.ReadLines(folder.PathOf(input)).Take(4)));
        else
            folder.Write(input, Spoiled(File.ReadAllText(folder.PathOf(input)), part, value));

        // No seed is passed unless the case is about that option, unlike in the Battle helper.
        var run = await ProgramRun.Of(["battle", folder.PathOf(input), .. options]);

        Assert.Contains(refusal, run.Refusal());
    }

    [Fact]
    public async Task A_place_of_the_line_up_whose_hero_the_snapshot_lacks_is_played_empty_with_one_line_of_warning()
    {
        // Paths count from 0 and messages from 1, so heroUnique.1 is the place 2 of the warning.
        folder.Write("battle.json", Spoiled(File.ReadAllText(folder.PathOf("battle.json")), "heroUnique.1", "77"));

        var (exitCode, output, error) = await Battle("battle.json");

        // The warning goes to the error stream and the exit code stays 0, since the battle is
        // still played.
        Assert.Equal((0, "The place 2 stays empty: the snapshot has no hero 77.\n"), (exitCode, error));
        // Parsing is itself the check: it throws if the warning or anything else were mixed into
        // the log.
        using var log = JsonDocument.Parse(output);
    }

    /// <summary>
    /// Gives the battle's JSON with the node at the path replaced by the value, itself read as
    /// JSON. An empty path makes the value the whole document. The text null parses to a null node,
    /// which is written into its parent as a JSON null; it cannot be used with an empty path.
    /// </summary>
    static string Spoiled(string battle, string path, string value)
    {
        var replacement =
            value == "[1000 ones]"
                ? new JsonArray([.. Enumerable.Range(0, 1000).Select(_ => JsonValue.Create(1))])
                : JsonNode.Parse(value);
        if (path == "")
            return replacement!.ToJsonString();
        var root = JsonNode.Parse(battle)!;
        var names = path.Split('.');
        // Walks to the parent of the node to replace, taking a number as an array index and
        // anything else as a member name. For userData.UD_item_list.select.2.items it stops at the
        // third entry of select, and items is then set on that. A step that is absent on the way
        // throws.
        var parent = names[..^1]
            .Aggregate(root, (node, name) => int.TryParse(name, out var i) ? node[i]! : node[name]!);
        // An array index must already exist, while a member name that the object lacks is added.
        if (int.TryParse(names[^1], out var index))
            parent[index] = replacement;
        else
            parent[names[^1]] = replacement;
        return root.ToJsonString();
    }

    /// <summary>
    /// Plays an input from the temporary folder with the tables beside it and a fixed seed of 7.
    /// Tests that need other tables or no seed option call ProgramRun themselves.
    /// </summary>
    async Task<(int ExitCode, string Output, string Error)> Battle(string input)
    {
        var run = await ProgramRun.Of(["battle", folder.PathOf(input), "--tables", folder.Path, "--seed", "7"]);
        return (run.ExitCode, run.Output, run.Error);
    }
}
