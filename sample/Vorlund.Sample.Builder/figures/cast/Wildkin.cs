/*
 * Sculpts three animal figures from coloured forms, a public method for each, adding to the
 * sculpture behind the Clay it is given. A Clay is a value, so moving, turning or changing bone
 * yields a new hand and leaves the caller's as it was, while the forms land in the shared
 * Sculpture. The bone chosen with On decides which part of a pose carries a form. On faces, the
 * layer number and not the order of calls settles what covers what.
 */
using static Vorlund.Sample.Builder.Palette;

namespace Vorlund.Sample.Builder;

/// <summary>The animal heroes, in russet and cream.</summary>
internal static class Wildkin
{
    const int Umber = 0xA86E42;
    const int Honey = 0xFFB52E;

    public static void Fenn(Clay clay)
    {
        clay.Tunic(Cream, Leather, girth: 0.2f);
        clay.Arms(Russet, Leather);
        clay.Legs(Russet, Leather);
        clay.Collar(Teal, 0.2f);
        // Hung on a wing bone, so a pose's Flap swings this leaf in the collar's colour.
        clay.On(Bone.LeftWing).At(-0.1f, 1, -0.15f).Turned(0, -30, 105).Leaf(Teal, 0.55f, 0.11f);
        var tail = clay.On(Bone.Tail);
        tail.Tube(Russet, (0, 0.52f, -0.2f, 0.06f), (0.12f, 0.5f, -0.5f, 0.18f), (0.24f, 0.76f, -0.68f, 0.18f));
        // Starts just past the russet end and slightly thinner, 0.175 against 0.18, so the two
        // tubes read as one tail.
        tail.Tube(Cream, (0.25f, 0.82f, -0.69f, 0.175f), (0.3f, 1.16f, -0.66f, 0.02f));

        var face = clay.Head(Russet).Eyes(Honey).Brows(Cream, 3, y: 17).Smile(-33);
        face.Pair(side => side.Spot(Cream, 24, -27, 29, 20));
        clay.Skull.At(0, -0.12f, 0.38f).Ball(Ink, 0.05f, 0.035f, 0.04f);
        clay.Skull.Pair(side =>
        {
            var ear = side.At(0.2f, 0.2f, 0).Turned(0, 0, -20);
            ear.Leaf(Russet, 0.58f, 0.18f, 0.5f);
            // Moved forward by 0.055, or the thinner cream leaf would be buried inside the russet
            // one.
            ear.Unlined.At(0, 0.08f, 0.055f).Leaf(Cream, 0.4f, 0.11f, 0.5f);
            side.At(0.28f, -0.14f, 0.1f).Turned(0, 0, -105).Leaf(Cream, 0.26f, 0.1f, 0.7f);
        });
        // Pair mirrors the form and moves it from RightHand to LeftHand, which gives a dagger to
        // both.
        clay.On(Bone.RightHand).Pair(hand => Dagger(hand.At(Skeleton.Hero.Hand).Turned(45, 0, -25)));
    }

