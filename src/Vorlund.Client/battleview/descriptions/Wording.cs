using System.Globalization;

namespace BattleLogConfig;

/// <summary>Builds the descriptions' pieces. Numbers without a format are written as the battle log writes them.</summary>
internal static class Wording
{
    public static string Say(string format, params object[] values) =>
        string.Format(
            CultureInfo.InvariantCulture,
            format,
            [.. values.Select(value => value is double or float ? new Number(value) : value)]
        );

    /// <summary>The text of that number, counted from <paramref name="first"/>; empty outside the list.</summary>
    public static string Pick(int number, int first, params ReadOnlySpan<string> texts) =>
        (uint)(number - first) < texts.Length ? texts[number - first] : "";

    public static string When(bool holds, string format, params object[] values) => holds ? Say(format, values) : "";

    public static string Bracketed(string color, string text) => $"<color={color}>[{text}]</color>";

    public static string BracketedIfAny(string color, string text) => text == "" ? "" : Bracketed(color, text);

    sealed class Number(object value) : IFormattable
    {
        public string ToString(string? format, IFormatProvider? formatProvider) =>
            (value, format) switch
            {
                (_, ['F', var decimals]) => NumberText.Fixed(Convert.ToDouble(value, formatProvider), decimals - '0'),
                (float single, _) => NumberText.General(single),
                _ => NumberText.General((double)value),
            };
    }
}
