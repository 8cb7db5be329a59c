using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The widgets that the boot scene and the cut-scene add to the theme's.</summary>
internal static class OverlayWidgets
{
    /// <summary>A plain colour over the whole parent, which takes its touches.</summary>
    public static Widget Sheet(this Widget parent, string name, Color color) => parent.Child(name).Solid().Tint(color);

    /// <summary>A picture at its own size.</summary>
    public static Widget Picture(this Widget parent, string name, string sprite)
    {
        var size = parent.Content.Sprite(sprite).Rect.Size;
        return parent.Child(name).Showing(sprite).Size(size.X, size.Y);
    }

    /// <summary>Makes it a button that looks no different when it is pressed.</summary>
    public static Widget TouchArea(this Widget area) =>
        area.Solid()
            .With<VorButton>(button =>
            {
                (button.IsTouchLockAlpha, button.transition) = (false, VorButton.Transition.Scale);
                (button.scaleNormal, button.scaleSelect, button.scaleDisable) = (1, 1, 1);
            });

    /// <summary>A Skip in the corner; a smaller one takes smaller <paramref name="words"/>, to keep room at its ends.</summary>
    public static Widget SkipButton(this Widget parent, string name, TextStyle? words = null) =>
        parent.Button(name, "", ButtonColor.Night, words: words).Size(250, 104).TopRight(Theme.Margin, Theme.Margin);

    /// <summary>The game's name.</summary>
    public static Widget Logo(this Widget parent) =>
        parent
            .Label("Logo", "", TextStyle.Display.Golden with { Size = 168 })
            .Saying("VORLUND")
            .Size(1000, 280)
            .At(0, 520);
}
