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
    /// A table's rows in its source's own order: key order in the game's store, file order in a runner's. The walks
    /// that stop at a level, or need the levels one after another, take that order, which is the same in both for a
    /// table written in key order, as the game's tables are.
    /// </summary>
    public static List<DataDynamic> RequireRows(this IDataManager tables, string table, long key1 = 0) =>
        tables.GetDynamicList(table, key1) ?? throw new InvalidDataException($"The table \"{table}\" is not loaded.");
}
