/*
 * Fits an input field's text into its label by handing the label only a slice, which starts at
 * _first and holds the caret. Two layouts are in play: _whole covers the full text in canvas units
 * and decides the scrolling, while the label's own layout covers the slice in pixels and places
 * the marks. ShowText has to run before the other methods, since it sets both _whole and _first.
 * Callers pass and receive indices into the full text; InShown turns them into indices of the
 * slice.
 */
namespace Vorlund.Engine.UI;

/// <summary>Shows the part of an input field's text that holds the caret, and maps points back to characters.</summary>
internal sealed class InputFieldView(Text label)
{
    const float CaretWidth = 3;

    readonly TextGenerator _whole = new();
    readonly List<Rect> _marks = [];
    InputCaret? _caret;

    /// <summary>The first character that the label shows.</summary>
    int _first;

    public void ShowText(string text, int caret, bool multiLine)
    {
        // Rich text would swallow typed tags and best fit would change the size, and either would
        // put the label out of step with the indices and widths measured here.
        label.SupportRichText = label.BestFit = false;
        label.HorizontalOverflow = multiLine ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        label.VerticalOverflow = VerticalWrapMode.Overflow;
        var room = label.RectTransform.Rect.Size;
        // A scale of 1 gives positions in canvas units, which compare directly with the room.
        _whole.Populate(text, label.GetGenerationSettings(room) with { ScaleFactor = 1 });
        // Both scroll methods need _first at or before the caret. This also brings it back into
        // range after the text has become shorter.
        _first = Math.Min(_first, caret);
        var end = multiLine ? ScrollLines(caret, room.Y) : ScrollCharacters(text, caret, room.X);
        label.Content = text[_first..end];
    }

    /// <summary>The height that the label needs for the first lines of the text last shown, as many as it has up to this.</summary>
    public float HeightOfLines(int most)
    {
        var lines = _whole.Lines;
        if (lines.Count == 0 || most < 1)
            return 0;
        var last = lines[Math.Min(lines.Count, most) - 1];
        // Tops fall from line to line: with tops 0, -20 and -40, heights of 20 and at most 2
        // lines, this is 0 - (-20 - 20) = 40.
        return lines[0].Top - (last.Top - last.Height);
    }

    public void ShowCaret(int index, Color color)
    {
        var place = Shown().Characters[InShown(index)].Position;
        // The width is scaled up to pixels because MarkOn divides by the same factor.
        _marks.Add(MarkOn(Shown().LineOf(InShown(index)), place.X, place.X + CaretWidth * label.PixelsPerUnit));
        Flush(color);
    }

    public void ShowSelection(int start, int end, Color color)
    {
        var shown = Shown();
        // Clamping both ends drops what is scrolled out of sight: with _first 10 and 5 characters
        // shown, a selection from 8 to 13 marks slice indices 0 to 2.
        for (var index = InShown(start); index < InShown(end); index++)
        {
            var (position, width) = shown.Characters[index];
            _marks.Add(MarkOn(shown.LineOf(index), position.X, position.X + width));
        }
        Flush(color);
    }

    /// <summary>
    /// Flush leaves _marks empty, so this shows no rectangles; before the first mark there is no
    /// caret object to hide.
    /// </summary>
    public void HideCaret() => _caret?.Show(_marks, Color.Clear);

    /// <summary>The gap between characters that is nearest to a point of the label.</summary>
    public int IndexAt(Vector2 point)
    {
        var shown = Shown();
        point *= label.PixelsPerUnit;
        var line = 0;
        while (line + 1 < shown.LineCount && point.Y < shown.Lines[line + 1].Top)
            line++;
        return _first + IndexOnLine(shown, line, point.X);
    }

    /// <summary>The place some lines below (or above) a character.</summary>
    public int IndexLinesAway(int index, int lines)
    {
        // Uses the whole layout, so that the caret can move to lines the label does not show yet.
        // Past the first or last line it goes to the start or end of the text.
        var line = _whole.LineOf(index) + lines;
        if (line < 0 || line >= _whole.LineCount)
            return line < 0 ? 0 : _whole.CharacterCountVisible;
        return IndexOnLine(_whole, line, _whole.Characters[Math.Min(index, _whole.CharacterCountVisible)].Position.X);
    }

    static int IndexOnLine(TextGenerator text, int line, float x)
    {
        var index = text.Lines[line].StartIndex;
        // The next line's start already counts as that line, so the last gap here is one before
        // it.
        var last = line + 1 < text.LineCount ? text.Lines[line + 1].StartIndex - 1 : text.CharacterCountVisible;
        // Passes a character once x is beyond its middle: at position 10 with width 8, x = 15
        // lands after it and x = 13 before it.
        while (index < last && x > text.Characters[index].Position.X + text.Characters[index].Width / 2)
            index++;
        return index;
    }

    int ScrollCharacters(string text, int caret, float width)
    {
        float Span(int from, int to) => _whole.Characters[to].Position.X - _whole.Characters[from].Position.X;
        bool SplitsAPair(int index) => index < text.Length && char.IsLowSurrogate(text[index]);

        // After a deletion, moves the start back as long as the rest of the text still fits, so
        // that no room is wasted at the right.
        while (_first > 0 && Span(_first - 1, text.Length) <= width)
            _first--;
        // Moves on only until the caret fits, and not onto the second half of a surrogate pair.
        // With characters 10 wide, a width of 50 and the caret at 12, _first goes from 0 to 7.
        while (_first < caret && (Span(_first, caret) > width || SplitsAPair(_first)))
            _first++;
        var end = caret;
        while (end < text.Length && Span(_first, end + 1) <= width)
            end++;
        return end;
    }

    int ScrollLines(int caret, float height)
    {
        var lines = _whole.Lines;
        var count = Math.Clamp((int)(height / lines[0].Height), 1, lines.Count);
        var caretLine = _whole.LineOf(caret);
        var top = Math.Min(Math.Clamp(_whole.LineOf(_first), caretLine - count + 1, caretLine), lines.Count - count);
        _first = lines[top].StartIndex;
        return top + count < lines.Count ? lines[top + count].StartIndex - 1 : _whole.CharacterCountVisible;
    }

    TextGenerator Shown() => label.Generate();

    int InShown(int index) => Math.Clamp(index - _first, 0, label.Content.Length);

    Rect MarkOn(int lineNumber, float left, float right)
    {
        var (line, scale) = (Shown().Lines[lineNumber], label.PixelsPerUnit);
        return new Rect(left / scale, (line.Top - line.Height) / scale, (right - left) / scale, line.Height / scale);
    }

    void Flush(Color color)
    {
        if (_caret is null)
        {
            _caret = RectTransform.CreateStretched("Caret", label.Transform).AddComponent<InputCaret>();
            _caret.RaycastTarget = false;
        }
        // Marks are measured from the label's pivot, so the caret object must share it or they
        // would be drawn shifted.
        _caret.RectTransform.Pivot = label.RectTransform.Pivot;
        _caret.Show(_marks, color);
        // The list is reused for the next marks; Show has already copied the rectangles.
        _marks.Clear();
    }
}
