using RecordTable = System.Collections.Generic.OrderedDictionary<
    Ostrel.BattleLogic.DataKey,
    Ostrel.BattleLogic.InfoBase
>;

namespace Vorlund.Client;

public sealed partial class UserData
{
    const int SortDescending = 2;

    /// <summary>The record tables by name. Each keeps its records in the order they came.</summary>
    public Dictionary<string, RecordTable> DynamicDictInfo { get; set; } = [];

    /// <summary>A table; it is created when there is none. No name gives a new empty table that is not kept.</summary>
    public RecordTable GetDynamicInfoDict(string? name) =>
        name is null ? new(DataComparer.Instance)
        : DynamicDictInfo.TryGetValue(name, out var table) ? table
        : DynamicDictInfo[name] = new(DataComparer.Instance);

    /// <summary>A new table with the same records. A table that had to be created is returned itself.</summary>
    public RecordTable GetDynamicInfoDictCopy(string? name) =>
        name is not null && DynamicDictInfo.TryGetValue(name, out var table)
            ? new(table, DataComparer.Instance)
            : GetDynamicInfoDict(name);

    /// <summary>The record under a key, created when there is none.</summary>
    internal InfoBase Record(string name, long key1 = 0, long key2 = 0, long key3 = 0, int key4 = 0, int key5 = 0) =>
        GetDynamicInfoData(name, key1, key2, key3, key4, key5, not_null: true)!;

    /// <summary>The record under a key, or else an empty one that is not kept: a read that leaves the tables as they are.</summary>
    internal InfoBase RecordOrEmpty(
        string name,
        long key1 = 0,
        long key2 = 0,
        long key3 = 0,
        int key4 = 0,
        int key5 = 0
    ) => FindRecord(name, key1, key2, key3, key4, key5) ?? new InfoBase { key = new(key1, key2, key3, key4, key5) };

    /// <summary>The record under a key, or none; neither a table nor a record is created.</summary>
    internal InfoBase? FindRecord(
        string name,
        long key1 = 0,
        long key2 = 0,
        long key3 = 0,
        int key4 = 0,
        int key5 = 0
    ) =>
        DynamicDictInfo.TryGetValue(name, out var table)
            ? GetDynamicInfoDictData(table, key1, key2, key3, key4, key5)
            : null;

    /// <summary>A table's records; none when there is no table, which is then not created.</summary>
    internal IEnumerable<InfoBase> RecordsOf(string name) =>
        DynamicDictInfo.TryGetValue(name, out var table) ? table.Values.OfType<InfoBase>() : [];

    public InfoBase? GetDynamicInfoData(string? name, bool not_null = false) =>
        GetDynamicInfoData(name, 0, 0, 0, 0, 0, not_null);

    public InfoBase? GetDynamicInfoData(string? name, long key1, bool not_null = false) =>
        GetDynamicInfoData(name, key1, 0, 0, 0, 0, not_null);

    public InfoBase? GetDynamicInfoData(string? name, long key1, long key2, bool not_null = false) =>
        GetDynamicInfoData(name, key1, key2, 0, 0, 0, not_null);

    public InfoBase? GetDynamicInfoData(string? name, long key1, long key2, long key3, bool not_null = false) =>
        GetDynamicInfoData(name, key1, key2, key3, 0, 0, not_null);

    public InfoBase? GetDynamicInfoData(
        string? name,
        long key1,
        long key2,
        long key3,
        int key4,
        bool not_null = false
    ) => GetDynamicInfoData(name, key1, key2, key3, key4, 0, not_null);

    public InfoBase? GetDynamicInfoData(
        string? name,
        long key1,
        long key2,
        long key3,
        int key4,
        int key5,
        bool not_null = false
    ) => GetDynamicInfoDictData(GetDynamicInfoDict(name), key1, key2, key3, key4, key5, not_null);

    public InfoBase? GetDynamicInfoDictData(
        RecordTable table,
        long key1 = 0,
        long key2 = 0,
        long key3 = 0,
        int key4 = 0,
        int key5 = 0,
        bool not_null = false
    )
    {
        var key = new DataKey(key1, key2, key3, key4, key5);
        // An entry that holds no record, as the higher-equipment finder leaves one, reads as absent.
        var record = table.GetValueOrDefault(key);
        return record is not null || !not_null ? record : table[key] = new InfoBase { key = key };
    }

