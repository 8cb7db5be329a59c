/*
 * Models two woodland heroes with pointed ears, a mushroom-hatted one and one crowned with
 * flowers, for use as forms in Cast.All. Body supplies clothes, limbs and head, and PointedEars is
 * shared by both. Their staffs are built from the right grip, with the glowing tip or blossom
 * placed to meet the shaft.
 */
using static Vorlund.Sample.Builder.Palette;

namespace Vorlund.Sample.Builder;

/// <summary>The wood's heroes, in leaf green and petal pink.</summary>
internal static class Sylvan
{
    public static void Thistle(Clay clay)
    {
        const int Lilac = 0xB98CE8;
        clay.Tunic(LeafGreen, PetalPink, girth: 0.19f);
        // A turn of 148 makes the petals hang down and outward as a skirt.
        clay.Chest.At(0, 0.64f, 0)
            .Coarse.Around(7, petal => petal.At(0, 0, 0.16f).Turned(148).Leaf(PetalPink, 0.38f, 0.13f));
        clay.Arms(LeafGreen, Peach, 0.065f);
        clay.Legs(Cream, LeafGreen, 0.065f);
        clay.Head(Peach).Eyes(Violet).Cheeks().Hair(Lilac).Stroke(Ink, 3, -27, 8, -3, 3, slant: 2);
        PointedEars(clay);

        var hat = clay.Skull.Turned(-24).At(0, 0.27f, 0);
        hat.At(0, -0.05f, 0).Ball(Cream, 0.56f, 0.17f, 0.56f);
        // Turned back a quarter so that the face looks straight up: the spot at (0, 0) lands on
        // the very top of the cap.
        var cap = Face.Of(hat.At(0, 0.07f, 0).Turned(-90), 0xF2578C, 0.62f, 0.62f, 0.27f);
        foreach (
            var (x, y) in (ReadOnlySpan<(int, int)>)
                [(0, 0), (48, 8), (-48, -8), (28, -44), (-30, 44), (-30, -48), (34, 48)]
        )
            cap.Spot(Cream, x, y, 11, 11, 4);

        clay.Grip.Coarse.Tube(
            Wood,
            (0, -0.1f, 0, 0.03f),
            (0.05f, 0.2f, 0, 0.035f),
            (-0.03f, 0.36f, 0.05f, 0.03f),
            (0.05f, 0.52f, 0.08f, 0.02f)
        );
        // Sits on the staff's last point: 0.08 above it with a radius of 0.085, so they just
        // touch.
        clay.Grip.At(0.05f, 0.6f, 0.08f).Glowing.Ball(0xCFFF7A, 0.085f);
    }

    public static void Clover(Clay clay)
    {
        const int Mint = 0x6FD273;
        clay.Robe(Cream, PetalPink);
        clay.Collar(PetalPink);
        clay.Arms(PetalPink, Peach);
        clay.Legs(Peach, LeafGreen, 0.06f);
        clay.Head(Peach).Eyes(Teal).Cheeks().Smile().Hair(Mint);
        PointedEars(clay);

        var head = clay.Skull;
        // Five shrinking balls make the plait, from y -0.24 and radius 0.15 down to y -0.84 and
        // radius 0.086, drifting aside and back.
        for (var plait = 0; plait < 5; plait++)
            head.At(-0.04f * plait, -0.24f - 0.15f * plait, -0.34f - 0.02f * plait).Ball(Mint, 0.15f - 0.016f * plait);
        // The wreath's flowers are turned to lean outward, and the one at yaw 0, over the brow, is
        // white.
        foreach (var yaw in (int[])[-50, 0, 50, 130, 230])
            head.Turned(-10, yaw).At(0, 0.29f, 0.34f).Turned(55).Unlined.Flower(yaw == 0 ? White : PetalPink, 0.13f);

        clay.Grip.Pole(Wood, 0.9f);
        clay.Grip.At(0, 1, 0.03f).Turned(50).Flower(PetalPink, 0.24f);
        clay.Grip.At(0, 0.62f, 0).Turned(0, 0, -55).Leaf(LeafGreen, 0.26f, 0.08f);
    }

    /// <summary>
    /// The roots at x 0.36 lie inside the head's half-width of 0.41, so no gap shows.
    /// </summary>
    static void PointedEars(Clay clay) =>
        clay.Skull.Pair(side => side.At(0.36f, -0.08f, 0.08f).Turned(0, 10, -75).Leaf(Peach, 0.3f, 0.08f));
}
