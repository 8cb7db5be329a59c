using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.UI;

/// <summary>
/// Sets a text into glyph quads, characters and lines. It needs no scene. The results are in pixels (canvas units times
/// the scale factor) around the rectangle's pivot, with y up.
/// </summary>
public sealed class TextGenerator
{
    const float UnderlineDepth = 0.12f;
    const float UnderlineThickness = 0.06f;

    readonly ShapedText _shaped = new();
    readonly LineBreaker _breaker = new();
    readonly List<Vertex> _vertices = [];
    readonly List<TextCharacter> _characters = [];
    readonly List<TextLine> _lines = [];
    readonly List<float> _baselines = [];
    TextSettings _settings;
    (string Text, int AtlasGeneration)? _populated;

    /// <summary>Four for each visible glyph (top left, top right, bottom right, bottom left), then those of the underlines.</summary>
    public IReadOnlyList<Vertex> Vertices => _vertices;

    /// <summary>One for each unit of the raw text that was not cut off, and one more for the place after the last.</summary>
    public IReadOnlyList<TextCharacter> Characters => _characters;

    public IReadOnlyList<TextLine> Lines => _lines;

    public IReadOnlyList<TextLink> Links => _shaped.Links;

    public int VertexCount => _vertices.Count;

    public int CharacterCount => _characters.Count;

    public int LineCount => _lines.Count;

    /// <summary>How much of the raw text fitted.</summary>
    public int CharacterCountVisible => Math.Max(0, _characters.Count - 1);

    /// <summary>The size the text was set in: the one best fit chose, or else the font size.</summary>
    public int FontSizeUsedForBestFit { get; private set; }

    public void Populate(string? text, in TextSettings settings)
    {
        text ??= "";
        if (_populated == (text, GlyphAtlas.Generation) && settings == _settings)
            return;
        _settings = settings;
        _populated = (text, GlyphAtlas.Generation);
        _shaped.Shape(text, settings);
        FontSizeUsedForBestFit = settings.BestFit ? LargestFittingSize() : settings.FontSize;
        _breaker.Break(_shaped, FontSizeUsedForBestFit, WrapWidth(settings));
        PlaceLines(ShownLineCount());
        AddGlyphs();
        AddUnderlines();
    }

    /// <summary>The width in pixels that the text takes when nothing wraps it.</summary>
    public float GetPreferredWidth(string? text, in TextSettings settings)
    {
        Measure(text, settings, float.PositiveInfinity);
        return _breaker.Width * settings.ScaleFactor;
    }

    /// <summary>The height in pixels that the whole text takes at the settings' width and font size.</summary>
    public float GetPreferredHeight(string? text, in TextSettings settings)
    {
        Measure(text, settings, WrapWidth(settings));
        return _breaker.HeightOf(_breaker.Lines.Count, settings.LineSpacing) * settings.ScaleFactor;
    }

    /// <summary>The number of the line that holds a character of the raw text.</summary>
    public int LineOf(int index)
    {
        var line = 0;
        while (line + 1 < _lines.Count && _lines[line + 1].StartIndex <= index)
            line++;
        return line;
    }

    static float WrapWidth(in TextSettings settings) =>
        settings.HorizontalOverflow == HorizontalWrapMode.Wrap && settings.Extents.X > 0
            ? settings.Extents.X
            : float.PositiveInfinity;

    void Measure(string? text, in TextSettings settings, float width)
    {
        _populated = null;
        _shaped.Shape(text ?? "", settings);
        _breaker.Break(_shaped, settings.FontSize, width);
    }

    int LargestFittingSize()
    {
        var largest = Math.Max(1, _settings.BestFitMaxSize);
        if (Fits(largest))
            return largest;
        var fitting = Math.Clamp(_settings.BestFitMinSize, 1, largest);
        while (largest - fitting > 1)
        {
            var middle = (fitting + largest) / 2;
            if (Fits(middle))
                fitting = middle;
            else
                largest = middle;
        }
        return fitting;
    }

