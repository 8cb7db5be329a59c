namespace Vorlund.Engine.UI;

/// <summary>
/// A list of the system's font families, tried in order for each character; a character that none of them has comes
/// from any installed font. All faces share one set of line metrics, so mixing scripts never moves a baseline.
/// </summary>
public sealed class Font : EngineObject
{
    /// <summary>A line's height, in ems.</summary>
    internal const float LineHeightPerEm = 1.2f;

    /// <summary>The way from a line's top down to its baseline, in ems.</summary>
    internal const float AscentPerEm = 0.955f;

    public string[] Families = ["Noto Sans", "Noto Sans CJK KR"];

    /// <summary>Sets every text in the bold weight.</summary>
    public bool Bold;

    readonly Dictionary<(int CodePoint, bool Bold), FontFace> _faces = [];

    /// <summary>The font of a text that names none.</summary>
    public static Font Default { get; } = new() { Name = "Default" };

    /// <summary>The size at which <see cref="LineHeight"/> is stated.</summary>
    public int FontSize => 20;

    public int LineHeight => (int)MathF.Round(FontSize * LineHeightPerEm);

    internal FontFace FaceFor(int codePoint, FontStyle style)
    {
        var bold = Bold || (style & FontStyle.Bold) != 0;
        if (!_faces.TryGetValue((codePoint, bold), out var face))
            _faces[(codePoint, bold)] = face = FindFace(codePoint, bold);
        return face;
    }

    FontFace FindFace(int codePoint, bool bold) =>
        Families.Select(family => FontFace.Named(family, bold)).FirstOrDefault(face => face?.Has(codePoint) == true)
        ?? FontFace.Covering(codePoint, bold);
}
