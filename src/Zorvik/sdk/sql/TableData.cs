using System.Diagnostics.CodeAnalysis;

namespace Zorvik.SQL;

/// <summary>The records of one table in memory, by map key and in insertion order.</summary>
public sealed class TableData<T>
    where T : class, new()
{
    readonly StableDictionary<object, T> mapList = new();

    public int Count => mapList.Count;
    public IReadOnlyCollection<object> Keys => mapList.Keys;
    public List<T> Values => mapList.Values;

    public T this[object key]
    {
        get => mapList[key];
        set => mapList[key] = value;
    }

    public bool ContainsKey(object key) => mapList.ContainsKey(key);

    public void Add(object key, T record) => mapList.Add(key, record);

    public T? Remove(object key) => mapList.Remove(key);

    public void Clear() => mapList.Clear();

    [return: NotNullIfNotNull(nameof(record))]
    public SQLRowData? ConverToRowData(T? record)
    {
        if (record is null)
            return null;
        var row = new SQLRowData();
        foreach (var field in SQLDBObject.FieldsOf(typeof(T)))
            row[field.Name] = field.GetValue(record);
        return row;
    }

    public SQLTableData ConverToSQLTable()
    {
        var table = new SQLTableData();
        foreach (var key in Keys)
            table.Add(key, ConverToRowData(this[key]));
        return table;
    }
}
