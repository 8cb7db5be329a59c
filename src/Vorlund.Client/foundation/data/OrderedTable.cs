namespace Vorlund.Client;

/// <summary>A snapshot of a table's rows in key order.</summary>
sealed class OrderedTable(IEnumerable<KeyValuePair<DataKey, DataDynamic>> table)
{
    public DataDynamic[] Rows { get; } =
    [.. table.OrderBy(entry => entry.Key, DataComparer.Instance).Select(entry => entry.Value)];

    /// <summary>The same rows as a map. Few callers want it, so it is built on demand.</summary>
    public SortedDictionary<DataKey, DataDynamic> ByKey =>
        LazyInitializer.EnsureInitialized(
            ref field,
            () => new(Rows.ToDictionary(row => row.key, DataComparer.Instance), DataComparer.Instance)
        );

    /// <summary>The rows with these first key parts. A 0 matches everything from that part on.</summary>
    public ArraySegment<DataDynamic> Matching(long key1, long key2)
    {
        if (key1 == 0)
            return Rows;
        var first = FirstFrom(key1, key2, pastEqual: false);
        return new(Rows, first, FirstFrom(key1, key2, pastEqual: true) - first);
    }

    /// <summary>The first row whose key parts are at least these, or above them when <paramref name="pastEqual"/> is set.</summary>
    /// <remarks>Table look-ups run for every record of an account, so this search takes no delegate.</remarks>
    int FirstFrom(long key1, long key2, bool pastEqual)
    {
        var (low, high) = (0, Rows.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            var row = Rows[middle];
            var order = key2 == 0 ? row.Key1.CompareTo(key1) : (row.Key1, row.Key2).CompareTo((key1, key2));
            (low, high) = (pastEqual ? order > 0 : order >= 0) ? (low, middle) : (middle + 1, high);
        }
        return low;
    }
}
