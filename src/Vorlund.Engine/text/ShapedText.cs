/*
 * Prepares a text for measuring and drawing at any base size. Shape has the parser fill the
 * styles, then ShapeFrom cuts the text into runs of one font face and ShapeRun stores their glyphs
 * and advances in ems. SizeAt and WidthAt bring in the size afterwards, so they need a Shape call
 * first and an index within the text.
 */
using System.Text;

namespace Vorlund.Engine.UI;

/// <summary>A text as styles, glyphs and advances. It is measured in ems, so one shaping serves every size that best fit tries.</summary>
internal sealed class ShapedText
{
    const float TabWidth = 1;

    /// <summary>
    /// Shared by all instances, so only one text may be shaped at a time.
    /// </summary>
    static readonly HarfBuzzSharp.Buffer s_buffer = new();

    readonly RichTextParser _parser = new();
    (string, Font, FontStyle, bool)? _source;
    float[] _advances = [];

    public string Text { get; private set; } = "";

    public List<CharacterStyle> Styles => _parser.Styles;

    public List<TextLink> Links => _parser.Links;

    /// <summary>The glyphs in text order. White space and tags have none.</summary>
    public List<ShapedGlyph> Glyphs { get; } = [];

    public void Shape(string text, in TextSettings settings)
    {
        var font = settings.Font ?? Font.Default;
        var source = (text, font, settings.FontStyle, settings.RichText);
        // The base size is not part of the comparison, since the advances do not depend on it.
        if (source == _source)
            return;
        _source = source;
        Text = text;
        _parser.Parse(text, settings.RichText, settings.FontStyle);
        Glyphs.Clear();
        if (_advances.Length < text.Length)
            _advances = new float[text.Length * 2];
        // ShapeRun adds to what is there, so old advances must go.
        Array.Clear(_advances);
        for (var start = 0; start < text.Length; )
            start = ShapeFrom(start, font);
    }

    public int SizeAt(int index, int baseSize) => Styles[index].Size is > 0 and var size ? size : baseSize;

    public float WidthAt(int index, int baseSize) => _advances[index] * SizeAt(index, baseSize);

    /// <summary>Shapes the longest run of one face that begins here, and returns where it ends.</summary>
    int ShapeFrom(int start, Font font)
    {
        if (!IsShaped(start))
        {
            // A tab is one em wide wherever it stands; line breaks and tags take no width.
            _advances[start] = Text[start] == '\t' && !Styles[start].Hidden ? TabWidth : 0;
            return start + 1;
        }
        var face = FaceAt(start, font, out var length);
        var end = start + length;
        // A tag ends the run even if the face stays the same, because its hidden units are not
        // shaped.
        while (end < Text.Length && IsShaped(end) && FaceAt(end, font, out length) == face)
            end += length;
        ShapeRun(face, start, end);
        return end;
    }

    bool IsShaped(int index) => !Styles[index].Hidden && !char.IsControl(Text[index]);

    FontFace FaceAt(int index, Font font, out int length)
    {
        // A surrogate pair gives a length of 2, a lone surrogate the replacement character and a
        // length of 1.
        Rune.DecodeFromUtf16(Text.AsSpan(index), out var rune, out length);
        return font.FaceFor(rune.Value, Styles[index].FontStyle);
    }

    void ShapeRun(FontFace face, int start, int end)
    {
        s_buffer.ClearContents();
        s_buffer.AddUtf16(Text.AsSpan(start..end));
        s_buffer.Direction = HarfBuzzSharp.Direction.LeftToRight;
        s_buffer.GuessSegmentProperties();
        face.Shape(s_buffer);

        var glyphs = s_buffer.GetGlyphInfoSpan();
        var places = s_buffer.GetGlyphPositionSpan();
        for (var i = 0; i < glyphs.Length; i++)
        {
            // Clusters count UTF-16 units from the start of the run, not of the text.
            var index = start + (int)glyphs[i].Cluster;
            var offset = new Vector2(places[i].XOffset, places[i].YOffset) / FontFace.UnitsPerEm;
            // Several glyphs can share one character: after a first advance of 2048 units, the
            // second is offset by 0.5 em. White space adds only its advance.
            if (!char.IsWhiteSpace(Text[index]))
                Glyphs.Add(new(index, face, (ushort)glyphs[i].Codepoint, offset + new Vector2(_advances[index], 0)));
            _advances[index] += places[i].XAdvance / FontFace.UnitsPerEm;
        }
    }
}
