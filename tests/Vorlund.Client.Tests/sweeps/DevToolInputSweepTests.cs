/*
 * Replays sample battles through the developer tools with one piece of input damaged at a time,
 * and checks how the tools stop. Parameters go straight to a Runner; export records are first
 * rebuilt as typed rows, converted by ParseBattleResult and then played. BareFailureOf sorts the
 * outcome: a replay or a descriptive error passes, a bare runtime exception is a fault. The
 * masked-key test works apart from these, on static settings and a temporary file, and looks in
 * the host's log for the file's name.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Ostrel.BattleLogicRunner;
using Vorlund.DevTools;
using BattleTables = Ostrel.BattleLogicRunner.Server.DataManager;

namespace Vorlund.Client.Tests;

/// <summary>
/// Every member of what the battle harnesses read, spoilt in every way: the runner's parameters as a file or pasted,
/// and the typed attributes of an export's record. Each is replayed, or stops the tool with an error that names what
/// is wrong, never with the runtime's own complaint about a null, an index or a cast.
/// </summary>
public sealed class DevToolInputSweepTests
{
    /// <summary>
    /// Matched by exact type, so a derived exception does not count unless it is listed itself.
    /// ArgumentNullException and ArgumentOutOfRangeException are faults, for example, while a plain
    /// ArgumentException passes.
    /// </summary>
    static readonly Type[] BareFailures =
    [
        typeof(NullReferenceException),
        typeof(IndexOutOfRangeException),
        typeof(ArgumentOutOfRangeException),
        typeof(ArgumentNullException),
        typeof(InvalidCastException),
        typeof(FormatException),
        typeof(OverflowException),
        typeof(KeyNotFoundException),
    ];

    readonly BattleTables tables = SampleBattles.ReadTables();

    public DevToolInputSweepTests()
    {
        // The tables are finished once here, then handed to every Runner that the test creates.
        tables.ParsePostProcess();
        // The key is static and outlives this instance, so one that is already configured stays in
        // place.
        if (Ostrel.BattleLogic.VorUtil.AES_SecretKey is null)
            Ostrel.BattleLogic.VorUtil.Configure(new string('1', 32), new string('2', 16));
    }

    public static TheoryData<string> Battles => [.. SampleBattles.SweptFiles];

    [Theory]
    [MemberData(nameof(Battles))]
    public void Spoilt_parameters_replay_or_stop_the_tool_by_name(string battle)
    {
        var file = SampleBattles.SweptFile(battle);
        // The unspoilt file plays first, outside BareFailureOf. A broken sample or table then
        // fails the test directly, instead of showing up as a fault in every case.
        new Runner().Play(tables, BattleHarness.Read<RunnerParameters>(file));
        var cases = DocumentMutations.Of(file).ToList();

        var faults = cases
            .Select(spoilt =>
                (
                    spoilt.Case,
                    Seen: BareFailureOf(() =>
                        new Runner().Play(tables, BattleHarness.Read<RunnerParameters>(spoilt.Json))
                    )
                )
            )
            .Where(seen => seen.Seen is not null)
            .Select(fault => $"{fault.Case}: {fault.Seen}")
            .ToList();

        Assert.True(faults.Count == 0, $"{faults.Count} of {cases.Count} cases:\n{string.Join('\n', faults)}");
    }

    [Theory]
    [MemberData(nameof(Battles))]
    public void A_spoilt_record_of_an_export_converts_or_stops_the_tool_by_name(string battle)
    {
        var plain = JsonNode.Parse(SampleBattles.SweptFile(battle))!;
        // Typed wraps the whole object, and the column holds only the map inside that wrapper. A
        // userData of {"lv":5} becomes {"M":{"lv":{"N":"5"}}}, and this keeps {"lv":{"N":"5"}}.
        var typed = Typed(plain["userData"]!)["M"]!.ToJsonString();
        var heroes = Typed(plain["heroUnique"]!)["L"]!.ToJsonString();
        Replay(plain, heroes, typed);
        // Only userData is spoilt, after typing, so the mutations reach the type tags as well as
        // the values. The heroes stay whole.
        var cases = DocumentMutations.Of(typed).ToList();

        var faults = cases
            .Select(spoilt => (spoilt.Case, Seen: BareFailureOf(() => Replay(plain, heroes, spoilt.Json))))
            .Where(seen => seen.Seen is not null)
            .Select(fault => $"{fault.Case}: {fault.Seen}")
            .ToList();

        Assert.True(faults.Count == 0, $"{faults.Count} of {cases.Count} cases:\n{string.Join('\n', faults)}");
    }

    /// <summary>
    /// Takes the full path of an export: row, converted parameters, their JSON text, then a battle.
    /// A failure at any of these steps reaches the caller.
    /// </summary>
    void Replay(JsonNode plain, string heroes, string userData)
    {
        var parameters = ParseBattleResult.CreateParamsJObject(Row(plain, heroes, userData));
        new Runner().Play(tables, BattleHarness.Read<RunnerParameters>(parameters.ToString()));
    }

    [Fact]
    public void A_record_of_an_export_with_a_spoilt_column_converts_or_stops_the_tool_by_name()
    {
        var plain = JsonNode.Parse(SampleBattles.SweptFile("full"))!;
        var heroes = Typed(plain["heroUnique"]!)["L"]!.ToJsonString();
        var whole = Row(plain, heroes, Typed(plain["userData"]!)["M"]!.ToJsonString());
        // Ten columns with four spoilings each make 40 cases. Null stands for a column left out,
        // and the twenty nines exceed even an unsigned 64-bit integer.
        var cases = whole
            .Keys.SelectMany(column =>
                ((string?[])[null, "x", "", "99999999999999999999"]).Select(value =>
                {
                    // Each case changes its own copy, so one column is spoilt at a time and the
                    // whole row stays intact for the next case.
                    var row = new Dictionary<string, string>(whole);
                    if (value is null)
                        row.Remove(column);
                    else
                        row[column] = value;
                    return (Case: $"{column} as '{value ?? "left out"}'", Row: row);
                })
            )
            .ToList();

        // This sweep stops at the conversion; no battle is played with these rows.
        var faults = cases
            .Select(spoilt =>
                (spoilt.Case, Seen: BareFailureOf(() => ParseBattleResult.CreateParamsJObject(spoilt.Row)))
            )
            .Where(seen => seen.Seen is not null)
            .Select(fault => $"{fault.Case}: {fault.Seen}")
            .ToList();

        Assert.True(faults.Count == 0, $"{faults.Count} of {cases.Count} cases:\n{string.Join('\n', faults)}");
    }

    /// <summary>The masked-key file with each declaration spoilt in turn, and the file cut short.</summary>
    [Fact]
    public void A_spoilt_masked_key_file_is_named_and_signs_nothing()
    {
        using var folder = new TemporaryFolder();
        using var host = new TestHost(dataFolder: folder.PathOf("data"));
        using var pair = RSA.Create(2048);
        // The settings are static, so the tool finds the file's path and the keys there. They must
        // be in place before GenKey runs. The key pair is made afresh for each run.
        DevSettings.Current = DevSettings.Current with
        {
            MaskedKeyFile = folder.PathOf("masked_keys.txt"),
            SigningPrivateKey = Convert.ToBase64String(pair.ExportPkcs8PrivateKey()),
            SigningPublicKey = Convert.ToBase64String(pair.ExportSubjectPublicKeyInfo()),
        };
        var tool = new SceneObject("Signing").AddComponent<BattleData>();
        // The folder starts out empty, so GenKey has to write the file before it can be read and
        // spoilt.
        tool.GenKey();
        var whole = File.ReadAllText(DevSettings.Current.MaskedKeyFile);
        var lines = whole.Split('\n');
        // In turn: a value that is no number, one above the int limit of 2147483647, two values in
        // one declaration, and a blank line.
        string[] spoilings = ["int pxb = x;", "int pxb = 99999999999;", "int pxb = 1, 2;", ""];
        // Three lines with four spoilings give 12 cases, and the eight cuts bring them to 20.
        // Multiplying before dividing keeps the cuts spread out: a file of 300 characters cut at
        // 4/9 keeps the first 133.
        var cases = Enumerable
            .Range(0, 3)
            .SelectMany(line =>
                spoilings.Select(spoilt =>
                    (
                        $"line {line + 1} as '{spoilt}'",
                        string.Join('\n', lines.Select((l, at) => at == line ? spoilt : l))
                    )
                )
            )
            .Concat(Enumerable.Range(1, 8).Select(cut => ($"cut at {cut}/9", whole[..(whole.Length * cut / 9)])))
            .ToList();

        var faults = new List<string>();
        foreach (var (name, text) in cases)
        {
            File.WriteAllText(DevSettings.Current.MaskedKeyFile, text);
            // This field is static and survives from case to case. It is emptied before the run
            // and again before the signature, so that neither starts with what an earlier step
            // left there.
            BattleData.pcb = [];
            var logged = host.Log.Entries.Count;
            try
            {
                tool.RunTest();
                BattleData.pcb = [];
                // Record.Exception holds the failure back so that its type can be judged:
                // InvalidDataException is the one failure accepted from the signature.
                var signed = Record.Exception(() => tool.GetSign("a", "b", "c"));
                if (signed is not null and not InvalidDataException)
                    faults.Add($"{name}: the signature failed with {signed.GetType().Name}: {signed.Message}");
            }
            catch (Exception failure)
            {
                faults.Add($"{name}: {failure.GetType().Name}: {failure.Message}");
            }
            // Checked after a thrown failure too, and only among entries added since this case
            // began, so an earlier case's message cannot answer for this one.
            if (!host.Log.Entries.Skip(logged).Any(entry => entry.Message.Contains(DevSettings.Current.MaskedKeyFile)))
                faults.Add($"{name}: nothing named the file");
        }

        Assert.True(faults.Count == 0, $"{faults.Count} of {cases.Count} cases:\n{string.Join('\n', faults)}");
    }

    /// <summary>The columns of an export's row, as its reader hands them over: with the quotes doubled.</summary>
    static Dictionary<string, string> Row(JsonNode plain, string heroes, string userData)
    {
        // Quotes are doubled as inside a quoted CSV field: {"a":1} is stored as {""a"":1}.
        var row = new Dictionary<string, string>
        {
            ["heroUnique"] = heroes.Replace("\"", "\"\""),
            ["userData"] = userData.Replace("\"", "\"\""),
        };
        // A column that the sample lacks becomes "0". Values are written as JSON, so a number 7
        // gives 7 while a text keeps its surrounding quotes.
        foreach (var column in (string[])["seed", "userId", "type", "value1", "value2", "value3", "wave", "waveCount"])
            row[column] = plain[column]?.ToJsonString() ?? "0";
        return row;
    }

    /// <summary>A plain document in the database's typed attributes.</summary>
    static JsonNode Typed(JsonNode plain) =>
        plain switch
        {
            JsonObject members => new JsonObject
            {
                ["M"] = new JsonObject(
                    members.Select(member => KeyValuePair.Create(member.Key, (JsonNode?)Typed(member.Value!)))
                ),
            },
            JsonArray elements => new JsonObject { ["L"] = new JsonArray([.. elements.Select(e => Typed(e!))]) },
            JsonValue value when value.TryGetValue<bool>(out var truth) => new JsonObject { ["BOOL"] = truth },
            JsonValue value when value.TryGetValue<string>(out var text) => new JsonObject { ["S"] = text },
            _ => new JsonObject { ["N"] = plain.ToJsonString() },
        };

    static string? BareFailureOf(Action use)
    {
        try
        {
            // Null means that the case passed, either by finishing or by stopping with an error
            // that is not bare.
            use();
            return null;
        }
        catch (Exception failure)
        {
            // The harness wraps what stopped the battle; the reader's own errors name the member.
            var innermost = failure is InvalidOperationException { InnerException: { } stopped } ? stopped : failure;
            // LINQ reports an empty or ambiguous sequence as an InvalidOperationException, a type
            // that the tools' own errors use too, so it is told apart by its message.
            return BareFailures.Contains(innermost.GetType()) || innermost.Message.Contains("Sequence contains")
                ? $"{innermost.GetType().Name}: {innermost.Message}"
                : null;
        }
    }
}
