using System.Runtime.CompilerServices;

namespace Ostrel.BattleLogic;

/// <summary>
/// The row last read of each table, kept inside its record. A record reads only a few tables, so the first few
/// rows sit in place and any further ones in a short chain: an account holds tens of thousands of records, and
/// separate objects for each would weigh on every collection. A copy of the record starts with a copy of the
/// places and shares the chain. Threads may share a chain: a race can at worst forget a row.
/// </summary>
internal struct RowCache
{
    const int InPlace = 4;

    Places places;
    volatile Entry? more;

    public DataDynamic? this[string table]
    {
        get
        {
            for (var i = 0; i < InPlace; i++)
            {
                ref var place = ref places[i];
                if (place.Table is null)
                    return null;
                if (place.Table == table)
                    return place.Row;
            }
            return Find(table)?.Row;
        }
        set
        {
            for (var i = 0; i < InPlace; i++)
            {
                ref var place = ref places[i];
                if (place.Table is null)
                    place.Table = table;
                else if (place.Table != table)
                    continue;
                place.Row = value;
                return;
            }
            if (Find(table) is { } entry)
                entry.Row = value;
            else
                more = new(table, more) { Row = value };
        }
    }

    public void Clear()
    {
        places = default;
        more = null;
    }

    readonly Entry? Find(string table)
    {
        var entry = more;
        while (entry is not null && entry.Table != table)
            entry = entry.Next;
        return entry;
    }

    struct Place
    {
        public string? Table;
        public DataDynamic? Row;
    }

    [InlineArray(InPlace)]
    struct Places
    {
        Place _first;
    }

    sealed class Entry(string table, Entry? next)
    {
        public readonly string Table = table;
        public readonly Entry? Next = next;
        public DataDynamic? Row;
    }
}
