using System.Buffers;
using System.Globalization;
using System.Text;

namespace Vorlund.Sample.Server;

/// <summary>
/// What one player writes for the others to read: a guild's name and motto, a line of the chat. Each is refused when
/// it would draw as nothing, or holds a character that draws nothing or turns the text around it: a control
/// character, a zero-width or direction mark, a byte-order mark, a separator of lines or paragraphs, half of a
/// surrogate pair.
/// </summary>
internal static class PlayerText
{
    const char ZeroWidthJoiner = '\u200D';

    // Letters and symbols of their own that draw as blank space.
    static readonly HashSet<int> Blanks = [0x115F, 0x1160, 0x2800, 0x3164, 0xFFA0];

    /// <summary>Whether the text may be shown to other players.</summary>
    /// <param name="breaksLines">A chat line may break over lines, as the chat bar lets its player break them; a name or a motto is one line.</param>
    /// <param name="mayBeEmpty">An empty text stands for none, as a guild's motto left out does.</param>
    public static bool IsFit(string text, bool breaksLines = false, bool mayBeEmpty = false)
    {
        if (text.Length == 0)
            return mayBeEmpty;
        var draws = false;
        for (var at = 0; at < text.Length; at++)
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out var length) != OperationStatus.Done)
                return false;
            if (!MayStand(text, at, rune, breaksLines))
                return false;
            draws |= Draws(rune);
            at += length - 1;
        }
        return draws;
    }

    static bool MayStand(string text, int at, Rune rune, bool breaksLines) =>
        Rune.GetUnicodeCategory(rune) switch
        {
            UnicodeCategory.Control => breaksLines && rune.Value == '\n',
            // The joiner of an emoji made of several, such as a family, between two of its pictures.
            UnicodeCategory.Format => rune.Value == ZeroWidthJoiner && Joins(text, at),
            UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => false,
            _ => true,
        };

    static bool Joins(string text, int at) =>
        at > 0
        && at + 1 < text.Length
        && Rune.DecodeLastFromUtf16(text.AsSpan(0, at), out var before, out _) == OperationStatus.Done
        && Rune.DecodeFromUtf16(text.AsSpan(at + 1), out var after, out _) == OperationStatus.Done
        && Draws(before)
        && Draws(after);

    static bool Draws(Rune rune) =>
        !Rune.IsWhiteSpace(rune)
        && !Blanks.Contains(rune.Value)
        && Rune.GetUnicodeCategory(rune)
            is not (
                UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.NonSpacingMark
                or UnicodeCategory.EnclosingMark
            );
}
