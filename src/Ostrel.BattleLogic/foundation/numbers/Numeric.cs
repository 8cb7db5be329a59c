using System.Globalization;
using System.Runtime.CompilerServices;

namespace Ostrel.BattleLogic;

/// <summary>
/// The library's conversions from floating point to integer. Battle results depend on their
/// edge cases, which differ from a plain cast's and from <see cref="Math.Round(double)"/>'s.
/// </summary>
public static class Numeric
{
    /// <summary>Truncates and saturates; NaN gives 0 and either infinity the smallest value.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int ToInt(double value) => double.IsPositiveInfinity(value) ? int.MinValue : (int)value;

    /// <inheritdoc cref="ToInt"/>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static long ToLong(double value) => double.IsPositiveInfinity(value) ? long.MinValue : (long)value;

    /// <summary>Rounds to the nearest integer, exact halves to the even one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int RoundToInt(double value)
    {
        var whole = (int)value;
        return whole == value ? whole : ToInt(Round(value));
    }

    /// <inheritdoc cref="RoundToInt"/>
    public static long RoundToLong(double value) => ToLong(Round(value));

    /// <summary>Reads a number whose decimal digits are bits, as tables write flags: 1000 is 8.</summary>
    /// <exception cref="FormatException">A digit is neither 0 nor 1.</exception>
    public static int FromBinaryDigits(int digits) =>
        int.Parse(
            digits.ToString(CultureInfo.InvariantCulture),
            NumberStyles.AllowBinarySpecifier,
            CultureInfo.InvariantCulture
        );

    /// <summary>Reads a text whose digits are bits, as tables and scripts write flags: "1000" is 8.</summary>
    /// <returns>False for an empty text, a digit that is neither 0 nor 1, or more than 32 digits.</returns>
    public static bool TryFromBinaryDigits(string? digits, out int flags) =>
        int.TryParse(digits, NumberStyles.AllowBinarySpecifier, CultureInfo.InvariantCulture, out flags);

    // The half is added in double arithmetic before the floor, so 0.49999999999999994 gives 1.
    static double Round(double value)
    {
        var whole = Math.Truncate(value);
        if (Math.Abs(value - whole) == 0.5)
            return whole % 2 == 0 ? whole : whole + Math.Sign(value);
        return value >= 0 ? Math.Floor(value + 0.5) : Math.Ceiling(value - 0.5);
    }
}
