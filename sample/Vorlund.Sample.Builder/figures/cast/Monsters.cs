/*
 * Models the monsters, mostly as one large face that doubles as the body and hangs from the spine.
 * Eyes, brows and mouth are chained onto that face, and further pieces are placed from the same
 * body clay. Cast.All puts them on the squat skeleton, apart from the golem, so positions here are
 * written out instead of taken from Body's hero spots. StubbyLimbs gives short arms and feet to
 * those that need them, and to a pet.
 */
using static Vorlund.Sample.Builder.Palette;

namespace Vorlund.Sample.Builder;

/// <summary>What stands in the heroes' way.</summary>
internal static class Monsters
{
    /// <summary>
    /// Uses the spine alone, so the slime moves as one piece.
    /// </summary>
    public static void PuddleSlime(Clay clay)
    {
        const int Jelly = 0x86E06A;
        var body = clay.Chest;
        body.At(0, 0.08f, 0).Ball(0x62C765, 0.62f, 0.1f, 0.58f);
        Face.Of(body.At(0, 0.45f, 0), Jelly, 0.52f, 0.45f, 0.5f)
            .Eyes(Teal, y: 10, size: 0.85f, apart: 22)
            .Cheeks(-8)
            .Laugh(-12)
            .Glowing.Spot(White, 38, 42, 9, 5, 2);
        // Draws the round top up into a point, into which the two leaves are set.
        body.Lathe(Jelly, (0, 1.08f), (0.13f, 0.93f), (0.34f, 0.77f));
        body.At(0, 1.05f, 0).Pair(side => side.Turned(0, 0, -50).Leaf(0x2F9E4A, 0.36f, 0.12f));
    }

    public static void Grumpcap(Clay clay)
    {
        Face.Of(clay.Chest.At(0, 0.52f, 0), Cream, 0.38f, 0.42f, 0.37f)
            .Eyes(Russet, y: 4, size: 0.8f)
            .Brows(Ink, 8, y: 16, thickness: 8)
            .Cheeks(-15)
            .Smile(-25, 12, 6);
        StubbyLimbs(clay, Cream, Leather);
        // The cap is a face tipped back by 100 degrees, so its front looks up and the spots land
        // on top. Its depth of 0.3 thereby becomes roughly the cap's height.
        var cap = Face.Of(clay.On(Bone.Head).At(0, 0.98f, -0.1f).Turned(-100), Red, 0.62f, 0.62f, 0.3f);
        foreach (
            var (x, y) in (ReadOnlySpan<(int, int)>)
                [(5, 5), (50, 0), (-46, 0), (28, -46), (-30, 46), (-26, -42), (34, 48)]
        )
            cap.Spot(White, x, y, 12, 12, 4);
    }

    public static void BristleBoar(Clay clay)
    {
        const int Hide = 0xB57A55;
        var body = clay.Chest.At(0, 0.6f, 0);
        Face.Of(body, Hide, 0.5f, 0.46f, 0.6f)
            .Eyes(Red, y: 18, size: 0.68f, apart: 26)
            .Brows(Ink, 6, y: 30, thickness: 6);
        // The snout is a second, small face set at the front of the body, which lets the nostrils
        // be placed as spots.
        Face.Of(body.At(0, -0.07f, 0.58f), Blush, 0.19f, 0.14f, 0.11f).Pair(side => side.Spot(Ink, 22, 5, 9, 18, 4));
        body.Pair(side =>
        {
            side.Tube(
                BoneWhite,
                (0.2f, -0.2f, 0.48f, 0.06f),
                (0.34f, -0.14f, 0.6f, 0.055f),
                (0.37f, 0.1f, 0.64f, 0.01f)
            );
            side.At(0.28f, 0.3f, 0.18f).Turned(10, 0, -42).Leaf(Leather, 0.32f, 0.13f);
        });
        // The tufts tilt by 20, -2, -24, -46 and -68 degrees, forming a crest from the brow to the
        // back. The tilt comes before the lift, so they stay on the hide, and the last turn sets
        // the leaves along the crest.
        for (var tuft = 0; tuft < 5; tuft++)
            body.Turned(20 - tuft * 22).At(0, 0.42f, 0).Turned(0, 90).Leaf(0x54342B, 0.32f, 0.14f, 0.6f);
        // Gives four legs on two leg bones: the front and hind legs of a side share a bone and so
        // swing together.
        foreach (var z in (float[])[-0.28f, 0.28f])
            clay.On(Bone.RightLeg).Pair(leg => leg.Tube(Leather, (0.26f, 0.3f, z, 0.12f), (0.28f, 0.08f, z, 0.09f)));
    }

