/*
 * Gives the game its static read access to tables, settings and custom values. Look-ups by full
 * key go to the live concurrent tables, while queries that need order or a partial key go through
 * Ordered, which caches a sorted snapshot of the table. The snapshot shares its row objects with
 * the live table but does not notice added or removed rows, so the loader drops it before and
 * after parsing. The counts of numbered rows are cached per table and cleared in the same places.
 */
using System.Collections.Concurrent;

namespace Vorlund.Client;

public sealed partial class DataMgr
{
    public static DataDynamic? GetDynamicData(string? key, long index, bool notnull = false) =>
        GetDynamicData(key, new DataKey(index), notnull);

    public static DataDynamic? GetDynamicData(string? key, long index1, long index2, bool notnull = false) =>
        GetDynamicData(key, new DataKey(index1, index2), notnull);

    public static DataDynamic? GetDynamicData(
        string? key,
        long index1,
        long index2,
        long index3,
        bool notnull = false
    ) => GetDynamicData(key, new DataKey(index1, index2, index3), notnull);

    public static DataDynamic? GetDynamicData(
        string? key,
        long index1,
        long index2,
        long index3,
        int index4,
        bool notnull = false
    ) => GetDynamicData(key, new DataKey(index1, index2, index3, index4), notnull);

    public static DataDynamic? GetDynamicData(
        string? key,
        long index1,
        long index2,
        long index3,
        int index4,
        int index5,
        bool notnull = false
    ) => GetDynamicData(key, new DataKey(index1, index2, index3, index4, index5), notnull);

    /// <summary>The table's own row. An absent one is null, or an empty row when <paramref name="notnull"/> is set.</summary>
    /// <remarks>A look-up before the store exists creates none, and finds no row.</remarks>
    public static DataDynamic? GetDynamicData(string? key, DataKey dataKey, bool notnull = false) =>
        key is not null
        && _instance is { } store
        && store._dataDynamicList.TryGetValue(key, out var table)
        && table.TryGetValue(dataKey, out var row)
            ? row
            : Absent(notnull);

    /// <summary>A row, or an empty row in which every column reads as 0 or as no text.</summary>
    internal static DataDynamic Row(string table, long key1, long key2 = 0, long key3 = 0) =>
        GetDynamicData(table, key1, key2, key3, notnull: true)!;

    /// <summary>A table's rows in key order, without a copy; none when it is not loaded.</summary>
    internal static IReadOnlyList<DataDynamic> Rows(string table, long key1 = 0, long key2 = 0) =>
        Ordered(table)?.Matching(key1, key2) ?? ArraySegment<DataDynamic>.Empty;

    /// <summary>The table's cached ordered copy itself, which every reader shares until the table loads again.</summary>
    public static SortedDictionary<DataKey, DataDynamic>? GetDynamicDictionary(string? key) => Ordered(key)?.ByKey;

    /// <summary>
    /// Returns the live table, not a copy: it has no order, and a load in progress changes it under
    /// the reader. Null when the table is not loaded.
    /// </summary>
    public static ConcurrentDictionary<DataKey, DataDynamic>? GetDynamicConcurrentDictionary(string? key) =>
        key is null ? null : DataDynamicList.GetValueOrDefault(key);

    /// <summary>
    /// A new list on each call, holding the shared rows. Null means that the table is not loaded; a
    /// filter that matches nothing gives an empty list.
    /// </summary>
    public static List<DataDynamic>? GetDynamicList(string? key, long index1 = 0, long index2 = 0) =>
        Ordered(key)?.Matching(index1, index2).ToList();

    public static DataDynamic[]? GetDynamicArray(string? key, long index1 = 0, long index2 = 0) =>
        Ordered(key)?.Matching(index1, index2).ToArray();

    /// <summary>
    /// An unloaded table and a filter without a match both fail the list pattern, so they end alike
    /// in null or an empty row.
    /// </summary>
    public static DataDynamic? GetDynamicFirstData(
        string? key,
        long index1 = 0,
        long index2 = 0,
        bool not_null = false
    ) => Ordered(key)?.Matching(index1, index2) is [var first, ..] ? first : Absent(not_null);

    public static DataDynamic? GetDynamicLastData(
        string? key,
        long index1 = 0,
        long index2 = 0,
        bool not_null = false
    ) => Ordered(key)?.Matching(index1, index2) is [.., var last] ? last : Absent(not_null);

    /// <summary>
    /// The index is a position in key order counted from 0, not a key; outside the range the answer
    /// is null.
    /// </summary>
    public static DataDynamic? GetDynamicDataByOrder(string? key, int index) =>
        Ordered(key)?.Rows.ElementAtOrDefault(index);

