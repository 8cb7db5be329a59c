/*
 * Plays random battles, one for each seed, and checks that they repeat exactly and that their logs
 * are consistent. Each battle runs once on the test's own thread and once on another thread under
 * a foreign number format, and the two decrypted logs must be the same text. AssertAddsUp then
 * parses the log and compares the records of each unit with its line in the result. The server
 * mode is a process-wide environment variable, set before both runs of a seed and restored by
 * Dispose.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Ostrel.BattleLogicRunner;
using Ostrel.BattleLogicRunner.Server;
using static Ostrel.BattleLogic.EBattleAction;

namespace Ostrel.BattleLogic.Tests;

public sealed class RandomBattleTests : IDisposable
{
    const string ModeVariable = "SERVER_ENV";

    /// <summary>
    /// Read when the test object is created, before any battle changes it. It is null when the
    /// variable was not set, and writing null back removes the variable again.
    /// </summary>
    readonly string? _mode = Environment.GetEnvironmentVariable(ModeVariable);
    readonly DataManager _tables = TestTables.Sample();

    public void Dispose() => Environment.SetEnvironmentVariable(ModeVariable, _mode);

    [Fact]
    public async Task Random_battles_of_every_type_repeat_exactly_and_add_up()
    {
        for (var seed = 0; seed < Soak.Count(90, 10_000); seed++)
        {
            // Seeds 0, 7, 14 and so on play in dev mode. Both runs of a seed must see the same
            // mode, or their logs could differ for that reason alone.
            Environment.SetEnvironmentVariable(ModeVariable, seed % 7 == 0 ? "dev" : "prod");

            var log = Play(seed);
            // LongRunning asks for a thread outside the pool, so state kept per thread starts
            // fresh and the changed culture does not linger on a pooled thread.
            var again = await Task.Factory.StartNew(
                () => PlayAbroad(seed),
                TestContext.Current.CancellationToken,
                TaskCreationOptions.LongRunning,
                TaskScheduler.Default
            );

            Assert.True(log == again, $"Battle {seed} went differently the second time.");
            AssertAddsUp(JsonNode.Parse(log)!);
        }
    }

    string Play(int seed) => Runner.DecryptLog(SampleBattles.Random(seed).PlayOut(_tables));

    // Some cultures have a decimal comma and a minus sign of their own.
    string PlayAbroad(int seed)
    {
        // The invariant culture is read-only, so its number format can only be changed on a clone.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (culture.NumberFormat.NumberDecimalSeparator, culture.NumberFormat.NegativeSign) = (",", "\u2212");
        CultureInfo.CurrentCulture = culture;
        return Play(seed);
    }

    static void AssertAddsUp(JsonNode log)
    {
        Assert.NotEqual((int)EBattleResult.Play, (int)log["battle_result"]!["result"]!);
        // A card battle's log holds only its last round.
        if (log["cardbattle_data"] is not null)
            return;

        // Fields 2 and 3 of a record are the side and slot that open each unit row. A lookup gives
        // an empty group for a missing key, so a unit without records totals 0.
        var records = Arena.RecordsOf(log).Select(Numbers).ToLookup(record => (record[2], record[3]));
        var results = Rows(log["battle_result"]!["result_unit_info"]!).ToDictionary(row => (row[0], row[1]));
        foreach (var start in Rows(log["first_unit_info"]!))
        {
            // Field 4 is the action type and the last field its amount.
            var own = records[(start[0], start[1])].ToLookup(record => (EBattleAction)record[4], record => record[^1]);
            double Total(params EBattleAction[] types) => types.SelectMany(type => own[type]).Sum();
            var (lost, gained) = (Total(Attk, Debuff_Attk, Status_Attk), Total(Heal, Buff_Heal, Status_Heal));
            var end = results[(start[0], start[1])];

            Assert.Equal((lost, gained), (end[10], end[12]));
            var isBoss = (int)log["battle_mode"]! == BattleLogic.BossMode && start[0] == Side.Enemy;
            // Health must balance: 1000 at the start, 300 lost and 50 gained leave 750. Units that
            // were revived or refreshed, and the enemy side in boss mode, are left out because
            // this sum does not hold for them.
            if (!isBoss && !own.Contains(Revive) && !own.Contains(Hidden_RefreshHero))
                Assert.Equal(start[8] - lost + gained, end[4]);
        }
    }

    static IEnumerable<double[]> Rows(JsonNode rows) => rows.AsArray().Select(row => Numbers((string)row!));

    static double[] Numbers(string row) =>
        Array.ConvertAll(row.Split(','), field => double.Parse(field, CultureInfo.InvariantCulture));
}
