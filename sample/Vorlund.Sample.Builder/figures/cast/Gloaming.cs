/*
 * Models a skeleton warrior, a hooded spirit with a lantern and a pumpkin-headed king, which
 * Cast.All refers to as forms. They start from Body's clothes and limbs and then build their heads
 * and gear from simpler shapes. Where several pieces belong to one object, they are made from one
 * placed clay, such as the helmet, lantern or crown, so moving that clay moves the object whole.
 */
using static Vorlund.Sample.Builder.Palette;

namespace Vorlund.Sample.Builder;

/// <summary>Those who are about after dark, in teal and bone white, and their king.</summary>
internal static class Gloaming
{
    const int Pumpkin = 0xF58422;
    const int Midnight = 0x3D2F63;

    public static void Barrow(Clay clay)
    {
        clay.Tunic(Teal, Leather, girth: 0.25f);
        // Two flat bars across the front of the tunic make the ribs.
        foreach (var y in (float[])[0.78f, 0.88f])
            clay.Chest.At(0, y, 0.17f).Ball(BoneWhite, 0.16f, 0.03f, 0.07f);
        // So thin an arm relies on the smallest hand size that Arms allows.
        clay.Arms(BoneWhite, BoneWhite, 0.045f);
        clay.Legs(BoneWhite, Leather, 0.045f);
        var face = clay.Head(BoneWhite).GlowingEyes(Spirit, y: -6, size: 0.9f).Smile(-32, 26, -7);
        face.Spot(Ink, 0, -21, 3.5f, 4.5f);
        // Lifts the outer marks to follow the smile: x of 5 gives y of about -37.3 and 15 gives
        // -35.9. Dividing by 7f keeps the fraction.
        foreach (var x in (int[])[-15, -5, 5, 15])
            face.Spot(Ink, x, -38 + Math.Abs(x) / 7f, 1.2f, 5.5f, 3);

        var helmet = clay.Skull.Turned(-14);
        helmet.Lathe(0x5E8796, (0, 0.46f), (0.29f, 0.36f), (0.42f, 0.1f));
        helmet.At(0, 0.11f, 0).Ring(Teal, 0.41f, 0.05f);
        helmet.Pair(side =>
            side.Tube(Cream, (0.34f, 0.26f, 0, 0.1f), (0.56f, 0.36f, 0, 0.08f), (0.58f, 0.64f, 0, 0.01f))
        );

        clay.Grip.Pole(Wood, 0.65f);
        clay.Grip.At(0, 0.58f, 0).Leaf(Steel, 0.46f, 0.2f, 0.2f);
        // A turned shape squeezed to a fifth of its depth becomes a shield with a pointed foot.
        clay.Guard.Scaled(1, 1, 0.2f)
            .Lathe(Leather, (0, 0.42f), (0.15f, 0.4f), (0.26f, 0.18f), (0.16f, -0.4f), (0, -0.42f));
        // A flower faces up, so it is turned a quarter to look out from the shield's front.
        clay.Guard.At(0, 0.12f, 0.05f).Turned(90).Flower(Spirit, 0.12f);
    }

