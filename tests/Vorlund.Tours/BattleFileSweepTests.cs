using System.Text.Json;
using System.Text.Json.Nodes;
using BattleTables = Ostrel.BattleLogicRunner.Server.DataManager;

namespace Vorlund.Tours;

/// <summary>
/// Every member of a battle file, spoilt in every way, played by the battle command: each gives the log, or one line
/// that says what is wrong with the file in the user's words.
/// </summary>
public sealed class BattleFileSweepTests : IDisposable
{
    // The words of the runtime and of the JSON reader, which tell the file's user nothing of the file.
    static readonly string[] RuntimeWords =
    [
        "Exception",
        "System.",
        "Object reference",
        "Index was outside",
        "Sequence contains",
        "Value cannot be null",
        "given key",
        "Arithmetic operation",
        "Input string",
        "Unexpected character",
        "Path '",
    ];

    readonly TemporaryFolder folder = new();
    readonly BattleTables tables;

    public BattleFileSweepTests()
    {
        // A game played earlier in this process may have left the battle library's log going to the error stream;
        // the command's own process never has one.
        GlobalInventory.SetLogCallback(null);
        tables = SampleBattles.ReadTables();
        tables.ParsePostProcess();
    }

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Battles => [.. SampleBattles.SweptFiles];

    [Theory]
    [MemberData(nameof(Battles))]
    public void A_spoilt_battle_file_is_played_or_refused_in_one_plain_line(string name)
    {
        var battle = SampleBattles.SweptFile(name);
        Assert.Null(Outcome(battle));
        var cases = DocumentMutations.Of(battle).ToList();

        var faults = cases
            .Select(spoilt => (spoilt.Case, Seen: Outcome(spoilt.Json, cut: spoilt.Case.StartsWith("cut "))))
            .Where(seen => seen.Seen is not null);

        var found = faults.Select(fault => $"{fault.Case}: {fault.Seen}").ToList();
        Assert.True(found.Count == 0, $"{found.Count} of {cases.Count} cases:\n{string.Join('\n', found)}");
    }

    /// <summary>What is wrong with the command's answer to a file; null when it played or refused plainly.</summary>
    string? Outcome(string json, bool cut = false)
    {
        var path = folder.Write("battle.json", json);
        var (output, error) = (new StringWriter(), new StringWriter());
        var (keptOutput, keptError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(error);
        try
        {
            BattleCommand.Run(path, seed: 7, () => tables);
        }
        catch (StartFailure refusal)
        {
            var line = refusal.Message;
            return cut && !line.Contains("is not whole JSON") ? $"cut, and refused as something else: {line}"
                : line.Contains('\n') || RuntimeWords.Any(line.Contains) ? $"refused in the runtime's words: {line}"
                : error.ToString().Length > 0 ? $"refused with more: {line} / {error}"
                : null;
        }
        catch (Exception failure)
        {
            return $"{failure.GetType().Name}: {failure.Message}";
        }
        finally
        {
            Console.SetOut(keptOutput);
            Console.SetError(keptError);
        }
        if (cut)
            return "cut, and played";
        try
        {
            using var log = JsonDocument.Parse(output.ToString());
        }
        catch (JsonException)
        {
            return $"played, and printed what is no log: {output.ToString()[..Math.Min(80, output.ToString().Length)]}";
        }
        var warnings = error.ToString();
        return warnings.Split('\n', StringSplitOptions.RemoveEmptyEntries).All(line => line.StartsWith("The place "))
            ? null
            : $"played, with more on the error stream: {warnings}";
    }
}
