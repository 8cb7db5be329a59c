using System.Globalization;

namespace Ostrel.BattleLogic;

/// <summary>
/// The form of every stored number of tables and records. Reading it as an integer rounds, where
/// a cast of a double would truncate. Compare two of them with <c>==</c>, not <see cref="Equals"/>.
/// </summary>
public partial struct EncValue(double value) : IComparable<EncValue>
{
    double value = value;

    public double Value
    {
        readonly get => value;
        set => this.value = value;
    }

    public readonly int IntValue => Numeric.RoundToInt(value);
    public readonly long LongValue => Numeric.RoundToLong(value);
    public readonly float FloatValue => (float)value;
    public readonly bool BoolValue => value != 0;

    /// <summary>True for a plain double of the same number only, never for another <see cref="EncValue"/>.</summary>
    public override readonly bool Equals(object? obj) => value.Equals(obj);

    public override readonly int GetHashCode() => IntValue;

    /// <summary>15 significant digits, in the number format of the calling thread.</summary>
    /// <remarks>A negative zero prints as 0: tables and battle logs never write a zero with a sign.</remarks>
    public override readonly string ToString() => value == 0 ? "0" : value.ToString("G15", CultureInfo.CurrentCulture);

    public readonly int CompareTo(EncValue other) => value.CompareTo(other.value);
}
