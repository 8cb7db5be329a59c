using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Zorvik.SQL;

/// <summary>
/// Mirrors one table of records in memory and writes every change through; memory changes only
/// when the statement succeeded. Without a database or with invalid markers it stays empty.
/// </summary>
public class DataDictionary<T> : SQLTable
    where T : class, new()
{
    readonly TableData<T> dataMap = new();
    OrderedDictionary<string, SQLTypeObject>? keyMap;

    public DataDictionary(string tableName, string dbName)
        : base(tableName, dbName)
    {
        InitType();
        Init();
    }

    /// <summary>The name of the map-key column.</summary>
    public string MainKey { get; set; } = "";
    public int Count => dataMap.Count;

    SQLTypeObject? KeyColumn => keyMap?.GetValueOrDefault(MainKey);

    public void LoadData()
    {
        if (keyMap is null)
            return;
        dataMap.Clear();
        SdkGuard.Run(() => DB?.GetTableData(tableName, keyMap).ConverToTable(dataMap), SQLLog.LogError);
    }

    public List<object> GetKeys() => [.. dataMap.Keys];

    public List<T> GetRows() => dataMap.Values;

    public bool ExitsRow(object key) => dataMap.ContainsKey(key);

    public T? GetRow(object key) => ExitsRow(key) ? dataMap[key] : null;

    /// <summary>The largest key in the table itself, or null.</summary>
    public object? GetMaxKey() => DB?.GetMaxField(tableName, KeyColumn);

    public bool GetDataKey(T record, [NotNullWhen(true)] out object? key)
    {
        key = KeyColumn?.fieldInfo.GetValue(record);
        if (key is null)
            SQLLog.LogError(KeyColumn is null ? "cant found mainkey in keyMap." : MainKey + " must not null.");
        return key is not null;
    }

    public void Add(T record) => WithKey(record, key => Insert(key, record));

    public void AddOrUpdate(T record) =>
        WithKey(
            record,
            key =>
            {
                if (!ExitsRow(key))
                    Insert(key, record);
                else if (DB?.UpdateValues(tableName, MainKey, key, ConverToSQLFields(record)) == true)
                    dataMap[key] = record;
            }
        );

    /// <summary>Writes those fields of the kept record to its row. Names that cannot be written are skipped.</summary>
    public void UpdateRowValues(object key, IEnumerable<string> names)
    {
        if (GetRow(key) is not { } record)
            return;
        var columns = names.Select(name => keyMap?.GetValueOrDefault(name)).OfType<SQLTypeObject>();
        var fields = ValuesOf(record, columns.Where(IsWritable));
        if (fields.Count == 0)
            SQLLog.Log("nothing can update.");
        else
            DB?.UpdateValues(tableName, MainKey, key, fields);
    }

    public void UpdateRowValue(object key, string name)
    {
        if (!ExitsRow(key) || keyMap?.GetValueOrDefault(name) is not { } column)
            return;
        // A field cleared to null is written as well, so that the table keeps in step with the record.
        if (IsWritable(column))
            UpdateRowValues(key, [name]);
        else
            SQLLog.LogError("cant change mainkey or automatic.");
    }

    public void Remove(object key)
    {
        if (ExitsRow(key) && DB?.DeleteRow(tableName, MainKey, key) == true)
            dataMap.Remove(key);
    }

    public void RemoveList(IEnumerable<object> keys)
    {
        var held = keys.Where(ExitsRow).ToList();
        if (keyMap is not null && DB?.DeleteList(tableName, MainKey, held) == true)
            held.ForEach(key => dataMap.Remove(key));
    }

    public void Clear()
    {
        dataMap.Clear();
        if (keyMap is not null)
            DB?.DeleteAll(tableName);
    }

    /// <summary>The record's values for a write, without the columns that the database fills.</summary>
    [return: NotNullIfNotNull(nameof(record))]
    public OrderedDictionary<string, object?>? ConverToSQLFields(T? record) =>
        record is null ? null : ValuesOf(record, keyMap?.Values.Where(column => !column.IsAutomatic) ?? []);

    void InitType()
    {
        keyMap = SQLDBObject.GetTypeList(typeof(T));
        MainKey = keyMap?.Values.First(column => column.IsMapKey).key ?? "";
    }

    void Init()
    {
        if (keyMap is null || DB is null)
            return;
        if (DB.ExistTable(tableName))
            LoadData();
        else
            SQLLog.LogFormat("created = {0}", DB.CreateTable(tableName, keyMap));
    }

    void WithKey(T record, Action<object> write) =>
        SdkGuard.Run(
            () =>
            {
                if (GetDataKey(record, out var key))
                    write(key);
            },
            SQLLog.LogError
        );

    void Insert(object key, T record)
    {
        if (DB?.InsertRow(tableName, ConverToSQLFields(record)) != true)
            return;
        // A key that the database fills is known only now; the record and memory take it instead of the field's default.
        if (KeyColumn is { IsAutomatic: true, IsPrimary: true, type: SQLDataType.int32 or SQLDataType.int64 } column)
        {
            key = Convert.ChangeType(DB.LastInsertedKey(), column.fieldInfo.FieldType, CultureInfo.InvariantCulture);
            column.fieldInfo.SetValue(record, key);
        }
        dataMap.Add(key, record);
    }

    static bool IsWritable(SQLTypeObject column) => !column.IsAutomatic && !column.IsMapKey;

    static OrderedDictionary<string, object?> ValuesOf(T record, IEnumerable<SQLTypeObject> columns) =>
        new(columns.Distinct().Select(column => KeyValuePair.Create(column.key, column.fieldInfo.GetValue(record))));
}
