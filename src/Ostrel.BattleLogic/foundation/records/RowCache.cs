using System.Runtime.CompilerServices;

namespace Ostrel.BattleLogic;

/// <summary>
/// The row last read of each table, kept inside its record. A record reads only a few tables, so the first few
/// rows sit in place and any further ones on a shelf of their own: an account holds tens of thousands of records,
/// and separate objects for each would weigh on every collection. A record and its copies share one cache, so
/// before the first copy the rows in place move to the shelf, which every copy then holds. Threads may share a
/// shelf: a race can at worst forget a row.
/// </summary>
internal struct RowCache
{
    const int InPlace = 4;

    Places places;
    Shelf? shelf;

    // Rows stay in place only until the first copy; after it, every row is on the shelf that the copies share.
    readonly bool IsShared => places[0].Table is null && shelf is not null;

    public DataDynamic? this[string table]
    {
        readonly get
        {
            for (var i = 0; i < InPlace; i++)
            {
                var place = places[i];
                if (place.Table is null)
                    break;
                if (place.Table == table)
                    return place.Row;
            }
            return shelf?.Find(table)?.Row;
        }
        set
        {
            if (!IsShared)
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
            (shelf ??= new()).Put(table, value);
        }
    }

    /// <summary>Moves the rows in place to the shelf, so that a copy of this cache is the same cache.</summary>
    public void Share()
    {
        if (IsShared)
            return;
        shelf ??= new();
        for (var i = 0; i < InPlace && places[i].Table is { } table; i++)
            shelf.Put(table, places[i].Row);
        places = default;
    }

    public void Clear()
    {
        if (IsShared)
            shelf!.Clear();
        else
        {
            places = default;
            shelf = null;
        }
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

    sealed class Shelf
    {
        volatile Entry? first;

        public Entry? Find(string table)
        {
            var entry = first;
            while (entry is not null && entry.Table != table)
                entry = entry.Next;
            return entry;
        }

        public void Put(string table, DataDynamic? row)
        {
            if (Find(table) is { } entry)
                entry.Row = row;
            else
                first = new(table, first) { Row = row };
        }

        public void Clear() => first = null;
    }

    sealed class Entry(string table, Entry? next)
    {
        public readonly string Table = table;
        public readonly Entry? Next = next;
        public volatile DataDynamic? Row;
    }
}
