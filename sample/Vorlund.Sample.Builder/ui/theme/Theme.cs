namespace Vorlund.Sample.Builder;

/// <summary>The colours and measures that all screens share: ink and gold on parchment, under an evening sky.</summary>
internal static class Theme
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>Between the edge of a screen or panel and what is in it.</summary>
    public const int Margin = 36;

    /// <summary>Between neighbours.</summary>
    public const int Gap = 20;

    public const string FontAddress = "NanumSquareEB";
    public const string Atlas = "atlas_common";

    public static readonly Color Ink = Color.Parse("#43291f");
    public static readonly Color FadedInk = Color.Parse("#876548");
    public static readonly Color Parchment = Color.Parse("#fff4dc");
    public static readonly Color Sand = Color.Parse("#eed8ac");
    public static readonly Color Wood = Color.Parse("#b4733f");
    public static readonly Color Night = Color.Parse("#272a55");
    public static readonly Color Dusk = Color.Parse("#454a8c");
    public static readonly Color Gold = Color.Parse("#ffbe2e");
    public static readonly Color Orange = Color.Parse("#f5862b");
    public static readonly Color Red = Color.Parse("#e8524a");
    public static readonly Color Pink = Color.Parse("#ff9db8");
    public static readonly Color Violet = Color.Parse("#a468e8");
    public static readonly Color Blue = Color.Parse("#419be8");
    public static readonly Color Teal = Color.Parse("#2cc4b8");
    public static readonly Color Green = Color.Parse("#68bd45");
    public static readonly Color Steel = Color.Parse("#c5d2e2");
    public static readonly Color Stone = Color.Parse("#a39d9b");

    /// <summary>Dims the screen behind a popup.</summary>
    public static readonly Color Shade = Color.Parse("#14122ec0");

    /// <summary>The colours of the tribes 1 to 6.</summary>
    public static readonly Color[] Tribes = [Color.Parse("#4578ec"), Color.Parse("#ea6a32"), Green, Teal, Gold, Violet];

    /// <summary>The colours of the grades 1 to 6.</summary>
    public static readonly Color[] Rarities =
    [
        Color.Parse("#b9ab98"),
        Green,
        Blue,
        Violet,
        Color.Parse("#ffaa26"),
        Red,
    ];

    public static Color Lighter(this Color color, float share) =>
        Color.Lerp(color, Color.White.WithAlpha(color.A), share);

    /// <summary>Shadows lean to plum, which keeps them warm.</summary>
    public static Color Darker(this Color color, float share) =>
        Color.Lerp(color, new(0.2f, 0.06f, 0.16f, color.A), share);
}
