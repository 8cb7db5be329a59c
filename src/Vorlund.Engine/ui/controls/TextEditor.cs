using System.Globalization;

namespace Vorlund.Engine.UI;

/// <summary>A text being edited, with its caret and selection. It knows nothing of how the text is shown.</summary>
internal sealed class TextEditor
{
    public string Text
    {
        get;
        set
        {
            field = value;
            (Anchor, Caret) = (Anchor, Caret);
        }
    } = "";

    public int Caret
    {
        get;
        set => field = Math.Clamp(value, 0, Text.Length);
    }

    /// <summary>The end of the selection that stays put; the caret is the other.</summary>
    public int Anchor
    {
        get;
        set => field = Math.Clamp(value, 0, Text.Length);
    }

    public int SelectionStart => Math.Min(Anchor, Caret);

    public int SelectionEnd => Math.Max(Anchor, Caret);

    public string Selection => Text[SelectionStart..SelectionEnd];

    public void MoveTo(int index, bool selecting)
    {
        Caret = index;
        if (!selecting)
            Anchor = index;
    }

    public void MoveLeft(bool selecting) =>
        MoveTo(Anchor != Caret && !selecting ? SelectionStart : Previous(), selecting);

    public void MoveRight(bool selecting) => MoveTo(Anchor != Caret && !selecting ? SelectionEnd : Next(), selecting);

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    public void DeleteBackward() => DeleteUpTo(Previous());

    public void DeleteForward() => DeleteUpTo(Next());

    /// <summary>Puts text in place of the selection, as much as a limit above 0 has room for.</summary>
    public void Insert(string insertion, int limit = 0)
    {
        var start = SelectionStart;
        var rest = Text.Remove(start, SelectionEnd - start);
        var length = limit > 0 ? Math.Clamp(limit - rest.Length, 0, insertion.Length) : insertion.Length;
        if (length > 0 && length < insertion.Length && char.IsLowSurrogate(insertion[length]))
            length--;
        Text = rest.Insert(start, insertion[..length]);
        MoveTo(start + length, selecting: false);
    }

    /// <summary>Deletes the selection, or else the text between the caret and the index.</summary>
    public void DeleteUpTo(int index)
    {
        if (Anchor == Caret)
            Caret = index;
        Insert("");
    }

    /// <summary>The start of the word before the caret, over any spaces and marks between.</summary>
    public int PreviousWordStart()
    {
        var at = Caret;
        while (at > 0 && !IsWordCharacter(Text[at - 1]))
            at--;
        while (at > 0 && IsWordCharacter(Text[at - 1]))
            at--;
        return at;
    }

    /// <summary>The end of the word after the caret, over any spaces and marks between.</summary>
    public int NextWordEnd()
    {
        var at = Caret;
        while (at < Text.Length && !IsWordCharacter(Text[at]))
            at++;
        while (at < Text.Length && IsWordCharacter(Text[at]))
            at++;
        return at;
    }

    // Surrogates count as letters, so that a word stops on neither half of a pair.
    static bool IsWordCharacter(char character) =>
        char.IsLetterOrDigit(character)
        || char.IsSurrogate(character)
        || character == '_'
        || CharUnicodeInfo.GetUnicodeCategory(character)
            is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.SpacingCombiningMark;

    // The caret steps over whole characters as the player sees them, never into a surrogate pair or before an accent.
    int Next() => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    int Previous() => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);
}
