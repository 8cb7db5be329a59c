/*
 * Draws the backs and borders that hero, pet and item cards are laid on, and registers each as a
 * sprite with the ContentBuilder. AddTo pairs names with grade colours, and its local Add wraps
 * one of the four painters, Background, Frame, Framed or Gilded, in a callback that draws over the
 * sprite's full size. Hero backs and borders are separate sprites of equal size, while an item
 * sprite holds both.
 */
using SkiaSharp;
using static Vorlund.Sample.Builder.Theme;

namespace Vorlund.Sample.Builder;

/// <summary>The backgrounds and frames of hero, pet and item cards, in the colours of their grades.</summary>
internal sealed class CardFrames : IContentSet
{
    public const string HeroAtlas = "atlas_hero_box";
    public const int Side = 180;
    public const int LargeWidth = 236;
    public const int LargeHeight = 320;
    public const int ItemSide = 164;

    const int Corner = 30;

    public void AddTo(ContentBuilder content)
    {
        // Zip pairs the ranks with the colours from the third on, so normal takes Rarities[2] and
        // epic takes Rarities[4].
        foreach (var (rank, color) in ((string[])["normal", "rare", "epic"]).Zip(Rarities[2..]))
        {
            Add(HeroAtlas, $"B_char_base_{rank}", Side, Side, color, Background);
            Add(HeroAtlas, $"B_base_{rank}", Side, Side, color, Frame);
            Add(HeroAtlas, $"A_char_base_{rank}", LargeWidth, LargeHeight, color, Background);
            Add(HeroAtlas, $"A_base_{rank}", LargeWidth, LargeHeight, color, Frame);
            Add(Atlas, $"pet_base_{rank}", Side, Side, color, Frame);
        }
        Add(HeroAtlas, "B_base_jokercard", Side, Side, Pink, Frame);
        Add(Atlas, "pet_base", Side, Side, Teal, Background);
        Add(Atlas, "item_base_all", ItemSide, ItemSide, Sand.Darker(0.08f), Framed);
        // Prepending Sand shifts the colours by one: grade 00 is Sand and grade 01 is Rarities[0].
        foreach (var (grade, color) in Rarities.Prepend(Sand).Index())
        {
            Add(Atlas, $"item_equipment_base_{grade:D2}", ItemSide, ItemSide, color, Framed);
            Add(Atlas, $"item_equipment_base_{grade:D2}_pow", ItemSide, ItemSide, color, Gilded);
        }

        void Add(string atlas, string name, int width, int height, Color color, Action<SKCanvas, SKRect, Color> draw) =>
            content.AddSprite(atlas, name, width, height, canvas => draw(canvas, new(0, 0, width, height), color));
    }

    /// <summary>
    /// The gradient's centre is measured from zero, not from area.Top, so the area has to start at
    /// the top of the canvas, as Add's does.
    /// </summary>
    static void Background(SKCanvas canvas, SKRect area, Color color) =>
        canvas.Round(
            area.Inset(4),
            Corner - 4,
            Paints.Radial(
                new(area.MidX, area.Height * 0.42f),
                area.Height * 0.7f,
                color.Lighter(0.68f),
                color.Lighter(0.2f),
                color.Darker(0.2f)
            )
        );

    static void Frame(SKCanvas canvas, SKRect area, Color color)
    {
        // A stroke lies half on each side of its path: the ink covers 1 to 15 units from the edge
        // and the metal 5 to 13, which leaves dark lines of 4 outside and 2 inside.
        canvas.Round(area.Inset(8), Corner - 8, Paints.Stroke(Ink, 14));
        var metal = Paints.Vertical(area, color.Lighter(0.55f), color, color.Darker(0.1f));
        (metal.IsStroke, metal.StrokeWidth) = (true, 8);
        canvas.Round(area.Inset(9), Corner - 9, metal);
    }

    static void Framed(SKCanvas canvas, SKRect area, Color color)
    {
        Background(canvas, area, color);
        Frame(canvas, area, color);
    }

    static void Gilded(SKCanvas canvas, SKRect area, Color color)
    {
        Background(canvas, area, color);
        Frame(canvas, area, Gold);
    }
}
