/*
 * Lets an EncValue stand in expressions like a plain number. Plain values convert into it and back
 * without a cast, and arithmetic gives a new EncValue, so a longer expression stays in this type
 * until it is assigned to a plain one. Most operators work directly on the stored number, while
 * truth tests and the conversions to bool, int, long and float go through the properties of the
 * struct. The comparisons come in pairs because C# demands the opposite of each one.
 */
namespace Ostrel.BattleLogic;

public partial struct EncValue
{
    /// <summary>
    /// A flag is stored as the number 1 or 0, so it can share a numeric column with ordinary
    /// numbers.
    /// </summary>
    public static implicit operator EncValue(bool value) => new(value ? 1 : 0);

    public static implicit operator EncValue(int value) => new(value);

    public static implicit operator EncValue(long value) => new(value);

    public static implicit operator EncValue(float value) => new(value);

    public static implicit operator EncValue(double value) => new(value);

    /// <summary>
    /// Allows a value to be used directly as a condition. What counts as true is decided by
    /// BoolValue alone, here and in the comparison with a bool.
    /// </summary>
    public static implicit operator bool(EncValue number) => number.BoolValue;

    public static implicit operator int(EncValue number) => number.IntValue;

    public static implicit operator long(EncValue number) => number.LongValue;

    public static implicit operator float(EncValue number) => number.FloatValue;

    /// <summary>
    /// Hands out the stored number itself, without passing through a property as the other
    /// conversions do.
    /// </summary>
    public static implicit operator double(EncValue number) => number.value;

    public static EncValue operator +(EncValue a) => a;

    public static EncValue operator -(EncValue a) => new(-a.value);

    /// <summary>
    /// Returns a new value and leaves the operand alone. C# uses this one operator for both forms,
    /// so a++ still yields the old value and ++a the new one.
    /// </summary>
    public static EncValue operator ++(EncValue a) => new(a.value + 1);

    public static EncValue operator --(EncValue a) => new(a.value - 1);

    /// <summary>
    /// Compares truth, not numbers: the value is first reduced to a bool. Comparing with 1 instead
    /// uses the int overload and tests the number itself.
    /// </summary>
    public static bool operator ==(EncValue a, bool b) => a.BoolValue == b;

    public static bool operator !=(EncValue a, bool b) => a.BoolValue != b;

    // Every right-hand type has an overload of its own: with conversions in both directions,
    // a shared one would be ambiguous.
    public static EncValue operator +(EncValue a, int b) => new(a.value + b);

    public static EncValue operator +(EncValue a, long b) => new(a.value + b);

    public static EncValue operator +(EncValue a, float b) => new(a.value + b);

    public static EncValue operator +(EncValue a, double b) => new(a.value + b);

    public static EncValue operator +(EncValue a, EncValue b) => new(a.value + b.value);

    public static EncValue operator -(EncValue a, int b) => new(a.value - b);

    public static EncValue operator -(EncValue a, long b) => new(a.value - b);

    public static EncValue operator -(EncValue a, float b) => new(a.value - b);

    public static EncValue operator -(EncValue a, double b) => new(a.value - b);

    /// <summary>
    /// Also serves a plain number on the left. No overload takes one there, so in 10 - a the 10 is
    /// converted first and the order of the operands is kept.
    /// </summary>
    public static EncValue operator -(EncValue a, EncValue b) => new(a.value - b.value);

    public static EncValue operator *(EncValue a, int b) => new(a.value * b);

    public static EncValue operator *(EncValue a, long b) => new(a.value * b);

    public static EncValue operator *(EncValue a, float b) => new(a.value * b);

    public static EncValue operator *(EncValue a, double b) => new(a.value * b);

    public static EncValue operator *(EncValue a, EncValue b) => new(a.value * b.value);

    public static EncValue operator /(EncValue a, int b) => new(a.value / b);

    public static EncValue operator /(EncValue a, long b) => new(a.value / b);

    public static EncValue operator /(EncValue a, float b) => new(a.value / b);

    /// <summary>
    /// Division by 0.0 does not throw but gives an infinity, or NaN for 0 / 0.0, which then travels
    /// on through later arithmetic.
    /// </summary>
    public static EncValue operator /(EncValue a, double b) => new(a.value / b);

    public static EncValue operator /(EncValue a, EncValue b) => new(a.value / b.value);

    /// <summary>
    /// The remainder takes the sign of the left operand, so -7 % 3 is -1 and not 2.
    /// </summary>
    public static EncValue operator %(EncValue a, int b) => new(a.value % b);

    public static EncValue operator %(EncValue a, long b) => new(a.value % b);

    public static EncValue operator %(EncValue a, float b) => new(a.value % b);

    public static EncValue operator %(EncValue a, double b) => new(a.value % b);

    public static EncValue operator %(EncValue a, EncValue b) => new(a.value % b.value);

    public static bool operator ==(EncValue a, int b) => a.value == b;

    public static bool operator ==(EncValue a, long b) => a.value == b;

    public static bool operator ==(EncValue a, float b) => a.value == b;

    /// <summary>
    /// Exact, with no tolerance. A value made from the float 0.1f is not equal to the double 0.1,
    /// because widening the float keeps its rounding error.
    /// </summary>
    public static bool operator ==(EncValue a, double b) => a.value == b;

    public static bool operator ==(EncValue a, EncValue b) => a.value == b.value;

    public static bool operator !=(EncValue a, int b) => a.value != b;

    public static bool operator !=(EncValue a, long b) => a.value != b;

    public static bool operator !=(EncValue a, float b) => a.value != b;

    public static bool operator !=(EncValue a, double b) => a.value != b;

    /// <summary>
    /// Must stay the exact opposite of the == above it. If the stored number is NaN, this is true
    /// even when a value is compared with itself.
    /// </summary>
    public static bool operator !=(EncValue a, EncValue b) => a.value != b.value;

    public static bool operator <(EncValue a, int b) => a.value < b;

    public static bool operator <(EncValue a, long b) => a.value < b;

    public static bool operator <(EncValue a, float b) => a.value < b;

    public static bool operator <(EncValue a, double b) => a.value < b;

    /// <summary>
    /// Orders by the stored numbers, so a value made from true counts as 1 and sorts above one made
    /// from false.
    /// </summary>
    public static bool operator <(EncValue a, EncValue b) => a.value < b.value;

    public static bool operator >(EncValue a, int b) => a.value > b;

    public static bool operator >(EncValue a, long b) => a.value > b;

    public static bool operator >(EncValue a, float b) => a.value > b;

    public static bool operator >(EncValue a, double b) => a.value > b;

    public static bool operator >(EncValue a, EncValue b) => a.value > b.value;

    public static bool operator <=(EncValue a, int b) => a.value <= b;

    public static bool operator <=(EncValue a, long b) => a.value <= b;

    public static bool operator <=(EncValue a, float b) => a.value <= b;

    public static bool operator <=(EncValue a, double b) => a.value <= b;

    public static bool operator <=(EncValue a, EncValue b) => a.value <= b.value;

    public static bool operator >=(EncValue a, int b) => a.value >= b;

    public static bool operator >=(EncValue a, long b) => a.value >= b;

    public static bool operator >=(EncValue a, float b) => a.value >= b;

    public static bool operator >=(EncValue a, double b) => a.value >= b;

    /// <summary>
    /// Not the same as the negation of &lt;, since with NaN on either side both are false.
    /// Rewriting one as the other would change the result for such values.
    /// </summary>
    public static bool operator >=(EncValue a, EncValue b) => a.value >= b.value;
}