    public static int GetDynamicDataSize(string? key) => GetDynamicConcurrentDictionary(key)?.Count ?? 0;

    /// <summary>How many rows are numbered 1, 2, 3… without a gap in the key part after the last one given.</summary>
    public static int GetDynamicDataSize(string? key, long index1, long index2 = 0, long index3 = 0, int index4 = 0)
    {
        if (key is null || GetDynamicConcurrentDictionary(key) is not { } table)
            return 0;

        // Puts n into the key part after the last index that is not 0. With index1 5 and index2 2
        // it tries (5, 2, 1), (5, 2, 2) and so on.
        DataKey Numbered(int n) =>
            index4 != 0 ? new(index1, index2, index3, index4, n)
            : index3 != 0 ? new(index1, index2, index3, n)
            : index2 != 0 ? new(index1, index2, n)
            : new(index1, n);

        // Counting stops at the first gap, so rows 1, 2 and 4 give 2. The table's row count is a
        // sufficient upper limit, as no unbroken run can be longer. The result is cached under the
        // given indices until the table is parsed again.
        return Instance
            .CountsOf(key)
            .GetOrAdd(
                new(index1, index2, index3, index4),
                _ => Enumerable.Range(1, table.Count).TakeWhile(n => table.ContainsKey(Numbered(n))).Count()
            );
    }

    /// <summary>
    /// A missing setting reads as 0, which CompleteSettings takes as unset.
    /// </summary>
    public static double GetSetting(string? key) => key is null ? 0 : DataSetting.GetValueOrDefault(key);

    /// <summary>
    /// Writes the number alone, whereas a loaded setting is stored as number and text, so
    /// GetStrSetting keeps its former answer.
    /// </summary>
    public static void SetSetting(string key, double value) => DataSetting[key] = value;

    public static string GetStrSetting(string? key) => key is null ? "" : DataSettingStr.GetValueOrDefault(key, "");

    public static void SetStrSetting(string key, string value) => DataSettingStr[key] = value;

    /// <summary>
    /// Parts left out are 0 in both GetCustom and SetCustom, so a value stored under one key part
    /// is found again with that part alone.
    /// </summary>
    public static double GetCustom(
        string? data_name,
        long key1,
        long key2 = 0,
        long key3 = 0,
        int key4 = 0,
        int key5 = 0
    ) => data_name is null ? 0 : Instance._dataCustom.Get(data_name, new(key1, key2, key3, key4, key5));

    /// <summary>
    /// In these overloads the last number is the value and those before it are key parts:
    /// SetCustom(name, 7, 2, 50) stores 50 under (7, 2).
    /// </summary>
    public static void SetCustom(string data_name, long key1, double value) =>
        SetCustom(data_name, key1, 0, 0, 0, 0, value);

    public static void SetCustom(string data_name, long key1, long key2, double value) =>
        SetCustom(data_name, key1, key2, 0, 0, 0, value);

    public static void SetCustom(string data_name, long key1, long key2, long key3, double value) =>
        SetCustom(data_name, key1, key2, key3, 0, 0, value);

    public static void SetCustom(string data_name, long key1, long key2, long key3, int key4, double value) =>
        SetCustom(data_name, key1, key2, key3, key4, 0, value);

    public static void SetCustom(string data_name, long key1, long key2, long key3, int key4, int key5, double value) =>
        Instance._dataCustom.Set(data_name, new(key1, key2, key3, key4, key5), value);

    public static void ClearCustom(string? data_name)
    {
        if (data_name is not null)
            Instance._dataCustom.Clear(data_name);
    }

    // Each answer gets an empty row of its own, so that a value written into one shows in no other answer.
    static DataDynamic? Absent(bool asEmptyRow) => asEmptyRow ? new() : null;

    // Queries never fail on a name without data, and a script's nil names none.
    static OrderedTable? Ordered(string? name)
    {
        if (name is null)
            return null;
        // The sorted snapshot is made once and then reused. If two threads build it together,
        // GetOrAdd keeps one and both get that one. A table that is not loaded leaves nothing in
        // the cache, so it is found once it arrives.
        var store = Instance;
        if (store._dataDynamicCopy.TryGetValue(name, out var copy))
            return copy;
        return store._dataDynamicList.TryGetValue(name, out var table)
            ? store._dataDynamicCopy.GetOrAdd(name, new OrderedTable(table.ToArray()))
            : null;
    }

    /// <summary>
    /// The loader empties this map but does not remove it, so the same map serves a table through
    /// its reloads.
    /// </summary>
    ConcurrentDictionary<DataKey, int> CountsOf(string table) =>
        _dataDynamicSize.GetOrAdd(table, _ => new(DataComparer.Instance));
}
