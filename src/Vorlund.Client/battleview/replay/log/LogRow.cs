/*
 * Splits one record at its commas when it is built and offers two ways to read a field: Int, Long,
 * Number and Ints throw on a missing or malformed one, while the OrZero reads go through the
 * indexer, which gives empty text past the end.
 */
using System.Globalization;

namespace Vorlund.Client;

/// <summary>One comma-joined record of a battle log. Empty entries count as fields.</summary>
internal readonly struct LogRow(string? text)
{
    /// <summary>
    /// Null and empty text both give one empty field, so Count is then 1, not 0.
    /// </summary>
    readonly string[] fields = (text ?? "").Split(',');

    public int Count => fields.Length;

    public string this[int field] => field < Count ? fields[field] : "";

    public int Int(int field) => int.Parse(fields[field], CultureInfo.InvariantCulture);

    public long Long(int field) => long.Parse(fields[field], CultureInfo.InvariantCulture);

    public double Number(int field) => double.Parse(fields[field], NumberStyles.Float, CultureInfo.InvariantCulture);

    public int[] Ints() => Array.ConvertAll(fields, field => int.Parse(field, CultureInfo.InvariantCulture));

    public int IntOrZero(int field) => NumberIn.Int(this[field]);

    public long LongOrZero(int field) => NumberIn.Long(this[field]);

    public float FloatOrZero(int field) =>
        float.TryParse(this[field], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
