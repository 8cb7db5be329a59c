/*
 * Runs the conversion once at the start. ParseResult reads the export into rows keyed by column
 * name and picks the records by their SK column, passing over other kinds. A client record yields
 * one deciphered log; a server record goes through ConvertServerRecord and yields a log and a
 * parameter file. The CSV half of the class supplies the rows, and the JSON half turns their typed
 * fields into plain objects. Column, Required and NotANumber make missing or malformed data fail
 * with a message that names it.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Row = System.Collections.Generic.Dictionary<string, string>;

namespace Vorlund.DevTools;

/// <summary>Turns an export of the server's battle records into readable logs and into parameters for the runner.</summary>
public sealed partial class ParseBattleResult : Component
{
    const string ClientLogs = BattleHarness.Folder + "Log_Client";
    const string ServerLogs = BattleHarness.Folder + "Log_Server";
    const string Parameters = BattleHarness.Folder + "UD_Params";
    const string Export = BattleHarness.Folder + "result.csv";

    // A record's key names its files, so it must not lead them out of their folder.
    static readonly char[] UnsafeInNames = ['/', '\\', .. Path.GetInvalidFileNameChars()];

    protected override void OnStart() => ParseResult();

    /// <summary>The first error ends the conversion; the files written before it stay.</summary>
    public void ParseResult()
    {
        BattleHarness.InstallLogSink();
        if (!BattleHarness.Finds(Export, "The export of battle records"))
            return;
        var rows = ReadCSVFileAsDictionary(Export);
        foreach (var folder in new[] { ClientLogs, ServerLogs, Parameters })
            Directory.CreateDirectory(folder);
        foreach (var row in rows)
        {
            // Apostrophes before the log are cut off, so that only the text after them is
            // deciphered.
            if (Column(row, "SK") == "METADATA#BATTLE_PLAY_LOG#CLIENT")
                BattleHarness.WriteDecoded(Announce("Log path: ", ClientLogs, row), Column(row, "Log").TrimStart('\''));
            else if (Column(row, "SK") == "METADATA#BATTLE_PLAY_LOG#SERVER")
                ConvertServerRecord(row);
        }
    }

    /// <summary>
    /// Builds the runner's parameters from one row. The top names inside userData stay as they are
    /// while deeper ones change: {"HeroList":[{"HeroId":1}]} becomes {"HeroList":[{"hero_id":1}]}.
    /// </summary>
    public static JObject CreateParamsJObject(Row row)
    {
        return new()
        {
            ["seed"] = Int("seed"),
            ["userId"] = Long("userId"),
            ["type"] = Int("type"),
            // The runner keeps these three as 64-bit numbers.
            ["value1"] = Long("value1"),
            ["value2"] = Long("value2"),
            ["value3"] = Long("value3"),
            ["wave"] = Int("wave"),
            ["waveCount"] = Int("waveCount"),
            ["heroUnique"] = ConvertDynamoDbJsonToNormalJArray(ParseJson(Column(row, "heroUnique"))),
            ["userData"] = ConvertJsonNaming(
                ConvertDynamoDbJsonToNormalJObject(ParseJson(Column(row, "userData"))),
                rename: false
            ),
        };

        // A value beyond 32 bits fails here just as text does; it is not cut down to fit.
        int Int(string column) =>
            int.TryParse(Column(row, column), CultureInfo.InvariantCulture, out var number)
                ? number
                : throw NotANumber(column, row);

        long Long(string column) =>
            long.TryParse(Column(row, column), CultureInfo.InvariantCulture, out var number)
                ? number
                : throw NotANumber(column, row);
    }

    static void ConvertServerRecord(Row row)
    {
        var path = Announce("Log path: ", ServerLogs, row);
        var result = ConvertDynamoDbJsonToNormalJObject(ParseJson(Column(row, "battleResultData")));
        // The battle_log member is itself JSON held as text, so it needs a second parse after the
        // type tags are gone.
        var rounds = JObject.Parse(Required(result, "battle_log").ToString());
        // Only the first entry of data is used. The log is written before the parameters are
        // built, so a bad parameter column still leaves the record's log on disk.
        BattleHarness.WriteDecoded(path, Required(rounds, "data[0].log").ToString());

        var parameters = CreateParamsJObject(row).ToString(Formatting.Indented);
        AtomicFile.WriteText(Path.GetFullPath(Announce("UserData Params path: ", Parameters, row)), parameters);
    }

    static string Column(Row row, string name) =>
        row.TryGetValue(name, out var field)
            ? field
            : throw new InvalidDataException($"A record of the export has no column {name}.");

    /// <summary>
    /// Indexing the row directly cannot miss, because Column has already found this column by the
    /// time the number fails to parse.
    /// </summary>
    static InvalidDataException NotANumber(string column, Row row) =>
        new($"The column {column} of a record holds '{row[column]}', which is no whole number of its size.");

    /// <summary>
    /// SelectToken takes a path as well as a name, which is how data[0].log reaches into the array,
    /// and gives null when any step is absent.
    /// </summary>
    static JToken Required(JObject owner, string path) =>
        owner.SelectToken(path) ?? throw new JsonSerializationException($"The record has no {path}.");

    /// <summary>Logs and returns the path of a record's file.</summary>
    static string Announce(string caption, string folder, Row row)
    {
        // Every unsafe character becomes an underscore, so the key A/1 gives A_1.json. Records of
        // one kind with the same PK share a path, as do keys that differ only in such characters;
        // client and server logs stay apart by folder.
        var path = $"{folder}/{string.Join('_', Column(row, "PK").Split(UnsafeInNames))}.json";
        Log.Info(caption + path);
        return path;
    }
}
