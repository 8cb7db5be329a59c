namespace Ostrel.BattleLogic;

/// <summary>Reads of rows and tables that must exist, which fail by naming what is missing.</summary>
public static class RequiredData
{
    public static DataDynamic RequireRow(
        this IDataManager tables,
        string table,
        long key1,
        long key2 = 0,
        long key3 = 0
    )
    {
        var key = new DataKey(key1, key2, key3);
        return tables.GetDynamicData(table, key)
            ?? throw new InvalidDataException($"The table \"{table}\" has no row {key}.");
    }

    /// <summary>
    /// A table's rows in key order, which every source gives, so that the walks that stop at a level, or need the
    /// levels one after another, see them alike in the game and in a runner.
    /// </summary>
    public static List<DataDynamic> RequireRows(this IDataManager tables, string table, long key1 = 0) =>
        tables.GetDynamicList(table, key1) ?? throw new InvalidDataException($"The table \"{table}\" is not loaded.");
}
