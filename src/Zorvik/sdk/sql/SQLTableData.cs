using System.Collections.Concurrent;

namespace Zorvik.SQL;

/// <summary>A loaded table: rows by the value of their map-key column.</summary>
public sealed class SQLTableData
{
    public ConcurrentDictionary<object, SQLRowData> mapList { get; } = new();
    public int Count => mapList.Count;
    public ICollection<object> Keys => mapList.Keys;
    public ICollection<SQLRowData> Values => mapList.Values;

    public SQLRowData this[object key]
    {
        get => mapList[key];
        set => mapList[key] = value;
    }

    public bool ContainsKey(object key) => mapList.ContainsKey(key);

    public void Add(object key, SQLRowData row) => mapList.TryAdd(key, row);

    public void Remove(object key) => mapList.TryRemove(key, out _);

    public void Clear() => mapList.Clear();

    public T ConverToObject<T>(SQLRowData row)
        where T : class, new()
    {
        var record = new T();
        foreach (var field in SQLDBObject.FieldsOf(typeof(T)))
        {
            if (row.TryGetValue(field.Name, out var value))
                field.SetValue(record, value);
        }
        return record;
    }

    /// <summary>Replaces the content of <paramref name="table"/>, or of a new table, with these rows as records.</summary>
    public TableData<T> ConverToTable<T>(TableData<T>? table = null)
        where T : class, new()
    {
        table ??= new TableData<T>();
        table.Clear();
        foreach (var (key, row) in mapList)
            table.Add(key, ConverToObject<T>(row));
        return table;
    }
}