    public static void TurnipBandit(Clay clay)
    {
        const int Mauve = 0xC467C9;
        var body = clay.Chest.At(0, 0.58f, 0);
        Face.Of(body, Cream, 0.44f, 0.42f, 0.42f)
            .Eyes(Gold, y: 6, size: 0.7f)
            .Laugh(-24)
            .Pair(side => side.Spot(Ink, 26, 6, 28, 15));
        body.Lathe(Mauve, (0, 0.52f), (0.25f, 0.39f), (0.4f, 0.22f), (0.3f, 0.2f));
        // Four leaves lean outward from the crown, with 45 degrees of yaw setting them on the
        // diagonals.
        body.At(0, 0.44f, 0).Around(4, leaf => leaf.Turned(-24, 45).Leaf(LeafGreen, 0.55f, 0.15f));
        body.At(0, -0.27f, 0).Ring(Red, 0.31f, 0.06f);
        StubbyLimbs(clay, Cream, Leather);
        // Repeats the squat skeleton's hand joint, because Grip would put the sling at the hero's
        // hand. If that joint moves, this must follow.
        var sling = clay.On(Bone.RightHand).At(0.56f, 0.45f, 0.12f).Turned(15, 0, -15);
        sling.Pair(side =>
            side.Coarse.Tube(Wood, (0, -0.08f, 0, 0.035f), (0.01f, 0.18f, 0, 0.035f), (0.12f, 0.4f, 0, 0.03f))
        );
        // Strung between the prongs just below their tips at x 0.12 and y 0.4.
        sling.Tube(Red, (-0.11f, 0.37f, 0, 0.018f), (0.11f, 0.37f, 0, 0.018f));
    }

    public static void BelfryBat(Clay clay)
    {
        const int Plum = 0x9366E0;
        var body = clay.Chest.At(0, 0.62f, 0);
        var face = Face.Of(body, Plum, 0.43f, 0.42f, 0.4f).Eyes(Gold, y: 10).Cheeks(-10).Smile(-13, 14);
        face.Spot(Silver, 0, -52, 30, 22);
        face.Pair(side => side.Spot(White, 8, -21, 3, 6, 3));
        body.Pair(side =>
        {
            var ear = side.At(0.2f, 0.26f, 0).Turned(0, 0, -22);
            ear.Leaf(Plum, 0.46f, 0.17f);
            // The inner ear is smaller and lies 0.045 in front of the outer one, or it would be
            // hidden inside.
            ear.Unlined.At(0, 0.08f, 0.045f).Leaf(PetalPink, 0.3f, 0.1f);
            // The feet belong to the body, as the bat has nothing on its leg bones.
            side.At(0.14f, -0.43f, 0.05f).Ball(Ink, 0.06f);
        });
        // BatWing grows from where the clay is, so the wing is first brought to the body's side.
        clay.On(Bone.RightWing)
            .Pair(wing => wing.At(0.33f, 0.58f, -0.05f).Turned(0, -10, -15).BatWing(Violet, Ink, 0.62f));
    }

    public static void MossGolem(Clay clay)
    {
        const int Stone = 0x93A0AB;
        const int Slate = 0x748291;
        const int Moss = 0x74B84E;
        Face.Of(clay.Chest.At(0, 0.8f, -0.04f), Slate, 0.52f, 0.46f, 0.42f).Glowing.Spot(Spirit, 0, -4, 9, 13, 2);
        // The head sits low and forward at 1.35, so it is placed by hand instead of through Skull.
        var head = clay.On(Bone.Head).At(0, 1.35f, 0.14f);
        Face.Of(head, Stone, 0.33f, 0.27f, 0.3f)
            .GlowingEyes(Spirit, size: 0.9f)
            .Smile(-34, 16, 2)
            .Hair(Moss, fringe: 34, nape: -10);
        head.At(0.14f, 0.3f, 0.08f).Turned(30, 0, -20).Flower(PetalPink, 0.13f);
        clay.On(Bone.RightArm)
            .Pair(arm =>
            {
                // The shoulder stone is a face because moss is laid on as hair. It lies near the
                // shoulder joint of (0.55, 1.1, 0) that Cast gives the golem, so the arm turns
                // about it.
                Face.Of(arm.At(0.58f, 1.08f, 0), Stone, 0.24f, 0.22f, 0.24f).Hair(Moss, fringe: 20, nape: 15);
                // The three stones of an arm are on the arm bone, with none on the hand bone, so
                // they move together.
                arm.At(0.7f, 0.78f, 0.02f).Ball(Slate, 0.15f);
                arm.At(0.72f, 0.48f, 0.1f).Ball(Stone, 0.23f, 0.26f, 0.24f);
            });
        clay.On(Bone.RightLeg).Pair(leg => leg.At(0.25f, 0.2f, 0).Ball(Stone, 0.2f, 0.22f, 0.24f));
    }

    /// <summary>
    /// The arms end at (0.53, 0.45, 0.11), close to the squat skeleton's hand joint, and suit that
    /// build and not the hero's.
    /// </summary>
    public static void StubbyLimbs(Clay clay, Dye arms, Dye feet)
    {
        clay.On(Bone.RightArm).Pair(arm => arm.Tube(arms, (0.33f, 0.56f, 0.02f, 0.06f), (0.53f, 0.45f, 0.11f, 0.075f)));
        clay.On(Bone.RightLeg).Pair(leg => leg.At(0.19f, 0.1f, 0.06f).Ball(feet, 0.13f, 0.11f, 0.18f));
    }
}
