using System.CommandLine;
using System.Globalization;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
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
        var input = new Argument<string>("PARAMS.json")
        {
            Description = "The battle and the player's snapshot.",
        }.Refused("a file");
        var tables = new Option<string>("--tables")
        {
            HelpName = "DIR",
            Description = "The folder of the game's tables.",
            DefaultValueFactory = _ => Path.Combine(DefaultPaths.Content, "csv"),
        }.Refused("a folder");
        var seed = new Option<int?>("--seed")
        {
            HelpName = "N",
            Description = "Replaces the file's seed.",
            CustomParser = WholeNumbers.Parser<int>("--seed"),
        };

        var command = new Command("battle", "Play one battle and print its log as JSON.") { input, tables, seed };
        command.SetAction(given =>
            Run(given.GetValue(input)!, given.GetValue(seed), () => ReadTables(given.GetValue(tables)!))
        );
        return command;
    }

    /// <summary>Plays the battle of a file and prints its log; a fault of the file or the tables is a StartFailure.</summary>
    internal static void Run(string path, int? seed, Func<BattleTables> readTables)
    {
        var parameters = ReadParameters(path);
        parameters.seed = seed ?? parameters.seed;
        var battleTables = readTables();
        if (ParameterCheck.FaultOf(parameters, battleTables) is { } fault)
            throw new StartFailure($"There is no such battle: {StartFailure.AsReason(fault)}");
        foreach (var warning in ParameterCheck.EmptiedPlaces(parameters))
            Console.Error.WriteLine(warning);
        Console.WriteLine(Play(parameters, battleTables));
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
            throw new StartFailure($"{path} cannot be read: {PathFault.Of(e, path, PathFault.Wanted.File)}.");
        }
        if (string.IsNullOrWhiteSpace(text))
            throw new StartFailure($"{path} is empty.");
        switch (SyntaxOf(text))
        {
            case Syntax.NotJson:
                throw new StartFailure($"{path} is not JSON; a battle is one JSON object.");
            case Syntax.NotAnObject:
                throw new StartFailure($"{path} holds no battle: it must be one JSON object.");
            case Syntax.TooDeep deep:
                throw new StartFailure(
                    $"{path} is nested too deep: at line {deep.Line}, position {deep.Position} it goes beyond {deep.Limit} levels."
                );
            case Syntax.Broken broken:
                throw new StartFailure(
                    $"{path} is not whole JSON: it breaks off or goes wrong at line {broken.Line}, position {broken.Position}."
                );
        }
        try
        {
            return JsonConvert.DeserializeObject<RunnerParameters>(text)!;
        }
        catch (JsonException e)
        {
            var at = e switch
            {
                JsonReaderException reading => reading.Path,
                JsonSerializationException converting => converting.Path,
                _ => null,
            };
            var member = string.IsNullOrEmpty(at) ? "a member" : $"the member {CountedFromOne(at)}";
            throw new StartFailure($"{path} holds no battle: {member} has a value of the wrong kind.");
        }
    }

    // The reader counts a list's entries from 0; every other message of the command counts them from 1.
    static string CountedFromOne(string path) =>
        Regex.Replace(
            path,
            @"\[(\d+)\]",
            entry => $"[{long.Parse(entry.Groups[1].Value, CultureInfo.InvariantCulture) + 1}]"
        );

    abstract record Syntax
    {
        public sealed record Whole : Syntax;

        public sealed record NotJson : Syntax;

        public sealed record NotAnObject : Syntax;

        public sealed record Broken(int Line, int Position) : Syntax;

        public sealed record TooDeep(int Line, int Position, int Limit) : Syntax;
    }

    // The reader's own words name its tokens and the types it reads into, which are no help to the file's user.
    static Syntax SyntaxOf(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        try
        {
            while (reader.Read() && reader.TokenType == JsonToken.Comment) { }
        }
        catch (JsonReaderException)
        {
            return new Syntax.NotJson();
        }
        if (reader.TokenType != JsonToken.StartObject)
            return new Syntax.NotAnObject();
        try
        {
            var last = JsonToken.StartObject;
            while (reader.Read())
            {
                if (reader.TokenType != JsonToken.Comment)
                    last = reader.TokenType;
            }
            // The reader ends quietly where the text breaks off inside the object.
            return last == JsonToken.EndObject && reader.Depth == 0
                ? new Syntax.Whole()
                : new Syntax.Broken(reader.LineNumber, reader.LinePosition);
        }
        catch (JsonReaderException e) when (reader.MaxDepth is { } limit && reader.Depth >= limit)
        {
            return new Syntax.TooDeep(e.LineNumber, e.LinePosition, limit);
        }
        catch (JsonReaderException e)
        {
            return new Syntax.Broken(e.LineNumber, e.LinePosition);
        }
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
            // The folder may be listed well and one of its tables not open: that table is the one to name.
            throw new StartFailure(
                UnreadableTable(folder) is { } table
                    ? $"The table {table} cannot be read: {PathFault.Of(e, table, PathFault.Wanted.File)}."
                    : $"The tables in {folder} cannot be read: {PathFault.Of(e, folder, PathFault.Wanted.Folder)}."
            );
        }
        // The runner reads a missing column or a word in a number as 0, and plays on. Tables in a content's folder
        // are held to its figures as the game's start holds them, so that both refuse the same tables.
        if (
            PlayCommand.TablesRefusal(
                folder,
                $"The tables in {folder} cannot be played.",
                "Mend the table.",
                Path.GetDirectoryName(Path.GetFullPath(folder)) is { } content ? ContentModels.Of(content) : null
            ) is
            { } refusal
        )
            throw new StartFailure(refusal);
        if (tables.ErrorMessage.Length > 0)
            throw new StartFailure(
                $"The table {tables.ErrorTitle} is broken: {tables.ErrorMessage.ReplaceLineEndings(" ")}"
            );

        tables.ParsePostProcess();
        return tables;
    }

    static string? UnreadableTable(string folder)
    {
        try
        {
            return Directory
                .GetFiles(folder, "*.csv")
                .Order(StringComparer.Ordinal)
                .FirstOrDefault(table => !CanOpen(table));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        static bool CanOpen(string table)
        {
            try
            {
                using var file = File.OpenRead(table);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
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
            throw new StartFailure($"The battle failed: {StartFailure.AsReason(e.Message)}");
        }
        finally
        {
            Console.SetOut(output);
        }
    }
}
