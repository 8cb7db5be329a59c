using System.Globalization;
using System.Text;

namespace Ostrel.BattleLogic;

/// <summary>
/// How a message names a character, or quotes a text, that may hold characters which cannot be seen: such a one goes by
/// its code, as U+200B, since a pair of quotes round it would look empty.
/// </summary>
public static class CharacterName
{
    /// <summary>A character as it was typed (a letter with its accent, an emoji), in quotes; or its code.</summary>
    public static string Of(string character) =>
        character.EnumerateRunes().Any(IsUnseen) ? Codes(character) : $"\"{character}\"";

    public static string Of(Rune character) => Of(character.ToString());

    /// <summary>A text in quotes, each character of it that cannot be seen given as its code in angle brackets.</summary>
    public static string Quoted(string text)
    {
        var quoted = new StringBuilder("\"");
        foreach (var character in text.EnumerateRunes())
            quoted.Append(IsUnseen(character) ? $"<{Code(character)}>" : character.ToString());
        return quoted.Append('"').ToString();
    }

    /// <summary>Draws nothing, or only a gap that looks like a plain space.</summary>
    public static bool IsUnseen(Rune character) =>
        character.Value != ' '
        && Rune.GetUnicodeCategory(character)
            is UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.SpaceSeparator
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned;

    static string Codes(string character) => string.Join(' ', character.EnumerateRunes().Select(Code));

    static string Code(Rune character) => $"U+{character.Value:X4}";
}
