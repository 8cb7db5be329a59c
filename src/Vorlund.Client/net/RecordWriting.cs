using System.Globalization;
using Google.Protobuf;

namespace Vorlund.Client;

/// <summary>Chained writes into a record, so that a resolve step reads as the list of what it stores.</summary>
internal static class RecordWriting
{
    public static InfoBase Put(this InfoBase record, string name, double value)
    {
        record.SetValue(name, value);
        return record;
    }

    /// <summary>Player ids travel unsigned; the client keeps every id as a signed number, as the scripts compare them.</summary>
    public static InfoBase Put(this InfoBase record, string name, ulong id) => record.Put(name, unchecked((long)id));

    public static InfoBase Put(this InfoBase record, string name, bool value) => record.Put(name, value ? 1 : 0);

    public static InfoBase Put(this InfoBase record, string name, string value)
    {
        record.SetValue(name, value);
        return record;
    }

    /// <summary>Stores those fields of a message under their own names.</summary>
    public static InfoBase Copy(this InfoBase record, IMessage message, params ReadOnlySpan<string> fields) =>
        record.CopyWithSuffix("", message, fields);

    public static InfoBase CopyWithSuffix(
        this InfoBase record,
        string suffix,
        IMessage message,
        params ReadOnlySpan<string> fields
    )
    {
        foreach (var name in fields)
        {
            var value = message.Descriptor.Fields[name].Accessor.GetValue(message);
            _ = value switch
            {
                string text => record.Put(name + suffix, text),
                ulong id => record.Put(name + suffix, id),
                _ => record.Put(name + suffix, Convert.ToDouble(value, CultureInfo.InvariantCulture)),
            };
        }
        return record;
    }

    /// <summary>Stores the values under the prefix followed by 1, 2, 3 and so on.</summary>
    public static InfoBase PutNumbered<T>(this InfoBase record, string prefix, IEnumerable<T> values)
        where T : INumber<T>
    {
        foreach (var (number, value) in values.Numbered())
            record.Put(prefix + number, double.CreateChecked(value));
        return record;
    }

    /// <summary>The three values that every mission screen reads.</summary>
    public static InfoBase PutMission(this InfoBase record, long index, double progress, bool isComplete) =>
        record
            .Put("user_mission_index", index)
            .Put("user_mission_value", progress)
            .Put("user_mission_complete", isComplete);

    /// <summary>Links the record to a table row, and gives that row if there is one.</summary>
    public static DataDynamic? LinkTo(this InfoBase record, string table, long key1, long key2 = 0, long key3 = 0)
    {
        record.SetDataInfo(table, key1, key2, key3);
        return record.GetData();
    }

    /// <summary>Counts from 1, as the scripts do.</summary>
    public static IEnumerable<(int Number, T Item)> Numbered<T>(this IEnumerable<T> items) =>
        items.Select((item, index) => (index + 1, item));

    /// <summary>The states of a row of reward slots travel as the digits of one number. A minus sign gives -1.</summary>
    public static int[] Digits(this long packed) =>
        [.. packed.ToString(CultureInfo.InvariantCulture).Select(digit => (int)char.GetNumericValue(digit))];
}
