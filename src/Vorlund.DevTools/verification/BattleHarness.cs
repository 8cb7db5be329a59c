using Newtonsoft.Json;
using Ostrel.BattleLogicRunner;
using BattleTables = Ostrel.BattleLogicRunner.Server.DataManager;

namespace Vorlund.DevTools;

/// <summary>What the tools that replay recorded battles have in common.</summary>
internal static class BattleHarness
{
    /// <summary>Relative to the working folder.</summary>
    public const string Folder = "BattleResult/";

    /// <summary>Whether what a tool reads is there. A missing one is no fault of the program: one line says what to do.</summary>
    public static bool Finds(string path, string what, string remedy = "put it there")
    {
        if (File.Exists(path) || Directory.Exists(path))
            return true;
        Log.Warning($"{what} not found at {Path.GetFullPath(path)}: {remedy}.");
        return false;
    }

    public static void InstallLogSink() => GlobalInventory.SetLogCallback(Log.Info);

    public static BattleTables Load(this BattleTables tables, string? folder = null)
    {
        tables.ReadCsv(folder);
        tables.ParsePostProcess();
        return tables;
    }

    public static T Read<T>(string json) =>
        JsonConvert.DeserializeObject<T>(json)
        ?? throw new JsonSerializationException($"The text holds no {typeof(T).Name}.");

    /// <summary>Plays a battle and returns its enciphered log. Throws whatever stopped the battle.</summary>
    public static string? Play(this Runner runner, BattleTables tables, RunnerParameters? parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        return runner.RunBattle(new RunnerConfiguration { dataManager = tables }, parameters, out var result)
            ? result.BattleLog
            : throw new InvalidOperationException("The battle failed.", runner.Error);
    }

    public static void WriteDecoded(string path, string? log) =>
        AtomicFile.WriteText(Path.GetFullPath(path), Runner.DecryptLog(log));
}