    public static void Wisp(Clay clay)
    {
        // Stands in for legs: the body tapers and trails away behind, and Legs is not called.
        clay.Chest.Tube(
            0xDDFBF6,
            (0, 0.9f, 0, 0.2f),
            (0, 0.55f, 0, 0.28f),
            (0.05f, 0.22f, -0.15f, 0.14f),
            (0.2f, 0.18f, -0.45f, 0.02f)
        );
        clay.Chest.Lathe(Teal, (0.15f, 1.12f), (0.3f, 0.95f), (0.36f, 0.8f), (0, 0.8f));
        clay.Chest.At(0, 0.94f, 0.3f).Ball(Gold, 0.06f);
        clay.Arms(Teal, 0xDDFBF6);
        // The dark head gets two glowing spots for eyes, with the hair and hood framing them.
        clay.Head(Midnight)
            .Hair(Teal, fringe: 68, nape: -70)
            .Glowing.Pair(side => side.Spot(Spirit, 21, -5, 10, 15, 2));
        clay.Skull.At(0, -0.01f, 0.22f).Turned(84).Scaled(1.05f, 1, 0.95f).Ring(BoneWhite, 0.35f, 0.06f);
        clay.Skull.Tube(Teal, (0, 0.22f, -0.08f, 0.28f), (0, 0.52f, -0.2f, 0.13f), (-0.2f, 0.6f, -0.36f, 0.02f));

        clay.Grip.Coarse.Tube(
            Leather,
            (0, -0.35f, 0, 0.028f),
            (0, 0.5f, 0, 0.03f),
            (0.08f, 1.05f, 0, 0.03f),
            (0.3f, 1.05f, 0, 0.025f)
        );
        // Hangs from the staff's crook: the lantern's cap tops out at 0.8 + 0.24 = 1.04, where the
        // crook ends at 1.05. Move the two together.
        var lantern = clay.Grip.At(0.27f, 0.8f, 0);
        lantern.Glowing.Ball(Flame, 0.13f, 0.15f, 0.13f);
        lantern.Lathe(Brass, (0, 0.24f), (0.09f, 0.12f));
        lantern.At(0, -0.13f, 0).Ring(Brass, 0.08f, 0.03f);
    }

    public static void HollowKing(Clay clay)
    {
        clay.Robe(Midnight, Teal);
        clay.Cape(Violet);
        // A turn of 160 points the leaves almost straight down, as a ragged hem.
        clay.Chest.At(0, 0.42f, 0)
            .Coarse.Around(8, rag => rag.At(0, 0, 0.28f).Turned(160).Leaf(Midnight, 0.42f, 0.14f));
        clay.Chest.At(0, 1, -0.08f).Coarse.Pair(side => side.Fan(Teal, Midnight, 0.7f, 3));
        clay.Arms(Midnight, BoneWhite, 0.085f);

        var head = clay.Skull.At(0, 0.04f, 0);
        // Five lobes go round the sides and back. None lies between 282 and 78 degrees, which
        // leaves the front free for the face.
        foreach (var yaw in (int[])[78, 128, 180, 232, 282])
            head.Turned(0, yaw).At(0, 0, 0.24f).Ball(0xE8701A, 0.26f, 0.37f, 0.28f);
        var face = Face.Of(head, Pumpkin, 0.48f, 0.39f, 0.46f).Glowing;
        face.Pair(side =>
        {
            // The wider ink stroke leaves a dark rim around the flame stroke of the same eye.
            side.Stroke(Ink, 23, 12, 17, -8, 23, slant: 9, layer: 2);
            side.Stroke(Flame, 23, 10, 12, -6, 14, slant: 6, layer: 4);
        });
        face.Stroke(Ink, 0, -16, 38, -14, 19, layer: 3);
        // Squaring x bends the row upwards at both ends: 8 gives y of about -29.4 and 22 gives
        // -25.2.
        foreach (var x in (int[])[-22, -8, 8, 22])
            face.Spot(Flame, x, -30 + x * x / 100f, 5, 6, 6);

        var crown = head.Turned(-8, 0, 10).At(0, 0.38f, 0);
        crown.Ring(Gold, 0.24f, 0.055f);
        crown.Coarse.Around(6, point => point.At(0, 0, 0.23f).Turned(14).Leaf(Gold, 0.34f, 0.1f));
        clay.Grip.Turned(0, 0, -8).Pole(Gold, 0.9f);
        // Repeats the pole's turn of -8, without which the flame would stand beside the tip.
        clay.Grip.Turned(0, 0, -8).At(0, 0.88f, 0).Glowing.Leaf(Spirit, 0.42f, 0.15f, 1);
    }
}
