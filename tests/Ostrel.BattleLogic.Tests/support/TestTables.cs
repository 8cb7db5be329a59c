using Ostrel.BattleLogicRunner.Server;

namespace Ostrel.BattleLogic.Tests;

/// <summary>Installs tables as the library's source: the sample's, a test's own, or one over the other.</summary>
static class TestTables
{
    public const string Key = "0123456789abcdef0123456789abcdef";
    public const string Vector = "fedcba9876543210";

    /// <summary>Each file is written as "Name: marks / names / row / row".</summary>
    public static DataManager Of(params string[] files) => Install(new DataManager(), files);

    public static DataManager Sample(params string[] changes) => Install(SampleBattles.ReadTables(), changes);

    static DataManager Install(DataManager tables, string[] files)
    {
        foreach (var parts in files.Select(file => file.Split(": ", 2)))
            Assert.True(tables.ParseProcess(parts[0], parts[1].Replace(" / ", "\n")), tables.ErrorMessage);
        tables.ParsePostProcess();
        VorUtil.Configure(Key, Vector);
        GlobalInventory.DataManager = tables;
        return tables;
    }
}
