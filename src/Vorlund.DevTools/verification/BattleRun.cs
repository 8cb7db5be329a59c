/*
 * Replays battles from three sources, each in a routine of its own. OnStart begins with the CSV
 * export; the numbered log files and the single RunnerData.txt run only when their methods are
 * called. The two batches load the tables once, share them between battles and give each battle a
 * new Runner. Timed measures each battle of a batch, while the single replay writes its deciphered
 * log to a file instead.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using CsvHelper;
using CsvHelper.Configuration;
using Newtonsoft.Json;
using Ostrel.BattleLogicRunner;
using BattleTables = Ostrel.BattleLogicRunner.Server.DataManager;

namespace Vorlund.DevTools;

/// <summary>Replays exported server battles, one a frame, and logs how long each took.</summary>
public sealed class BattleRun : Component
{
    const string TableFolder = BattleHarness.Folder + "game_design_data/";
    /// <summary>
    /// Counted from zero, so a row needs at least nine fields to hold a record.
    /// </summary>
    const int RecordColumn = 8;
    const int NumberedLogs = 18;
    const float SingleReplayDelay = 0.5f;

    protected override void OnStart() => BatchTestBattle();

    public void BatchTestBattle() => StartRoutine(BatchStartBattle1());

    public void BatchTestNumberedLogs() => StartRoutine(BatchStartBattle2());

    public void TestBattle()
    {
        BattleHarness.InstallLogSink();
        try
        {
            // The catch below covers reading the file. The JSON is parsed only after the routine's
            // first wait, so malformed text is not reported here.
            StartRoutine(startBattle(File.ReadAllText(BattleHarness.Folder + "RunnerData.txt")));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.WriteLine("The file could not be read:");
            Console.WriteLine(failure.Message);
        }
    }

    /// <summary>Every usable row of the export. A battle that fails does not end the batch.</summary>
    public IEnumerator BatchStartBattle1()
    {
        BattleHarness.InstallLogSink();
        if (!BattleHarness.Finds(ExportFile, "The export of server battles") || !FindsTables())
            yield break;
        var rows = ReadExport();
        var tables = new BattleTables().Load(TableFolder);
        // Row 0 holds the column names. Numbers follow the rows of the export, so the first battle
        // is logged as #2, and a skipped row leaves a gap in the numbering.
        foreach (var (index, row) in rows.Index().Skip(1))
        {
            if (ParametersIn(row) is not { } parameters)
                continue;
            // Guard.Run sits inside the timed action, so the time of a battle that fails is still
            // logged.
            Timed(index + 1, () => Guard.Run(() => new Runner().Play(tables, parameters)));
            // Gives the frame back between battles, which would otherwise all run in one.
            yield return null;
        }
    }

    /// <summary>The numbered files in "logs", up to the first error.</summary>
    public IEnumerator BatchStartBattle2()
    {
        BattleHarness.InstallLogSink();
        if (!FindsTables())
            yield break;
        var tables = new BattleTables().Load(TableFolder);
        for (var number = 1; number <= NumberedLogs; number++)
        {
            var record = BattleHarness.Read<ServerLogWrapper>(File.ReadAllText($"{BattleHarness.Folder}logs/{number}"));
            // A record without req makes Play throw, and with no guard here that ends the batch,
            // as does a missing file.
            Timed(number, () => new Runner().Play(tables, record.req));
            yield return null;
        }
    }

    public IEnumerator startBattle(string json)
    {
        yield return Wait.Seconds(SingleReplayDelay);
        var parameters = BattleHarness.Read<RunnerParameters>(json);
        Log.Info("####JSON= " + JsonConvert.SerializeObject(parameters));
        var log = new Runner().Play(new BattleTables().Load(), parameters);
        BattleHarness.WriteDecoded(BattleHarness.Folder + "RunnerResult.json", log);
    }

    static string ExportFile => BattleHarness.Folder + DevSettings.Current.BattleExport;

    static bool FindsTables() => BattleHarness.Finds(TableFolder, "The game tables for the replays");

    static List<string[]> ReadExport()
    {
        // With BadDataFound set to null, the parser passes over misplaced quotes instead of
        // throwing, so one odd row does not stop the reading.
        var format = new CsvConfiguration(CultureInfo.InvariantCulture) { DetectDelimiter = true, BadDataFound = null };
        using var parser = new CsvParser(File.OpenText(ExportFile), format);
        return parser.ReadRows();
    }

    static RunnerParameters? ParametersIn(string[] row)
    {
        try
        {
            // A short row, a record without req and text that is not valid JSON all give null,
            // which the batch takes as a row to skip. Read's own exception for empty text is a
            // JsonException too.
            return row.Length > RecordColumn ? BattleHarness.Read<ServerLogWrapper>(row[RecordColumn]).req : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static void Timed(int number, Action battle)
    {
        var start = Stopwatch.GetTimestamp();
        battle();
        Log.Info(
            FormattableString.Invariant(
                $"Battle #{number} cost time: {Stopwatch.GetElapsedTime(start).TotalMilliseconds}ms"
            )
        );
    }

    /// <summary>The server's record of one battle.</summary>
    public sealed class ServerLogWrapper
    {
        public RunnerParameters? req;
    }
}
