namespace Ostrel.BattleLogic;

/// <summary>One row of any game-data table. A column that is absent reads as 0 or as the empty text.</summary>
public sealed class DataDynamic
{
    public DataKey key;

    /// <summary>The row's number in its file; the first data line is 1.</summary>
    public int table_row;

    /// <summary>Which load of its file filled the row last.</summary>
    public int table_ver;

    public ColumnValues<EncValue> numValues = new();
    public ColumnValues<string> strValues = new();

    public long Key1 => key._key1;
    public long Key2 => key._key2;
    public long Key3 => key._key3;
    public int Key4 => key._key4;
    public int Key5 => key._key5;

    public void SetValue(string name, bool value) => numValues[name] = value;

    public void SetValue(string name, double value) => numValues[name] = value;

    public void SetValue(string name, string value) => strValues[name] = value;

    public bool IsValue(string? name) =>
        name is not null && (numValues.ContainsKey(name) || strValues.ContainsKey(name));

    public EncValue GetEncValue(string? name) =>
        !string.IsNullOrEmpty(name) && numValues.TryGetValue(name, out var number) ? number : default;

    public double GetValue(string? name) => GetEncValue(name).Value;

    public float GetFloatValue(string? name) => GetEncValue(name).FloatValue;

    public int GetIntValue(string? name) => GetEncValue(name).IntValue;

    public long GetLongValue(string? name) => GetEncValue(name).LongValue;

    public bool GetBoolValue(string? name) => GetEncValue(name).BoolValue;

    /// <summary>A column as text. A numeric column is written out unless <paramref name="not_found_num"/> is set.</summary>
    public string GetStrValue(string? name, bool not_found_num = false)
    {
        if (string.IsNullOrEmpty(name))
            return "";
        if (strValues.TryGetValue(name, out var text))
            return text;
        return !not_found_num && numValues.TryGetValue(name, out var number) ? number.ToString() : "";
    }

    /// <summary>The numeric column at a position from 0, in the order the columns were set.</summary>
    public int GetValueByOrder(int order) =>
        order >= 0 && order < numValues.Count ? numValues.GetAt(order).IntValue : 0;

    public DataDynamic Clone() =>
        new()
        {
            key = key,
            table_row = table_row,
            table_ver = table_ver,
            numValues = new(numValues),
            strValues = new(strValues),
        };

    public string Trans(string name) => name;
}
