using System.Diagnostics.CodeAnalysis;

namespace Ostrel.BattleLogic;

/// <summary>
/// A record of the player's state: named numbers, texts and nested records, and the table rows it
/// has looked up. Reading fills caches, so a record is used by one thread at a time.
/// </summary>
public class InfoBase
{
    /// <summary>Scratch space for whoever sorts a list of records.</summary>
    public int sort_value;

    public DataKey key;

    // Made on first write: an account holds tens of thousands of records, and most of them never hold a named value.
    Dictionary<string, EncValue>? _values;
    Dictionary<string, string>? _valueStrs;
    Dictionary<string, InfoBase>? _valuesInfo;

    public Dictionary<string, EncValue> Values
    {
        get => _values ??= [];
        set => _values = value;
    }

    public Dictionary<string, string> ValueStrs
    {
        get => _valueStrs ??= [];
        set => _valueStrs = value;
    }

    public Dictionary<string, InfoBase> ValuesInfo
    {
        get => _valuesInfo ??= [];
        set => _valuesInfo = value;
    }

    // The row last read of each table, shared with every clone: a row read through one is there for all of them.
    RowCache Datas;
    DataDynamic? _data;
    string? _data_name;
    DataKey _data_key;

    /// <summary>Set by every write; the record's owner clears it.</summary>
    public bool IsDirty { get; set; }

    /// <summary>The system's millisecond tick at the last read of a named value.</summary>
    public int AccessTick { get; set; }

    public long Key1 => key._key1;
    public long Key2 => key._key2;
    public long Key3 => key._key3;

    // Every record reads the process's one data source, which is replaced there as a whole, never per record.
    public IDataManager DataMgr => GlobalInventory.DataManager;

    // A script's nil reaches this overload, and is dropped as a nil text is, so that the record under the key stays.
    public void SetValue(string key, InfoBase? value)
    {
        IsDirty = true;
        if (value is not null)
            ValuesInfo[key] = value;
    }

    public void SetValue(string key, bool value) => Store<EncValue>(Values, key, value);

    public void SetValue(string key, double value) => Store<EncValue>(Values, key, value);

    public void SetValue(string key, string? value)
    {
        IsDirty = true;
        if (value is not null)
            ValueStrs[key] = value;
    }

    public InfoBase? GetInfoValue(string? key) => TryRead(_valuesInfo, key, out var record) ? record : null;

    public EncValue GetEncValue(string? key, double default_value = 0) =>
        TryRead(_values, key, out var number) ? number : new EncValue(default_value);

    public double GetValue(string? key, double default_value = 0) => GetEncValue(key, default_value).Value;

    public float GetFloatValue(string? key, float default_value = 0) => GetEncValue(key, default_value).FloatValue;

    public long GetLongValue(string? key, long default_value = 0) => GetEncValue(key, default_value).LongValue;

    public int GetIntValue(string? key, int default_value = 0) => GetEncValue(key, default_value).IntValue;

    public bool GetBoolValue(string? key, bool default_value = false) =>
        GetEncValue(key, default_value ? 1 : 0).BoolValue;

    public string GetStrValue(string? key) =>
        TryRead(_valueStrs, key, out var text) ? text
        : TryRead(_values, key, out var number) ? number.ToString()
        : "";

    public void ClearAllValues()
    {
        _values?.Clear();
        _valueStrs?.Clear();
        _valuesInfo?.Clear();
    }

    /// <summary>Forgets the table rows read so far.</summary>
    public void ClearRowCache() => Datas.Clear();

    /// <summary>A record of the same class with the same fields and named values of its own, and the same row cache.</summary>
    public InfoBase Clone()
    {
        Datas.Share();
        PrepareForCopy();
        var copy = (InfoBase)MemberwiseClone();
        copy.CloneValue(this);
        return copy;
    }

    /// <summary>Makes what a copy shares with this record.</summary>
    private protected virtual void PrepareForCopy() { }

    /// <summary>Replaces this record's named values by copies of another's.</summary>
    public void CloneValue(InfoBase info)
    {
        _values = info._values is { } values ? new(values) : null;
        _valueStrs = info._valueStrs is { } texts ? new(texts) : null;
        _valuesInfo = info._valuesInfo?.ToDictionary(entry => entry.Key, entry => entry.Value?.Clone()!);
    }

    /// <summary>Binds the record to a table row. The same key again changes nothing, whatever the table.</summary>
    public void SetDataInfo(string name, long key1, long key2 = 0, long key3 = 0, int key4 = 0, int key5 = 0)
    {
        var rowKey = new DataKey(key1, key2, key3, key4, key5);
        if (DataComparer.Instance.Equals(rowKey, _data_key))
            return;
        _data_name = name;
        _data_key = rowKey;
        GetData();
    }

    /// <summary>The row that <see cref="SetDataInfo"/> bound.</summary>
    public DataDynamic? GetData()
    {
        if (_data_key.IsNull)
            return null;
        if (_data is null || !DataComparer.Instance.Equals(_data.key, _data_key))
            _data = DataMgr.GetDynamicData(_data_name!, _data_key);
        return _data;
    }

    /// <summary>A row of any table, remembered until another row of that table is asked for.</summary>
    public DataDynamic? GetData(string data_name, long key1, long key2 = 0, long key3 = 0)
    {
        var row = Datas[data_name];
        if (row is not null && (row.Key1, row.Key2, row.Key3) == (key1, key2, key3))
            return row;

        var found = DataMgr.GetDynamicData(data_name, key1, key2, key3);
        if (found != row)
            Datas[data_name] = found;
        return found;
    }

    public EncValue GetDataEncValue(string data_name, string data_key, long key1, long key2 = 0, long key3 = 0) =>
        GetData(data_name, key1, key2, key3)?.GetEncValue(data_key) ?? default(EncValue);

    public double GetDataValue(string data_name, string data_key, long key1, long key2 = 0, long key3 = 0) =>
        GetDataEncValue(data_name, data_key, key1, key2, key3).Value;

    public float GetDataFloatValue(string data_name, string data_key, long key1, long key2 = 0, long key3 = 0) =>
        GetDataEncValue(data_name, data_key, key1, key2, key3).FloatValue;

    public long GetDataLongValue(string data_name, string data_key, long key1, long key2 = 0, long key3 = 0) =>
        GetDataEncValue(data_name, data_key, key1, key2, key3).LongValue;

    public int GetDataIntValue(string data_name, string data_key, long key1, long key2 = 0, long key3 = 0) =>
        GetDataEncValue(data_name, data_key, key1, key2, key3).IntValue;

    public bool GetDataBoolValue(string data_name, string data_key, long key1, long key2 = 0, long key3 = 0) =>
        GetDataEncValue(data_name, data_key, key1, key2, key3).BoolValue;

    /// <summary>An integer column, kept in a field once it has read as something other than 0.</summary>
    private protected int Cached(ref EncValue field, string table, long rowKey, string column)
    {
        if (field == 0)
            field = GetDataIntValue(table, column, rowKey);
        return field;
    }

    void Store<T>(Dictionary<string, T> map, string name, T value)
    {
        IsDirty = true;
        map[name] = value;
    }

    // A script may ask for a value under no name, which no record has.
    bool TryRead<T>(Dictionary<string, T>? map, string? name, [MaybeNullWhen(false)] out T value)
    {
        AccessTick = Environment.TickCount;
        value = default;
        return name is not null && map?.TryGetValue(name, out value) == true;
    }
}
