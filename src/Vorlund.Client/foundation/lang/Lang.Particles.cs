using System.Text.RegularExpressions;

namespace Vorlund.Client;

public static partial class Lang
{
    const char FirstSyllable = '\uAC00';
    const char LastSyllable = '\uD7A3';

    /// <summary>The syllables come in runs of this many: first without a final consonant, then with each of the 27.</summary>
    const int Finals = 28;

    /// <summary>Each Korean particle after a final consonant and after a vowel.</summary>
    static readonly (string Closed, string Open)[] Formats =
    [
        ("을", "를"),
        ("이", "가"),
        ("은", "는"),
        ("과", "와"),
        ("으로", "로"),
    ];

    /// <summary>Whether the Korean reading of each digit ends in a consonant.</summary>
    static readonly bool[] NumberCheck = [true, true, false, true, false, false, true, true, true, false];

    /// <summary>Whether the word, read in Korean, ends in a consonant.</summary>
    /// <remarks>
    /// Only Hangul syllables and digits decide. A sign above the syllables, such as a full-width bracket or half of an
    /// emoji, is not read aloud, so it is passed over like a Latin letter instead of being read as a syllable by its code.
    /// </remarks>
    public static bool HasProp(string? word) =>
        (word ?? "").LastOrDefault(letter =>
            letter is >= FirstSyllable and <= LastSyllable || char.IsAsciiDigit(letter)
        ) switch
        {
            '\0' => false,
            <= '9' and var digit => NumberCheck[digit - '0'],
            var syllable => (syllable - FirstSyllable) % Finals != 0,
        };

    /// <summary>Formats a text. A particle marked with a dot, as in "{0}.을", takes the form that suits the argument before it.</summary>
    public static string FormatK(string? str, params object?[] values)
    {
        var text = str ?? "";
        values ??= [];
        foreach (var (closed, open) in Formats)
        {
            if (
                !text.Contains("." + closed, StringComparison.Ordinal)
                && !text.Contains("." + open, StringComparison.Ordinal)
            )
                continue;
            // Each marker is chosen on its own, so one whose argument is no text leaves the others to be chosen.
            var marked = text;
            text = Regex
                .Replace(
                    marked,
                    $@"\.(?:{closed}|{open})",
                    marker =>
                        WordBefore(marked, marker.Index, values) is { } word
                            ? HasProp(word)
                                ? closed
                                : open
                            : marker.Value
                )
                .Replace("*" + closed, closed)
                .Replace("*" + open, open);
        }

        try
        {
            return string.Format(text, values);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    /// <summary>The argument of the nearest placeholder before a position, if it is a text.</summary>
    static string? WordBefore(string text, int position, object?[] values)
    {
        var opening = text.LastIndexOf('{', position);
        var closing = opening < 0 ? -1 : text.IndexOf('}', opening, position - opening);
        return closing < 0 ? null : values.ElementAtOrDefault(NumberIn.Int(text[(opening + 1)..closing])) as string;
    }
}
