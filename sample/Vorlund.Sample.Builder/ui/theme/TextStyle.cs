namespace Vorlund.Sample.Builder;

/// <summary>The type scale. Styles are ink, for parchment; <see cref="Light"/> gives the form for buttons, scenery and dark panels.</summary>
internal sealed record TextStyle(int Size, Color Color, bool Outlined = false)
{
    public static readonly TextStyle Display = new(88, Theme.Ink);
    public static readonly TextStyle Title = new(56, Theme.Ink);
    public static readonly TextStyle Heading = new(44, Theme.Ink);
    public static readonly TextStyle Body = new(36, Theme.Ink);
    public static readonly TextStyle Small = new(30, Theme.Ink);
    public static readonly TextStyle Caption = new(30, Theme.FadedInk);

    public TextStyle Light => this with { Color = Color.White, Outlined = true };

    public TextStyle Golden => this with { Color = Theme.Gold.Lighter(0.25f), Outlined = true };
}
