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
    readonly BattleTables tables = new();

    public BattleFileSweepTests()
    {
        tables.ReadCsv(Repository.PathOf("sample/content/csv"));
        tables.ParsePostProcess();
    }

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Battles => ["full", "sanctuary", "rift"];

    [Theory]
    [MemberData(nameof(Battles))]
    public void A_spoilt_battle_file_is_played_or_refused_in_one_plain_line(string name)
    {
        var battle = Battle(name);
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

    /// <summary>
    /// A sample battle, with one entry in each list that its battle type reads, so that every such list is walked.
    /// </summary>
    static string Battle(string name)
    {
        if (name == "full")
        {
            var full = JsonNode.Parse(File.ReadAllText(Repository.PathOf("sample/battles/full.json")))!;
            var user = full["userData"]!;
            user["UD_soul_chain_info"] = JsonNode.Parse("""{ "soul_chain_mode": 1, "soul_chain_level": 2 }""");
            user["UD_soul_chain_slot_info"] = JsonNode.Parse("""[{ "user_character_id": 1, "slot_no": 1 }]""");
            user["UD_item_list"]!["option"] = JsonNode.Parse("""[{ "items": [11, 1, 1] }]""");
            var defender = user["defender_data"]!;
            defender["soul_chain_info"] = JsonNode.Parse("""{ "soul_chain_mode": 1, "soul_chain_level": 2 }""");
            defender["slot_info"] = JsonNode.Parse("""[{ "user_character_id": 106, "slot_no": 1 }]""");
            defender["defender_deck_list"]![0]!["equip_item_option"] = JsonNode.Parse(
                """[{ "items": [1061, 1, 1] }]"""
            );
            return full.ToJsonString();
        }
        var hero = """{ "hero_uuid": 1, "hero_id": 101, "star": 4, "level": 10 }""";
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
