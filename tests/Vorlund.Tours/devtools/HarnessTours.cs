/*
 * Runs the battle harness scenes on one sample battle and compares what they write with the log
 * that the Runner gives for the same parameters. The constructor moves the process into a
 * temporary working folder and copies the sample tables there, and Dispose moves it back.
 * StoredLog makes the reference log, while Typed and Quoted build the records that the export
 * scene reads from a CSV file. The comparisons rest on the Runner giving the same log whenever it
 * gets the same parameters.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Ostrel.BattleLogicRunner;
using Vorlund.DevTools;

namespace Vorlund.Tours;

/// <summary>The harnesses read and write in the working folder, so each tour has one of its own.</summary>
public sealed class HarnessTours : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the folder from before
    /// the move.
    /// </summary>
    readonly string _workingFolder = Environment.CurrentDirectory;
    readonly TemporaryFolder _folder = new();
    readonly RunnerParameters _battle = SampleBattles.Of(type: (int)Ostrel.BattleLogic.EBattleType.Chapter, value1: 1);

    public HarnessTours()
    {
        // The folder is created before it is entered, since setting a missing one throws. The
        // relative paths below then resolve inside it. The current directory belongs to the whole
        // process, so a test running beside this one would see it change.
        Environment.CurrentDirectory = Directory.CreateDirectory(_folder.PathOf("work")).FullName;
        CopyTables("csv");
        CopyTables("BattleResult/game_design_data");
    }

    public void Dispose()
    {
        // The process leaves the folder before it is deleted, because Windows does not delete a
        // directory that is a process's current one.
        Environment.CurrentDirectory = _workingFolder;
        _folder.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pasted_parameters_give_the_runners_own_log(bool inWindow)
    {
        using var tour = new Tour(inWindow, "smoke");
        tour.UI.WaitForText("| 1 | Hoot, the owl | ");
        tour.UI.WaitForText("Test Start 1");
        tour.Screenshot("dev-smoke");
        AssertTheFrameTimeStandsWholeOnTheScreen(tour.UI);
        CopyTables(Path.Combine(Folders.Data, "csv"));
        Scenes.Load("battle");
        tour.UI.Fill("Parameters", JsonConvert.SerializeObject(_battle));
        tour.UI.Click("Start");
        tour.Screenshot("dev-battle");

        Assert.Equal(Path.Combine(Folders.Data, "battle_log_test.json"), tour.UI.TextOf("Path"));
        // The stored log is encrypted and the tool writes it in the clear, so the reference is
        // decrypted before the two are compared.
        Assert.Equal(Runner.DecryptLog(StoredLog()), File.ReadAllText(tour.UI.TextOf("Path")));
    }

    /// <summary>The label's glyphs, counted from its top left corner, stay below the screen's top edge.</summary>
    static void AssertTheFrameTimeStandsWholeOnTheScreen(UIDriver ui)
    {
        var label = ui.Find<Engine.UI.Text>("VorFPS/Label");
        var box = Engine.UI.RectTransformUtility.ScreenRect(label.RectTransform);
        // Vertices are divided by PixelsPerUnit to get screen pixels, with y growing upwards from
        // the top of the box. The box ends at the screen's edge, so a positive value is cut off:
        // on a screen 720 high, a glyph at 3 would reach 723 and fail.
        var highest = label.Generate().Vertices.Max(vertex => vertex.Position.Y / label.PixelsPerUnit);
        Assert.Equal(Screen.Height, box.YMax);
        Assert.True(box.YMax + highest <= Screen.Height, $"The frame time stands {highest} pixels above its box.");
    }

    [Fact]
    public void An_export_converts_and_replays_to_the_runners_own_log()
    {
        using var tour = new Tour(inWindow: false, "smoke");
        var log = StoredLog();
        // The log sits in JSON that is itself a string inside JSON. Taking "M" strips the outer
        // wrapper, as the column holds the bare members; the heroes are an array and lose their
        // "L" in the same way.
        var result = Typed(
            new JObject { ["battle_log"] = JsonConvert.SerializeObject(new { data = new[] { new { log } } }) }
        )["M"]!;
        var (heroes, player) = (
            Typed(JToken.FromObject(_battle.heroUnique!))["L"]!,
            Typed(JToken.FromObject(_battle.userData!))["M"]!
        );
        // Three kinds of row: a client's, with the log in its own column behind an apostrophe; a
        // server's, with that column empty and the log inside battleResultData; and one of another
        // kind, which gets no check below. The slash in "../one" becomes an underscore in the file
        // name, which keeps the file inside its folder.
        File.WriteAllLines(
            "BattleResult/result.csv",
            [
                "PK,SK,Log,seed,userId,type,value1,value2,value3,wave,waveCount,battleResultData,heroUnique,userData",
                $"../one,METADATA#BATTLE_PLAY_LOG#CLIENT,'{log}",
                $"two,METADATA#BATTLE_PLAY_LOG#SERVER,,{_battle.seed},{_battle.userId},{_battle.type},1,0,0,{_battle.wave},{_battle.waveCount},{Quoted(result)},{Quoted(heroes)},{Quoted(player)}",
                "three,METADATA#OTHER",
            ]
        );
        Scenes.Load("battle-export");
        tour.UI.WaitForText("UserData Params path: BattleResult/UD_Params/two.json");
        var expected = Runner.DecryptLog(log);
        Assert.Equal(expected, File.ReadAllText("BattleResult/Log_Client/.._one.json"));
        Assert.Equal(expected, File.ReadAllText("BattleResult/Log_Server/two.json"));

        // The player data exported by the first tool is the second tool's input, so this also
        // checks that the two agree on its form.
        File.Copy("BattleResult/UD_Params/two.json", "BattleResult/RunnerData.txt");
        var usable = ";;;;;;;;" + Quoted(JToken.FromObject(new { req = _battle }));
        // Lines are counted from 1 with the header included, so the usable records are #2 and #4.
        // The one between them holds no JSON and is passed over without ending the batch.
        File.WriteAllLines("BattleResult/export.csv", ["a;b;c;d;e;f;g;h;record", usable, ";;;;;;;;none", usable]);
        Scenes.Load("battle-batch");
        tour.UI.Click("Single");
        tour.UI.WaitUntil(() => File.Exists("BattleResult/RunnerResult.json"));
        Assert.Equal(expected, File.ReadAllText("BattleResult/RunnerResult.json"));
        Assert.Equal(
            ["#2", "#4"],
            tour.Log.Entries.Where(entry => entry.Message.StartsWith("Battle #"))
                .Select(entry => entry.Message.Split(' ')[1])
        );
    }

    [Theory]
    [InlineData("battle-batch", "BattleResult/export.csv", "put it there")]
    [InlineData("battle-export", "BattleResult/result.csv", "put it there")]
    public void A_tool_without_what_it_reads_says_in_one_line_what_to_do(string scene, string input, string remedy)
    {
        using var tour = new Tour(inWindow: false, "smoke");
        tour.UI.WaitForText("Test Start 1");
        Scenes.Load(scene);
        // The constructor copies tables and nothing else, so the input is missing here. The
        // message has to give its full path, not the relative one.
        var told = $"not found at {Path.GetFullPath(input)}: {remedy}.";
        tour.UI.WaitUntil(
            () => tour.Log.Entries.Any(entry => entry.Message.EndsWith(told)),
            () => $"Nobody said \"{told}\"."
        );
    }

    string? StoredLog() => new Runner().Play(new Ostrel.BattleLogicRunner.Server.DataManager().Load(), _battle);

    /// <summary>
    /// CSV quoting: the value is wrapped in quotes and its inner quotes are doubled, so {"a":1}
    /// becomes "{""a"":1}".
    /// </summary>
    static string Quoted(JToken json) => $"\"{json.ToString(Formatting.None).Replace("\"", "\"\"")}\"";

    /// <summary>
    /// Wraps every value in an object whose one key names its type, going down through members and
    /// elements: {"a":1} becomes {"M":{"a":{"N":"1"}}}, with the number as text. The null arm
    /// stands before the string arm because a JValue of type String can hold null, and would
    /// otherwise be written as "S".
    /// </summary>
    static JObject Typed(JToken value) =>
        value switch
        {
            JObject members => new()
            {
                ["M"] = new JObject(
                    members.Properties().Select(member => new JProperty(member.Name, Typed(member.Value)))
                ),
            },
            JArray elements => new() { ["L"] = new JArray(elements.Select(Typed)) },
            { Type: JTokenType.Null } or JValue { Value: null } => new() { ["NULL"] = true },
            { Type: JTokenType.Boolean } => new() { ["BOOL"] = value },
            { Type: JTokenType.String } => new() { ["S"] = value },
            _ => new() { ["N"] = value.ToString(Formatting.None) },
        };

    static void CopyTables(string folder)
    {
        Directory.CreateDirectory(folder);
        // File.Copy throws when the target exists, so a folder can be filled once.
        foreach (var table in Directory.GetFiles(Path.Combine(SampleContent.Folder, "csv")))
            File.Copy(table, Path.Combine(folder, Path.GetFileName(table)));
    }
}