    public static void Ursula(Clay clay)
    {
        Face.Of(clay.Chest.At(0, 0.72f, 0), Umber, 0.37f, 0.42f, 0.33f).Spot(Cream, 0, -8, 38, 38, 3);
        clay.Collar(Russet, 0.26f);
        clay.Arms(Umber, Umber, 0.115f);
        clay.Legs(Umber, Leather, 0.12f);
        clay.On(Bone.Tail).At(0, 0.5f, -0.3f).Ball(Umber, 0.1f);
        clay.Head(Umber).Eyes(Honey, y: 2, size: 0.72f, apart: 28).Cheeks(-17);

        var head = clay.Skull;
        // The nose is on layer 6, above the smile's default 5.
        Face.Of(head.At(0, -0.13f, 0.3f), Cream, 0.17f, 0.13f, 0.14f).Smile(-15, 28, -12).Spot(Ink, 0, 24, 24, 17, 6);
        head.Pair(side => Face.Of(side.At(0.35f, 0.27f, 0), Umber, 0.14f, 0.14f, 0.08f).Spot(Blush, 0, 0, 32, 32, 9));
        var pot = head.Turned(-8, 0, 8);
        pot.Lathe(Russet, (0, 0.68f), (0.2f, 0.65f), (0.29f, 0.48f), (0.21f, 0.3f));
        pot.At(0, 0.31f, 0).Ring(Honey, 0.24f, 0.06f);
        pot.At(0.1f, 0.24f, 0.27f).Ball(Honey, 0.05f, 0.09f, 0.05f);

        clay.Grip.Tube(Wood, (0, -0.12f, 0, 0.05f), (0.02f, 0.35f, 0, 0.09f), (0.08f, 0.8f, 0, 0.17f));
        clay.Grip.At(0.18f, 0.6f, 0).Turned(0, 0, -60).Leaf(LeafGreen, 0.25f, 0.08f);
        // The middle plank stands 0.04 further forward, since planks 0.24 wide set 0.15 apart
        // overlap.
        foreach (var plank in (int[])[-1, 0, 1])
            clay.Guard.At(plank * 0.15f, 0, plank == 0 ? 0.07f : 0.03f)
                .Ball(plank == 0 ? Wood : Leather, 0.12f, 0.38f, 0.06f);
    }

    public static void Hoot(Clay clay)
    {
        const int Tawny = 0xB98552;
        clay.Robe(0xC2532D, Cream);
        clay.Collar(Cream, 0.21f);
        clay.Arms(Tawny, Cream, 0.09f);
        clay.Legs(Honey, Honey, 0.04f);
        var head = clay.Skull;
        clay.Head(Tawny)
            .Eyes(Honey, y: -2, size: 1.1f, apart: 26)
            .Pair(side =>
            {
                side.Spot(Cream, 25, -4, 28, 32);
                // Works in the clay's units, not the face's degrees. A ring lies flat, so the
                // pitch of 90 stands it up to face forward.
                side.Clay.Unlined.At(0.165f, -0.015f, 0.35f).Turned(90, 22).Ring(Leather, 0.15f, 0.016f);
            });
        // A pitch of 150 tips the upright leaf over until it points forward and down.
        head.At(0, -0.07f, 0.36f).Turned(150).Leaf(Honey, 0.19f, 0.06f, 0.9f);
        head.Pair(side =>
        {
            side.At(0.18f, 0.22f, 0.1f).Turned(0, 0, -35).Leaf(Leather, 0.42f, 0.11f);
            side.At(0.22f, 0.18f, 0.1f).Turned(0, 0, -65).Leaf(Cream, 0.33f, 0.08f);
        });
        clay.Grip.Pole(Wood, 0.7f);
        clay.Grip.At(0, 0.55f, 0).Leaf(White, 0.75f, 0.15f, 0.25f);
        clay.Guard.Turned(-40)
            .Pair(page =>
            {
                page.Turned(0, -20)
                    .At(0.12f, 0, 0)
                    .Scaled(1, 1, 0.25f)
                    .Tube(Teal, (0, 0.1f, 0, 0.14f), (0, -0.1f, 0, 0.14f));
                // The teal cover is 0.14 * 0.25 = 0.035 deep, so the smaller white block centred
                // there shows in front of it.
                page.Turned(0, -20)
                    .At(0.1f, 0, 0.035f)
                    .Scaled(1, 1, 0.25f)
                    .Tube(White, (0, 0.09f, 0, 0.11f), (0, -0.09f, 0, 0.11f));
            });
    }

    static void Dagger(Clay grip)
    {
        grip.At(0, 0.07f, 0).Leaf(Silver, 0.5f, 0.075f);
        grip.At(0, 0.09f, 0).Ball(Brass, 0.1f, 0.03f, 0.04f);
    }
}
