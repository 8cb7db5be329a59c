using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

internal sealed partial class Widget
{
    /// <summary>
    /// A round frame with a picture cut to its circle, since a portrait ends flat below the shoulders. The picture takes
    /// the name; the frame, which is returned, the name and "Frame".
    /// </summary>
    public Widget Medallion(string name, string? sprite, float size)
    {
        var frame = Icon($"{name}Frame", Surfaces.Knob, size);
        frame
            .Icon("Window", Surfaces.Circle, size * 0.84f)
            .Tint(Theme.Sand)
            .With<Mask>()
            .Icon(name, sprite, size * 0.9f);
        return frame;
    }

    /// <summary>Marks a label's content as a language key, which the screen's script replaces with its text.</summary>
    public const string KeyMark = "@";

    const int SmallestFont = 20;

    /// <summary>A sliced surface that fills this rectangle and lets the pointer through.</summary>
    public Widget Panel(string name, string sprite = Surfaces.Panel) => Child(name).Showing(sprite);

    /// <summary>A square picture. Without a sprite it waits for a script to set one.</summary>
    public Widget Icon(string name, string? sprite, float size) => Child(name).Showing(sprite).Size(size, size);

    /// <summary>Gives this rectangle itself an image.</summary>
    public Widget Showing(string? sprite) =>
        With<Image>(image =>
        {
            image.Sprite = sprite == null ? null : content.Sprite(sprite);
            var sliced = image.Sprite != null && image.Sprite.Border != Vector4.Zero;
            image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
            image.RaycastTarget = false;
        });

    /// <summary>Stops the pointer from reaching what lies behind.</summary>
    public Widget Solid()
    {
        if (rect.GetComponent<Image>() == null)
            Showing(null).Tint(Color.Clear);
        Image.RaycastTarget = true;
        return this;
    }

    /// <summary>A text that fills this rectangle, wraps, and shrinks rather than being cut. An empty key leaves it to a script.</summary>
    public Widget Label(string name, string key, TextStyle style, TextAnchor align = TextAnchor.MiddleCenter) =>
        Label<Text>(name, key, style, align);

    /// <inheritdoc cref="Label"/>
    public Widget Label<T>(string name, string key, TextStyle style, TextAnchor align = TextAnchor.MiddleCenter)
        where T : Text, new()
    {
        var label = Child(name)
            .With<T>(text =>
            {
                text.Font = content.Get<Font>(Theme.FontAddress);
                (text.Content, text.Color, text.Alignment) = (Keyed(key), style.Color, align);
                (text.FontSize, text.BestFitMaxSize, text.BestFitMinSize) = (style.Size, style.Size, SmallestFont);
                (text.BestFit, text.VerticalOverflow, text.RaycastTarget) = (true, VerticalWrapMode.Truncate, false);
            });
        if (!style.Outlined)
            return label;
        var width = MathF.Round(2 + style.Size / 24f);
        return label
            .With<Outline>(outline => (outline.EffectColor, outline.EffectDistance) = (Theme.Ink, new(width, -width)))
            .Shadowed(width);
    }

    /// <summary>Gives a label a text that needs no translation, such as a number.</summary>
    public Widget Saying(string text)
    {
        Text.Content = text;
        return this;
    }

    /// <summary>A title on a red ribbon; its label is "Text".</summary>
    public Widget Ribbon(string name, string key, float width = 680)
    {
        var ribbon = Panel(name, Surfaces.Ribbon).Size(width, 124);
        ribbon.Label("Text", key, TextStyle.Title.Light).Fill(76, 76, 8, 28);
        return ribbon;
    }

    /// <summary>A <see cref="GaugeBox"/> that can animate; its caption is "Text".</summary>
    public Widget Gauge(string name, Color color, float width = 400, float height = 40)
    {
        var track = Panel(name, Surfaces.Track).Size(width, height);
        var (change, bar) = (track.Bar("Change", color.Lighter(0.65f)), track.Bar("Bar", color));
        var caption = track.Label("Text", "", TextStyle.Small.Light).Fill(0, 0, -8, -6);
        return track
            .With<GaugeBox>(gauge =>
            {
                (gauge.UIBackground, gauge.UIGaugeBar, gauge.UIGaugeChange, gauge.UIText) = (
                    track.Image,
                    bar,
                    change,
                    caption.Text
                );
                gauge.fillAmount = gauge.changeFillAmount = 0;
            })
            .With<GaugeAnimate>();
    }

    /// <summary>The fill of a track.</summary>
    public SlicedFilledImage Bar(string name, Color color, float inset = 5) =>
        Child(name)
            .Fill(inset)
            .With<SlicedFilledImage>(bar =>
                (bar.Sprite, bar.Color, bar.RaycastTarget) = (content.Sprite(Surfaces.Bar), color, false)
            )
            .Get<SlicedFilledImage>();

    string Keyed(string key)
    {
        if (key == "")
            return "";
        LanguageKeys.Require(content, key, rect.Path);
        return KeyMark + key;
    }

    Widget Shadowed(float depth)
    {
        var shadow = rect.AddComponent<Shadow>();
        (shadow.EffectColor, shadow.EffectDistance) = (Theme.Ink, new(0, -depth / 2));
        return this;
    }
}
