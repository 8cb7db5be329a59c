namespace Vorlund.Engine.UI;

/// <summary>
/// Cuts a shaped text into lines: at spaces, after hyphens and the slashes of paths, and anywhere in Chinese and
/// Japanese.
/// </summary>
internal sealed class LineBreaker
{
    /// <summary>A rectangle sized to a text's own measure must hold it, whatever rounding did on the way.</summary>
    public const float Tolerance = 0.01f;

    const string NeverFirst = "、。，．！？：；）」』】〉》・ー…ぁぃぅぇぉっゃゅょァィゥェォッャュョ,.!?:;)]%";
    const string NeverLast = "（「『【〈《([";

    /// <summary>The characters from Start up to End, their width without trailing spaces, and their largest font size.</summary>
    public readonly record struct Line(int Start, int End, float Width, int Size);

    public List<Line> Lines { get; } = [];

    /// <summary>The width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether a word was wider than a line and had to be cut.</summary>
    public bool SplitAWord { get; private set; }

    public void Break(ShapedText text, int size, float maxWidth)
    {
        Lines.Clear();
        Width = 0;
        SplitAWord = false;
        var start = 0;
        do
        {
            var end = FindEnd(text, start, size, maxWidth);
            AddLine(text, start, end, size);
            start = end;
        } while (start < text.Text.Length);
        if (text.Text.EndsWith('\n'))
            AddLine(text, start, start, size);
    }

    /// <summary>The height of the first lines. The spacing applies between lines, not below the last.</summary>
    public float HeightOf(int count, float spacing)
    {
        var height = 0f;
        for (var i = 0; i < count; i++)
            height += Lines[i].Size * Font.LineHeightPerEm * (i == count - 1 ? 1 : spacing);
        return height;
    }

    int FindEnd(ShapedText text, int start, int size, float maxWidth)
    {
        var pen = 0f;
        // A path reads best unbroken: it moves to a line of its own, and is broken at a slash only where it begins a
        // line that is too short for it.
        int lastChance = start,
            lastInPath = start;
        var inPath = false;
        char previous = '\0',
            beforePrevious = '\0';
        for (var i = start; i < text.Text.Length; i++)
        {
            var character = text.Text[i];
            if (text.Styles[i].Hidden)
                continue;
            if (character == '\n')
                return i + 1;
            inPath = !IsSpace(character) && (inPath || character == '/');
            if (pen > 0 && MayBreakBetween(beforePrevious, previous, character))
            {
                if (inPath && !IsSpace(previous))
                    lastInPath = i;
                else
                    lastChance = i;
            }
            var width = text.WidthAt(i, size);
            if (pen > 0 && width > 0 && !IsSpace(character) && pen + width > maxWidth + Tolerance)
            {
                var end = lastChance > start ? lastChance : lastInPath;
                SplitAWord |= end == start;
                return end > start ? end : i;
            }
            pen += width;
            (beforePrevious, previous) = (previous, character);
        }
        return text.Text.Length;
    }

    void AddLine(ShapedText text, int start, int end, int size)
    {
        float pen = 0,
            width = 0;
        var largest = 0;
        for (var i = start; i < end; i++)
        {
            if (text.Styles[i].Hidden)
                continue;
            pen += text.WidthAt(i, size);
            largest = Math.Max(largest, text.SizeAt(i, size));
            if (!IsSpace(text.Text[i]))
                width = pen;
        }
        Lines.Add(new Line(start, end, width, largest > 0 ? largest : size));
        Width = Math.Max(Width, width);
    }

    static bool MayBreakBetween(char twoBefore, char before, char after)
    {
        if (IsSpace(after))
            return false;
        // A hyphen between letters joins the parts of a word; one that begins a word, as in "--data", is part of it.
        if (IsSpace(before) || (before == '-' && char.IsLetter(after) && char.IsLetter(twoBefore)))
            return true;
        // A path runs on without spaces, and in Korean takes its particle without one; a fraction stays whole. The
        // slash that begins a path stays with it, or a line would end in a lone "/".
        if (before == '/' && after != '/' && !char.IsDigit(after))
            return twoBefore != '\0' && !IsSpace(twoBefore);
        return (IsUnspaced(before) || IsUnspaced(after)) && !NeverFirst.Contains(after) && !NeverLast.Contains(before);
    }

    static bool IsSpace(char character) => char.IsWhiteSpace(character) && character != '\u00A0';

    /// <summary>Ideographs, kana and their punctuation. Korean has spaces and breaks at them.</summary>
    static bool IsUnspaced(char character) =>
        character is (>= '\u3000' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFF9F');
}
