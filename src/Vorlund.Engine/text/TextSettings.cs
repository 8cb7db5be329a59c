namespace Vorlund.Engine.UI;

/// <summary>Everything but the words that decides how a text is set. Lengths are canvas units.</summary>
public record struct TextSettings()
{
    public Font? Font = null;
    public int FontSize = 14;
    public FontStyle FontStyle = FontStyle.Normal;
    public Color Color = Color.White;
    public float LineSpacing = 1;
    public bool RichText = true;
    public TextAnchor Alignment = TextAnchor.UpperLeft;
    public HorizontalWrapMode HorizontalOverflow = HorizontalWrapMode.Wrap;
    public VerticalWrapMode VerticalOverflow = VerticalWrapMode.Truncate;
    public bool BestFit = false;
    public int BestFitMinSize = 1;
    public int BestFitMaxSize = 14;
    public Vector2 Extents = Vector2.Zero;
    public Vector2 Pivot = new(0.5f, 0.5f);

    /// <summary>Pixels to a canvas unit. It sharpens the glyphs and scales the results, but never moves a line break.</summary>
    public float ScaleFactor = 1;
}
