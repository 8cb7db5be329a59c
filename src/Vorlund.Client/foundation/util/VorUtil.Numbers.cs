using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Vorlund.Client;

public static partial class VorUtil
{
    const double Kilobyte = 1024;
    const int PaddedDigits = 10;

    static readonly string[] suffixes = ["Bytes", "KB", "MB", "GB", "TB", "PB"];
    static readonly (double From, double Size, string Name)[] ChineseUnits = [(1e10, 1e8, "亿"), (1e6, 1e4, "万")];
    static readonly (double From, double Size, string Name)[] WesternUnits =
    [
        (1e11, 1e9, "B"),
        (1e8, 1e6, "M"),
        (1e5, 1e3, "K"),
    ];

    /// <summary>A number with a unit letter, rounded down: 123K, or 123.45K with <paramref name="includeEx"/>.</summary>
    public static string ConvertShortNumber(double value, bool includeEx = false)
    {
        var units = Lang.LanguageType == SystemLanguage.Chinese ? ChineseUnits : WesternUnits;
        var (_, size, name) = units.FirstOrDefault(unit => value >= unit.From, (0, 1, ""));
        var shown = includeEx ? Math.Floor(value / size * 100) / 100 : Math.Floor(value / size);
        return $"{shown:#,0.##}{name}";
    }

    /// <summary>Pads each run of digits, so that texts sort in the order of their numbers.</summary>
    public static string PadNumbers(string input) =>
        Regex.Replace(input, "[0-9]+", digits => digits.Value.PadLeft(PaddedDigits, '0'));

    /// <summary>The sum of two price texts, or the first when their currencies differ.</summary>
    public static string AddPrice(string price1, string? price2)
    {
        if (string.IsNullOrEmpty(price2))
            return price1;
        var (first, second) = (SplitPrice(price1), SplitPrice(price2));
        return first.Symbol == "" || first.Symbol == second.Symbol
            ? $"{second.Symbol}{first.Amount + second.Amount:#,0.##}"
            : price1;
    }

    public static string ByteToString(double bytes)
    {
        var unit = 0;
        for (; Math.Round(bytes / Kilobyte) >= 1 && unit < suffixes.Length - 1; unit++)
            bytes /= Kilobyte;
        return $"{bytes:n1}{suffixes[unit]}";
    }

    public static int GetStringByteSize(string text) => GetStringByteSizeToUTF8(text);

    public static int GetStringByteSizeToUTF8(string text) => Encoding.UTF8.GetByteCount(text);

    public static int GetStringByteSizeToUnicode(string text) => Encoding.Unicode.GetByteCount(text);

    /// <summary>A text's width in columns: 1 for an ASCII character, 2 for any other.</summary>
    public static int GetStringByteSizeToCustom(string text) => text.Sum(letter => char.IsAscii(letter) ? 1 : 2);

    static (string Symbol, decimal Amount) SplitPrice(string price) =>
        decimal.TryParse(
            Regex.Match(price, @"[\d,]+(?:\.\d+)?").Value,
            NumberStyles.Number,
            CultureInfo.CurrentCulture,
            out var amount
        )
            ? (Regex.Match(price, @"[^0-9.,\s]+").Value, amount)
            : ("", 0);
}