    public bool IsDynamicInfoData(
        string name,
        long key1 = 0,
        long key2 = 0,
        long key3 = 0,
        int key4 = 0,
        int key5 = 0
    ) => GetDynamicInfoDict(name).ContainsKey(new(key1, key2, key3, key4, key5));

    /// <summary>Stores a record under a key. The record's own key stays as it is.</summary>
    /// <remarks>A missing record is refused: a look-up that may create answers with a record, never with none.</remarks>
    public void SetDynamicInfoData(
        InfoBase info,
        string name,
        long key1 = 0,
        long key2 = 0,
        long key3 = 0,
        int key4 = 0,
        int key5 = 0
    )
    {
        ArgumentNullException.ThrowIfNull(info);
        GetDynamicInfoDict(name)[new(key1, key2, key3, key4, key5)] = info;
    }

    /// <summary>Counts the records of one first key part. A 0 in the other parts matches any value.</summary>
    public int GetDynamicInfoCount(string name, long key1 = 0, long key2 = 0, long key3 = 0, int key4 = 0, int key5 = 0)
    {
        static bool Matches(long wanted, long part) => wanted == 0 || wanted == part;
        return GetDynamicInfoDict(name)
            .Keys.Count(key =>
                key._key1 == key1
                && Matches(key2, key._key2)
                && Matches(key3, key._key3)
                && Matches(key4, key._key4)
                && Matches(key5, key._key5)
            );
    }

    /// <summary>A table's records, sorted by up to three of their numbers.</summary>
    /// <param name="sortType">Below 1 for the table's own order, 2 for descending, otherwise ascending.</param>
    public List<InfoBase> GetDynamicInfoList(
        string name,
        int sortType = 0,
        string? sortKey1 = "",
        string? sortKey2 = "",
        string? sortKey3 = ""
    )
    {
        var records = GetDynamicInfoDict(name).Values;
        if (sortType < 1)
            return [.. records];

        // An entry that holds no record sorts as a record whose values are all 0.
        (double, double, double) Numbers(InfoBase? record) =>
            record is null
                ? default
                : (record.GetValue(sortKey1 ?? ""), record.GetValue(sortKey2 ?? ""), record.GetValue(sortKey3 ?? ""));
        return [.. sortType == SortDescending ? records.OrderByDescending(Numbers) : records.OrderBy(Numbers)];
    }

    public InfoBase[] GetDynamicInfoArray(
        string name,
        int sortType = 0,
        string? sortKey1 = "",
        string? sortKey2 = "",
        string? sortKey3 = ""
    ) => [.. GetDynamicInfoList(name, sortType, sortKey1, sortKey2, sortKey3)];

    public void RemoveDynamicInfoDict(string name, DataKey key) => GetDynamicInfoDict(name).Remove(key);

    public void RemoveDynamicInfoDict(
        RecordTable table,
        long key1,
        long key2 = 0,
        long key3 = 0,
        int key4 = 0,
        int key5 = 0
    ) => table.Remove(new(key1, key2, key3, key4, key5));

    /// <summary>Removes the records whose key begins with the given parts, up to the last that is not 0.</summary>
    public void RemoveDynamicInfoDictPartial(
        string name,
        long key1,
        long key2 = 0,
        long key3 = 0,
        int key4 = 0,
        int key5 = 0
    )
    {
        var table = GetDynamicInfoDict(name);
        var prefix = ((ReadOnlySpan<long>)[key1, key2, key3, key4, key5]).TrimEnd(0);
        for (var index = table.Count - 1; index >= 0 && !prefix.IsEmpty; index--)
        {
            var key = table.GetAt(index).Key;
            if (((ReadOnlySpan<long>)[key._key1, key._key2, key._key3, key._key4, key._key5]).StartsWith(prefix))
                table.RemoveAt(index);
        }
    }

    /// <summary>Keeps only the records that were read most recently.</summary>
    public void RemoveOldDynamicInfoData(string name, int maintainCount)
    {
        var table = GetDynamicInfoDict(name);

        // Unsigned, because the tick turns negative after 25 days, and 0 (never read) must still go first.
        foreach (
            var (key, _) in table
                .OrderBy(entry => (uint)(entry.Value?.AccessTick ?? 0))
                .SkipLast(maintainCount)
                .ToList()
        )
            table.Remove(key);
    }
}
