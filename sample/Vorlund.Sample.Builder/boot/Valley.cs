/*
 * Registers one texture for each pairing of sky and layer, and later shows the three layers of one
 * sky as images under a parent. AddTo and Place both go through Layers and Address, so what the
 * one registers the other finds under the same name.
 */
using SkiaSharp;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Sample.Builder;

/// <summary>The painted valley under each sky, as three pictures one behind the other.</summary>
internal static class Valley
{
    /// <summary>From back to front.</summary>
    public static readonly (string Name, Action<SKCanvas, Sky> Paint)[] Layers =
    [
        ("Distance", ValleyPainting.Distance),
        ("Village", ValleyPainting.Village),
        ("Foreground", ValleyPainting.Foreground),
    ];

    public static void AddTo(ContentBuilder content)
    {
        // A sky missing from this list gets no textures for Place to show.
        foreach (var sky in (Sky[])[Sky.Evening, Sky.Storm, Sky.Dawn])
        {
            foreach (var (name, paint) in Layers)
            {
                content
                    .AddTexture(
                        Address(sky, name),
                        ValleyPainting.PaintedWidth,
                        ValleyPainting.Height,
                        canvas =>
                        {
                            // Moves the painter's x = 0 to 740 pixels from the left edge, since
                            // the painting starts at x = -740.
                            canvas.Translate(ValleyPainting.Side, 0);
                            paint(canvas, sky);
                        }
                    )
                    .InBundle(ContentEntry.BuiltInBundle);
            }
        }
    }

    public static void Place(Widget parent, Sky sky)
    {
        foreach (var (name, _) in Layers)
        {
            // Scales the 2200 painted pixels so that the middle 720 fill the theme's width: a
            // width of 1080 would give 3300.
            var width = Theme.Width * ValleyPainting.PaintedWidth / ValleyPainting.Width;
            var picture = parent.Child(name).Size(width, Theme.Height).Rect.AddComponent<RawImage>();
            (picture.Texture, picture.RaycastTarget) = (parent.Content.Get<Texture>(Address(sky, name)), false);
        }
    }

    /// <summary>
    /// The evening's village becomes "valley/evening/Village", so no two skies may share a name.
    /// </summary>
    static string Address(Sky sky, string layer) => $"valley/{sky.Name}/{layer}";
}
