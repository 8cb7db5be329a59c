using System.Globalization;

namespace Ostrel.BattleLogic;

/// <summary>Numbers as the battle log writes them, the same under every culture.</summary>
public static class NumberText
{
    /// <summary>Room for any number in the general form.</summary>
    public const int MaxGeneralLength = 32;

    const int DoubleDigits = 15;
    const double FirstExponentForm = 1e15;

    // The range in which a double's 15 digits fit a decimal.
    const double SmallestDecimal = 1e-12;
    const double LargestDecimal = 1e28;

    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>At most 15 significant digits, and zero without a sign.</summary>
    public static string General(double value)
    {
        Span<char> text = stackalloc char[MaxGeneralLength];
        return new string(text[..General(value, text)]);
    }

    /// <summary>Writes <see cref="General(double)"/> into a buffer and returns its length.</summary>
    public static int General(double value, Span<char> destination)
    {
        int length;
        if (Math.Abs(value) < FirstExponentForm && Math.Truncate(value) == value)
            ((long)value).TryFormat(destination, out length, default, Invariant);
        else
            value.TryFormat(destination, out length, "G15", Invariant);
        return length;
    }

    /// <summary>At most 7 significant digits, and zero without a sign.</summary>
    public static string General(float value) => value == 0 ? "0" : value.ToString("G7", Invariant);

    /// <summary>The shortest text that reads back as the same double.</summary>
    public static string RoundTrip(double value) => value.ToString("R", Invariant);

    /// <summary>
    /// Rounds to 15 significant digits and then to <paramref name="decimals"/> places, halves away
    /// from zero. A result of zero has no sign.
    /// </summary>
    public static string Fixed(double value, int decimals)
    {
        if (!double.IsFinite(value))
            return General(value);
        if (Math.Abs(value) >= LargestDecimal)
            return Huge(value, decimals);

        var rounded = Math.Round(ToDecimal(value), decimals, MidpointRounding.AwayFromZero);
        return (rounded == 0 ? 0m : rounded).ToString(decimals == 4 ? "F4" : $"F{decimals}", Invariant);
    }

    static decimal ToDecimal(double value)
    {
        if (Math.Abs(value) < SmallestDecimal)
            return 0;
        if (Math.Abs(value) < FirstExponentForm && Math.Truncate(value) == value)
            return (long)value;

        Span<char> text = stackalloc char[MaxGeneralLength];
        return decimal.Parse(text[..General(value, text)], NumberStyles.Float, Invariant);
    }

    static string Huge(double value, int decimals)
    {
        var parts = Math.Abs(value).ToString($"E{DoubleDigits - 1}", Invariant).Split('E');
        var whole = parts[0].Replace(".", "").PadRight(int.Parse(parts[1], Invariant) + 1, '0');
        var fraction = decimals > 0 ? "." + new string('0', decimals) : "";
        return (value < 0 ? "-" : "") + whole + fraction;
    }
}
