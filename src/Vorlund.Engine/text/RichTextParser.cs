/*
 * Turns a text into one style per UTF-16 unit, plus the ranges of its links. Parse walks the text
 * and hands whatever stands between "<" and ">" to ApplyTag, which changes the counters, stacks
 * and open link through Open, Close and Nest. CurrentStyle then folds that state into the style of
 * the units that follow. Tags stay in the text as hidden units, so indices into the text and into
 * Styles agree.
 */
using System.Globalization;

namespace Vorlund.Engine.UI;

/// <summary>Reads the tags b, i, u, color, size, a and link. Anything else in angle brackets is ordinary text.</summary>
internal sealed class RichTextParser
{
    const int LargestSize = 500;

    readonly Stack<Color> _colors = new();
    readonly Stack<int> _sizes = new();
    int _bold,
        _italic,
        _underline;
    TextLink? _openLink;

    /// <summary>One style for each UTF-16 unit of the text.</summary>
    public List<CharacterStyle> Styles { get; } = [];

    public List<TextLink> Links { get; } = [];

    public void Parse(string text, bool readTags, FontStyle baseStyle)
    {
        Reset();
        var style = CurrentStyle(baseStyle);
        // The number of styles is also the reading position, so each turn must add at least one.
        while (Styles.Count < text.Length)
        {
            var start = Styles.Count;
            var end = readTags && text[start] == '<' ? text.IndexOf('>', start) + 1 : 0;
            if (end > 0 && ApplyTag(text.AsSpan((start + 1)..(end - 1)), start, end))
            {
                style = CurrentStyle(baseStyle);
                while (Styles.Count < end)
                    Styles.Add(style with { Hidden = true });
            }
            else
            {
                // Only one unit is taken, so a later tag is still found: in "1 < 2 <b>", the first
                // "<" is shown and "<b>" works.
                Styles.Add(style);
            }
        }
    }

    void Reset()
    {
        // The parser is reused, and a tag left open in the last text must not affect this one.
        Styles.Clear();
        Links.Clear();
        _colors.Clear();
        _sizes.Clear();
        _bold = _italic = _underline = 0;
        _openLink = null;
    }

    CharacterStyle CurrentStyle(FontStyle baseStyle) =>
        new(
            Hidden: false,
            baseStyle | (_bold > 0 ? FontStyle.Bold : 0) | (_italic > 0 ? FontStyle.Italic : 0),
            _underline > 0,
            _sizes.TryPeek(out var size) ? size : 0,
            _colors.TryPeek(out var color) ? color : null
        );

    bool ApplyTag(ReadOnlySpan<char> tag, int start, int end)
    {
        if (tag.StartsWith('/'))
            return Close(tag[1..], start);
        // Tested before the "=" is looked for, or "a href=x" would reach Open under the name "a
        // href" and be shown as text.
        if (tag is "a" || tag.StartsWith("a "))
            return true;
        var equals = tag.IndexOf('=');
        return equals < 0 ? Nest(tag, 1) : Open(tag[..equals], tag[(equals + 1)..].Trim("\"'"), end);
    }

    bool Open(ReadOnlySpan<char> name, ReadOnlySpan<char> value, int end)
    {
        switch (name)
        {
            case "color":
                // An unreadable colour still pushes an entry, so that its closing tag does not pop
                // an outer colour.
                _colors.Push(Color.TryParse(value, out var color) ? color : Color.White);
                return true;
            case "size" when int.TryParse(value, CultureInfo.InvariantCulture, out var size):
                // The lower bound keeps 0 free to mean the text's own size.
                _sizes.Push(Math.Clamp(size, 1, LargestSize));
                return true;
            case "link":
                _openLink = new TextLink(value.ToString(), end, end);
                return true;
            default:
                return false;
        }
    }

    bool Close(ReadOnlySpan<char> name, int start)
    {
        switch (name)
        {
            case "color":
                _colors.TryPop(out _);
                return true;
            case "size":
                _sizes.TryPop(out _);
                return true;
            case "link":
                // A link counts only once closed. In "<link=x>ab</link>" it runs from 8 up to 10,
                // without its tags.
                if (_openLink is { } link)
                    Links.Add(link with { End = start });
                _openLink = null;
                return true;
            default:
                return name is "a" || Nest(name, -1);
        }
    }

    bool Nest(ReadOnlySpan<char> name, int step)
    {
        switch (name)
        {
            case "b":
                // Counting lets bold tags nest, and the floor of 0 keeps a stray closing tag from
                // cancelling a later opening one.
                _bold = Math.Max(0, _bold + step);
                return true;
            case "i":
                _italic = Math.Max(0, _italic + step);
                return true;
            case "u":
                _underline = Math.Max(0, _underline + step);
                return true;
            default:
                return false;
        }
    }
}
