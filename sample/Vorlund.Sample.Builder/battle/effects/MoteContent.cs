/*
 * Registers a texture and a material for every value of Mote, under names that Spray later uses to
 * find the material. Draw paints the picture, either from an SVG outline or, for a mote without
 * one, as a round gradient from Density. Show then wraps the picture in a transparent material. A
 * new mote needs no registration of its own, but without an outline it looks like Glow.
 */
using SkiaSharp;
using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>A texture and a material for each mote: white with a grey edge, so that one tint gives both fill and outline.</summary>
internal sealed class MoteContent : IContentSet
{
    const int Side = 128;
    /// <summary>
    /// Outlines are written on a grid of 100 by 100, whatever the texture size. At 128 pixels one
    /// unit is 1.28 pixels, so the middle at 50 lands on pixel 64.
    /// </summary>
    const float Grid = 100;

    static readonly SKPoint Middle = new(Grid / 2, Grid / 2);
    static readonly Color Edge = new(0.62f, 0.58f, 0.62f);

    /// <summary>
    /// Glow, Ring and Bubble are absent on purpose of Draw, which paints them as gradients. The
    /// open lines in Page and Hush enclose no area, so they show through the stroke and not the
    /// fill.
    /// </summary>
    static readonly Dictionary<Mote, string> Outlines = new()
    {
        [Mote.Sparkle] = "M50 4Q55 45 96 50Q55 55 50 96Q45 55 4 50Q45 45 50 4Z",
        [Mote.Star] = "M50 8L62 36L92 39L69 59L76 89L50 73L24 89L31 59L8 39L38 36Z",
        [Mote.Slash] = "M5 68Q50 2 95 68Q50 34 5 68Z",
        [Mote.Claws] = "M34 8Q32 50 8 82Q16 42 34 8ZM62 6Q62 56 34 94Q42 48 62 6ZM90 16Q90 58 64 90Q72 52 90 16Z",
        [Mote.Dart] = "M50 4L78 28H57V72L74 80V96L50 88L26 96V80L43 72V28H22Z",
        [Mote.Leaf] = "M14 86Q8 18 88 12Q88 88 14 86Z",
        [Mote.Puff] = "M26 76A18 18 0 1 1 26 40A24 24 0 0 1 73 36A20 20 0 1 1 72 76Q50 88 26 76Z",
        [Mote.Flame] = "M52 5Q54 28 72 44Q96 90 50 94Q6 88 26 42Q30 54 37 55Q32 26 52 5Z",
        [Mote.Drop] = "M50 6Q76 48 76 66A26 26 0 0 1 24 66Q24 48 50 6Z",
        [Mote.Rock] = "M30 16L68 12L90 44L76 84L32 88L10 54Z",
        [Mote.Plus] = "M38 12H62V38H88V62H62V88H38V62H12V38H38Z",
        [Mote.Up] = "M50 8L88 52H64V90H36V52H12Z",
        [Mote.Down] = "M50 92L88 48H64V10H36V48H12Z",
        [Mote.Snore] = "M18 14H82V32L44 68H82V86H18V68L56 32H18Z",
        [Mote.Bolt] = "M64 4L22 56H46L34 96L80 40H54Z",
        [Mote.Moon] = "M66 10A42 42 0 1 0 90 66A34 34 0 0 1 66 10Z",
        [Mote.Shield] = "M50 7Q66 20 86 18Q90 74 50 94Q10 74 14 18Q34 20 50 7Z",
        [Mote.Toadstool] = "M8 56Q12 10 50 10Q88 10 92 56H62L68 90H32L38 56Z",
        [Mote.Blossom] =
            "M38 34A17 17 0 1 1 62 34A17 17 0 1 1 69 56A17 17 0 1 1 50 70A17 17 0 1 1 31 56A17 17 0 1 1 38 34Z",
        [Mote.Page] = "M22 10H64L80 26V90H22ZM34 40H68M34 56H68M34 72H58",
        [Mote.Sun] = "M50 4L59 28L83 17L72 41L96 50L72 59L83 83L59 72L50 96L41 72L17 83L28 59L4 50L28 41L17 17L41 28Z",
        [Mote.Hush] = "M10 16H90V70H48L28 90V70H10ZM38 31L62 55M62 31L38 55",
        [Mote.Fury] = "M36 8H64L58 62H42ZM39 72H61V92H39Z",
    };

    public static string MaterialOf(Mote mote) => $"Mote{mote}";

    public void AddTo(ContentBuilder content)
    {
        foreach (var mote in Enum.GetValues<Mote>())
        {
            var picture = $"{MaterialOf(mote)}_Picture";
            content.AddTexture(picture, Side, Side, canvas => Draw(canvas, mote));
            // The picture is looked up inside the factory by the name registered just above. Both
            // captured variables belong to this turn of the loop, so each material keeps its own
            // mote and picture.
            content.AddAsset(MaterialOf(mote), () => Show(mote, content.Get<Texture>(picture)));
        }
    }

    static Material Show(Mote mote, Texture picture)
    {
        var material = new Material(BuiltinShaders.Transparent) { MainTexture = picture };
        // Motes are thrown from inside the figures, whose large heads would hide them. Rings lie under their feet.
        if (mote != Mote.Ring)
            material.SetFloat("_ZTest", (float)CompareFunction.Always);
        return material;
    }

    static void Draw(SKCanvas canvas, Mote mote)
    {
        // Must come before any drawing, or the shapes would cover just 100 of the 128 pixels each
        // way.
        canvas.Scale(Side / Grid);
        if (!Outlines.TryGetValue(mote, out var outline))
        {
            // The radius is half the grid, so the disc touches the sides of the picture. Every
            // density list ends in 0, which keeps the rim soft.
            canvas.DrawCircle(
                Middle,
                Middle.X,
                Paints.Radial(Middle, Middle.X, [.. Density(mote).Select(Color.White.WithAlpha)])
            );
            return;
        }
        using var path = SKPath.ParseSvgPathData(outline);
        canvas.DrawPath(path, Paints.Flat(Color.White));
        // Slash and Claws are thin, and a stroke of 5 units would swallow their white fill.
        // Sparkle and Puff go without an edge.
        if (mote is not (Mote.Sparkle or Mote.Puff))
            canvas.DrawPath(path, Paints.Stroke(Edge, mote is Mote.Slash or Mote.Claws ? 1.5f : 5));
    }

    /// <summary>How dense a round mote is, from its middle to its rim.</summary>
    static float[] Density(Mote mote) =>
        mote switch
        {
            Mote.Ring => [0, 0, 0, 0, 0, 0, 0.05f, 0.15f, 0.35f, 1, 1, 0],
            Mote.Bubble => [0.08f, 0.08f, 0.08f, 0.08f, 0.1f, 0.12f, 0.16f, 0.22f, 0.3f, 0.45f, 0.9f, 0],
            _ => [1, 0.85f, 0.45f, 0.15f, 0],
        };
}
