namespace Ostrel.BattleLogic;

/// <summary>
/// The row last read of each table. Every record has one and reads only a few tables, so it is a
/// short chain rather than a map. Threads may share it: a race can at worst forget a row.
/// </summary>
internal sealed class RowCache
{
    volatile Entry? first;

    public DataDynamic? this[string table]
    {
        get => Find(table)?.Row;
        set
        {
            if (Find(table) is { } entry)
                entry.Row = value;
            else
                first = new(table, first) { Row = value };
        }
    }

    public void Clear() => first = null;

    Entry? Find(string table)
    {
        var entry = first;
        while (entry is not null && entry.Table != table)
            entry = entry.Next;
        return entry;
    }

    sealed class Entry(string table, Entry? next)
    {
        public readonly string Table = table;
        public readonly Entry? Next = next;
        public DataDynamic? Row;
    }
}
