using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Vorlund.Engine.UI;

/// <summary>One installed typeface, ready to shape and to draw. Faces are opened once and kept for the process.</summary>
internal sealed class FontFace
{
    /// <summary>The shaper's units to an em.</summary>
    public const float UnitsPerEm = 4096;

    static readonly Dictionary<(string Family, bool Bold), FontFace?> s_faces = [];

    // Mesh modifiers count on one quad for each character, which a ligature would break.
    static readonly Feature[] s_noLigatures = [Feature.Parse("-liga"), Feature.Parse("-clig"), Feature.Parse("-calt")];

    readonly HarfBuzzSharp.Font _shaper;

    FontFace(SKTypeface typeface, bool bold)
    {
        Typeface = typeface;
        NeedsEmboldening = bold && !typeface.IsBold;
        var file = typeface.OpenStream(out var index);
        using var blob = file?.ToHarfBuzzBlob() ?? Blob.Empty;
        using var face = new Face(blob, index);
        _shaper = new HarfBuzzSharp.Font(face);
        _shaper.SetScale((int)UnitsPerEm, (int)UnitsPerEm);
        _shaper.SetFunctionsOpenType();
    }

    public SKTypeface Typeface { get; }

    public bool NeedsEmboldening { get; }

    /// <summary>The installed family of exactly this name, or null.</summary>
    public static FontFace? Named(string family, bool bold)
    {
        if (s_faces.TryGetValue((family, bold), out var known))
            return known;
        var typeface = SKFontManager.Default.MatchFamily(family, StyleOf(bold));
        return s_faces[(family, bold)] = typeface?.FamilyName == family ? new FontFace(typeface, bold) : null;
    }

    /// <summary>Whichever installed face has the character; failing that, one that draws it as a box.</summary>
    public static FontFace Covering(int codePoint, bool bold)
    {
        var typeface = SKFontManager.Default.MatchCharacter(null, StyleOf(bold), null, codePoint) ?? SKTypeface.Default;
        var key = (typeface.FamilyName, bold);
        return s_faces.GetValueOrDefault(key) ?? (s_faces[key] = new FontFace(typeface, bold));
    }

    public bool Has(int codePoint) => _shaper.TryGetNominalGlyph((uint)codePoint, out _);

    public void Shape(HarfBuzzSharp.Buffer buffer) => _shaper.Shape(buffer, s_noLigatures);

    static SKFontStyle StyleOf(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;
}