    bool Fits(int size)
    {
        _breaker.Break(_shaped, size, WrapWidth(_settings));
        return !_breaker.SplitAWord
            && _breaker.Width <= _settings.Extents.X + LineBreaker.Tolerance
            && HasRoomFor(_breaker.Lines.Count);
    }

    bool HasRoomFor(int lines) =>
        _breaker.HeightOf(lines, _settings.LineSpacing) <= _settings.Extents.Y + LineBreaker.Tolerance;

    int ShownLineCount()
    {
        if (_settings.VerticalOverflow == VerticalWrapMode.Overflow)
            return _breaker.Lines.Count;
        var count = 1;
        while (count < _breaker.Lines.Count && HasRoomFor(count + 1))
            count++;
        return count;
    }

    void PlaceLines(int count)
    {
        _characters.Clear();
        _lines.Clear();
        _baselines.Clear();
        var (extents, scale, shares) = (_settings.Extents, _settings.ScaleFactor, _settings.Alignment.Shares());
        var freeHeight = extents.Y - _breaker.HeightOf(count, _settings.LineSpacing);
        var top = extents.Y * (1 - _settings.Pivot.Y) - freeHeight * shares.Y;
        var pen = Vector2.Zero;
        for (var i = 0; i < count; i++)
        {
            var line = _breaker.Lines[i];
            var height = line.Size * Font.LineHeightPerEm;
            pen = new Vector2((extents.X - line.Width) * shares.X - extents.X * _settings.Pivot.X, top) * scale;
            _lines.Add(new TextLine(line.Start, pen.Y, height * scale));
            for (var index = line.Start; index < line.End; index++)
            {
                var width = _shaped.WidthAt(index, FontSizeUsedForBestFit) * scale;
                _characters.Add(new TextCharacter(pen, width));
                _baselines.Add((top - line.Size * Font.AscentPerEm) * scale);
                pen.X += width;
            }
            top -= height * _settings.LineSpacing;
        }
        _characters.Add(new TextCharacter(pen, 0));
    }

    void AddGlyphs()
    {
        _vertices.Clear();
        foreach (var glyph in _shaped.Glyphs)
        {
            if (glyph.Index >= CharacterCountVisible)
                break;
            var em = PixelSizeAt(glyph.Index);
            var italic = (_shaped.Styles[glyph.Index].FontStyle & FontStyle.Italic) != 0;
            var image = GlyphAtlas.Get(glyph.Face, glyph.Id, em, italic);
            var origin = PenAt(glyph.Index) + glyph.Offset * em;
            AddQuad(origin + image.Min * em, origin + image.Max * em, image.Uv, ColorAt(glyph.Index));
        }
    }

    void AddUnderlines()
    {
        for (var index = 0; index < CharacterCountVisible; index++)
        {
            var width = _characters[index].Width;
            if (!_shaped.Styles[index].Underline || width == 0)
                continue;
            var em = PixelSizeAt(index);
            var topLeft = PenAt(index) - new Vector2(0, UnderlineDepth * em);
            var thickness = Math.Max(1, UnderlineThickness * em);
            AddQuad(
                topLeft - new Vector2(0, thickness),
                topLeft + new Vector2(width, 0),
                GlyphAtlas.SolidUv,
                ColorAt(index)
            );
        }
    }

    float PixelSizeAt(int index) => _shaped.SizeAt(index, FontSizeUsedForBestFit) * _settings.ScaleFactor;

    Vector2 PenAt(int index) => new(_characters[index].Position.X, _baselines[index]);

    /// <summary>A tag's colour still fades with the text.</summary>
    Color32 ColorAt(int index) =>
        _shaped.Styles[index].Color is { } tagged ? tagged with { A = tagged.A * _settings.Color.A } : _settings.Color;

    void AddQuad(Vector2 min, Vector2 max, Rect uv, Color32 color)
    {
        _vertices.Add(new Vertex(new(min.X, max.Y, 0), color, new(uv.XMin, uv.YMax)));
        _vertices.Add(new Vertex(new(max, 0), color, uv.Max));
        _vertices.Add(new Vertex(new(max.X, min.Y, 0), color, new(uv.XMax, uv.YMin)));
        _vertices.Add(new Vertex(new(min, 0), color, uv.Min));
    }
}
