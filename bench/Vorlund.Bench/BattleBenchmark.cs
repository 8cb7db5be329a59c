/*
 * Measures the battle code in two ways on one shared Runner. Run loads the CSV tables and the
 * sample battle, gives the log codec a fresh random key and vector, and sets the mode variable
 * while it measures. WholeRun times complete runs and compares them with the cost of only
 * compressing and encrypting the same log. QuickSimulation then takes the battle object that those
 * runs left in the runner's userDataManager, so it has to come second.
 */
using System.Security.Cryptography;
using Newtonsoft.Json;
using Ostrel.BattleLogic;
using Ostrel.BattleLogicRunner;
using BattleTables = Ostrel.BattleLogicRunner.Server.DataManager;
using LogCodec = Ostrel.BattleLogic.VorUtil;

namespace Vorlund.Bench;

/// <summary>Eight against eight with pets, in production mode: a whole run, and the engine alone.</summary>
internal sealed class BattleBenchmark : IBenchmark
{
    const string ModeVariable = "SERVER_ENV";
    const int Runs = 101;
    const int Seeds = 20;

    // A run passes through hundreds of methods, which take the runtime some seconds to optimise.
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(8);

    public IEnumerable<Figure> Run()
    {
        var tables = new BattleTables();
        tables.ReadCsv(Repository.PathOf("sample/content/csv"));
        tables.ParsePostProcess();
        var input = JsonConvert.DeserializeObject<RunnerParameters>(
            File.ReadAllText(Repository.PathOf("sample/battles/full.json"))
        )!;
        // GetHexString takes a length in characters, so the strings are KeyBytes and VectorBytes
        // characters long, not twice that.
        LogCodec.Configure(
            RandomNumberGenerator.GetHexString(TextCipher.KeyBytes),
            RandomNumberGenerator.GetHexString(TextCipher.VectorBytes)
        );

        var mode = Environment.GetEnvironmentVariable(ModeVariable);
        Environment.SetEnvironmentVariable(ModeVariable, "prod");
        try
        {
            var runner = new Runner();
            // The collection expression is evaluated here, inside the try and from left to right.
            // Both measurements therefore finish before the variable is restored, and
            // userDataManager is read only after WholeRun has played.
            return [.. WholeRun(runner, tables, input), QuickSimulation(runner.userDataManager!, input)];
        }
        finally
        {
            Environment.SetEnvironmentVariable(ModeVariable, mode);
        }
    }

    static Figure[] WholeRun(Runner runner, BattleTables tables, RunnerParameters input)
    {
        RunnerResult Play() =>
            runner.RunBattle(new() { dataManager = tables }, input, out var result) ? result : throw runner.Error!;

        var log = Runner.DecryptLog(Play().BattleLog);
        var run = Measure.MedianMilliseconds(() => Play(), Runs, WarmUp);
        // The floor is the least that a run could cost if the battle itself took no time. A run of
        // 30 ms over a floor of 20 ms gives 1.5, within the bound of 2.
        var floor = Measure.MedianMilliseconds(() => LogCodec.AesEncrypt(LogCodec.ZipCompress(log)), Runs);
        return [new("battle.run_ms", run), new("battle.run_to_floor", run / floor, AtMost: 2)];
    }

    static Figure QuickSimulation(UserDataManager player, RunnerParameters input)
    {
        var setup = player.Lua2Native!;
        var battle = setup.battleLogic;
        battle.Setting_Simulate = true;
        battle.EndedRoundAction = battle.EndedBattleAction = null;
        setup.ResetSimulatorData(input.type, input.wave);

        var turns = 0;
        void PlayAllSeeds()
        {
            // Each pass plays the same seeds and starts the count anew, so turns holds the total
            // of one pass, to match the median time of one pass.
            turns = 0;
            for (var seed = 0; seed < Seeds; seed++)
            {
                battle.SimulatorProcess(seed, "");
                turns += battle.Turn;
            }
        }
        var seconds = TimeSpan.FromMilliseconds(Measure.MedianMilliseconds(PlayAllSeeds, Seeds)).TotalSeconds;
        return new("battle.turns_per_second", turns / seconds, AtLeast: 30_000);
    }
}
