using System.CommandLine;
using System.Security.Cryptography;
using Newtonsoft.Json;
using Ostrel.BattleLogic;
using Ostrel.BattleLogicRunner;
using BattleTables = Ostrel.BattleLogicRunner.Server.DataManager;
using LogCodec = Ostrel.BattleLogic.VorUtil;

namespace Vorlund;

/// <summary>Plays one battle without a window, and prints its log and nothing else.</summary>
internal static class BattleCommand
{
    public static Command Create()
    {
        var input = new Argument<string>("PARAMS.json") { Description = "The battle and the player's snapshot." };
        var tables = new Option<string>("--tables")
        {
            HelpName = "DIR",
            Description = "The folder of the game's tables.",
            DefaultValueFactory = _ => Path.Combine(DefaultPaths.Content, "csv"),
        };
        var seed = new Option<int?>("--seed")
        {
            HelpName = "N",
            Description = "Replaces the file's seed.",
            CustomParser = WholeNumbers.Parser<int>("--seed"),
        };

        var command = new Command("battle", "Play one battle and print its log as JSON.") { input, tables, seed };
        command.SetAction(given =>
        {
            var parameters = ReadParameters(given.GetValue(input)!);
            parameters.seed = given.GetValue(seed) ?? parameters.seed;
            var battleTables = ReadTables(given.GetValue(tables)!);
            if (ParameterCheck.FaultOf(parameters, battleTables) is { } fault)
                throw new StartFailure($"There is no such battle: {fault}");
            foreach (var warning in ParameterCheck.EmptiedPlaces(parameters))
                Console.Error.WriteLine(warning);
            Console.WriteLine(Play(parameters, battleTables));
        });
        return command;
    }

    static RunnerParameters ReadParameters(string path)
    {
        if (Directory.Exists(path))
            throw new StartFailure($"{path} is a folder; the battle is a JSON file.");
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartFailure($"Cannot read {path}: {e.Message}");
        }
        if (string.IsNullOrWhiteSpace(text))
            throw new StartFailure($"{path} is empty.");
        try
        {
            return StartsWithObject(text)
                ? JsonConvert.DeserializeObject<RunnerParameters>(text)!
                : throw new StartFailure($"{path} holds no battle: it must be one JSON object.");
        }
        catch (JsonException e)
        {
            // The reader's message goes on with advice on changing the type that it reads into.
            throw new StartFailure($"{path} holds no battle: {e.Message.Split('\n')[0].TrimEnd()}");
        }
    }

    static bool StartsWithObject(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text));
        while (reader.Read() && reader.TokenType == JsonToken.Comment) { }
        return reader.TokenType == JsonToken.StartObject;
    }

    static BattleTables ReadTables(string folder)
    {
        // Without a table every battle would fail on the first one it looks for, by that table's name.
        if (Directory.Exists(folder) && Directory.GetFiles(folder, "*.csv").Length == 0)
            throw new StartFailure($"The folder {folder} holds no tables.");
        var tables = new BattleTables();
        try
        {
            tables.ReadCsv(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartFailure($"Cannot read the tables: {e.Message}");
        }
        if (tables.ErrorMessage.Length > 0)
            throw new StartFailure(
                $"The table {tables.ErrorTitle} is broken: {tables.ErrorMessage.ReplaceLineEndings(" ")}"
            );

        tables.ParsePostProcess();
        return tables;
    }

    static string Play(RunnerParameters parameters, BattleTables tables)
    {
        // The log is deciphered again before it leaves the process, so any key will do.
        if (LogCodec.AES_SecretKey is null)
            LogCodec.Configure(
                RandomNumberGenerator.GetHexString(TextCipher.KeyBytes),
                RandomNumberGenerator.GetHexString(TextCipher.VectorBytes)
            );

        // The runner reports a failure on standard output, which here is the log's alone.
        var output = Console.Out;
        Console.SetOut(TextWriter.Null);
        try
        {
            var runner = new Runner();
            return runner.RunBattle(new() { dataManager = tables }, parameters, out var result)
                ? Runner.DecryptLog(result.BattleLog)
                : throw runner.Error!;
        }
        catch (Exception e)
        {
            throw new StartFailure($"The battle failed: {e.Message}");
        }
        finally
        {
            Console.SetOut(output);
        }
    }
}
