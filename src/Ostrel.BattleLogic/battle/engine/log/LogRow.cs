using System.Globalization;
using System.Text;

namespace Ostrel.BattleLogic;

/// <summary>Builds the log's comma-joined rows, in the same number text under every culture.</summary>
internal sealed class LogRow
{
    const double ExponentFormFrom = 1e15;
    const int LongDigitsMax = 20;
    const int StatDecimals = 4;

    readonly StringBuilder _text = new();
    bool _hasFields;

    public LogRow Start()
    {
        _text.Clear();
        _hasFields = false;
        return this;
    }

    /// <summary>Adds a unit's team and position, or two zeros for none.</summary>
    public LogRow Add(BattleLogHero? unit) => Add(unit?.Team ?? 0).Add(unit?.Position ?? 0);

    public LogRow Add(bool flag) => Add(flag ? 1 : 0);

    public LogRow Add(long value)
    {
        // Most fields are a side, a slot or a flag.
        if (value is >= 0 and <= 9)
        {
            NextField().Append((char)('0' + value));
            return this;
        }
        Span<char> digits = stackalloc char[LongDigitsMax];
        value.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        NextField().Append(digits[..length]);
        return this;
    }

    public LogRow Add(double value)
    {
        if (IsShortInteger(value))
            return Add((long)value);
        Span<char> text = stackalloc char[NumberText.MaxGeneralLength];
        NextField().Append(text[..NumberText.General(value, text)]);
        return this;
    }

    public LogRow Add(string? text)
    {
        NextField().Append(text);
        return this;
    }

    public LogRow AddAll(params ReadOnlySpan<long> values)
    {
        foreach (var value in values)
            Add(value);
        return this;
    }

    /// <summary>Adds a number with four decimals.</summary>
    public LogRow AddStat(double value)
    {
        if (!IsShortInteger(value))
            return Add(NumberText.Fixed(value, StatDecimals));
        Add((long)value);
        _text.Append(".0000");
        return this;
    }

    public override string ToString() => _text.ToString();

    /// <summary>Reads a field back; one that is not a whole number reads as 0.</summary>
    public static long ParseLong(string field) =>
        long.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <inheritdoc cref="ParseLong"/>
    public static int ParseInt(string field) =>
        int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    static bool IsShortInteger(double value) => double.IsInteger(value) && Math.Abs(value) < ExponentFormFrom;

    StringBuilder NextField()
    {
        if (_hasFields)
            _text.Append(',');
        _hasFields = true;
        return _text;
    }
}
