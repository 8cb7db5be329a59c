/*
 * Models three village heroes, used as forms by Cast.All: a knight, an archer and a baker. They
 * share blue tunics and differ in girth, headgear and what they hold. Clothes and limbs come from
 * Body first. Headgear is then built from a tilted skull, so its pieces lean together, and
 * hand-held things are placed from the fists.
 */
using static Vorlund.Sample.Builder.Palette;

namespace Vorlund.Sample.Builder;

/// <summary>The village's heroes, in royal blue and brass.</summary>
internal static class Hearthfolk
{
    const int Ginger = 0xF2802E;
    const int Chestnut = 0x8A4B2A;

    public static void Bramwell(Clay clay)
    {
        clay.Tunic(RoyalBlue, Leather, girth: 0.31f);
        clay.Cape(Red);
        clay.Arms(Steel, Leather, 0.09f);
        clay.Legs(Steel, Leather, 0.095f);
        // Put on the arm bones rather than the chest, so the shoulder plates go with the arms.
        clay.On(Bone.RightArm).Pair(arm => arm.At(0.3f, 0.96f, 0).Ball(Brass, 0.15f, 0.11f, 0.14f));
        clay.Head(Peach).Eyes(RoyalBlue, y: -2, size: 0.75f).Brows(Chestnut, 2, y: 14, thickness: 7).Cheeks(-16);

        var head = clay.Skull;
        head.At(0, -0.1f, 0.38f).Ball(Blush, 0.07f);
        // One half of the moustache: it starts at x 0.04 with a thickness of 0.05, so it meets its
        // mirrored twin in the middle.
        head.Pair(side =>
            side.Coarse.Tube(
                Chestnut,
                (0.04f, -0.18f, 0.35f, 0.05f),
                (0.17f, -0.22f, 0.32f, 0.075f),
                (0.31f, -0.19f, 0.28f, 0.04f),
                (0.37f, -0.08f, 0.27f, 0.01f)
            )
        );
        var helmet = head.Turned(-16);
        helmet.Lathe(Steel, (0, 0.48f), (0.27f, 0.39f), (0.39f, 0.17f), (0.52f, 0.1f));
        helmet.At(0, 0.09f, 0).Ball(Steel, 0.55f, 0.045f, 0.55f);
        // The band's radius is close to the dome's at that height, about 0.37, so it shows as a
        // rim; reshaping the dome means resizing it.
        helmet.At(0, 0.2f, 0).Ring(Brass, 0.38f, 0.035f);
        helmet.Tube(
            Red,
            (0, 0.48f, 0.03f, 0.04f),
            (0, 0.66f, -0.08f, 0.12f),
            (0, 0.62f, -0.34f, 0.11f),
            (0, 0.4f, -0.5f, 0.02f)
        );

        clay.Grip.At(0, 0.1f, 0).Leaf(Silver, 0.9f, 0.1f, 0.3f);
        clay.Grip.At(0, 0.12f, 0).Ball(Brass, 0.16f, 0.04f, 0.055f);
        // A very shallow face serves as the shield, because a face can take a spot, here the boss
        // in its middle.
        Face.Of(clay.Guard, RoyalBlue, 0.3f, 0.3f, 0.08f).Spot(Brass, 0, 0, 22, 22, 9);
        // A ring lies flat, so a quarter turn stands it up round the shield's edge, at the same
        // radius of 0.3.
        clay.Guard.Turned(90).Ring(Brass, 0.3f, 0.04f);
    }

    public static void Pippa(Clay clay)
    {
        clay.Tunic(RoyalBlue, Leather, girth: 0.2f);
        clay.Collar(Cream);
        clay.Arms(Cream, Peach);
        clay.Legs(Cream, Leather);
        clay.Head(Peach).Eyes(LeafGreen).Cheeks().Laugh().Hair(Ginger, nape: -40);

        var head = clay.Skull;
        head.Pair(side =>
        {
            // The pigtail's root at x 0.42 touches the side of the head, which is 0.41 wide from
            // the middle, and the brass ball hides the join.
            side.Tube(
                Ginger,
                (0.42f, 0.03f, -0.08f, 0.05f),
                (0.6f, -0.05f, -0.1f, 0.14f),
                (0.63f, -0.38f, -0.08f, 0.02f)
            );
            side.At(0.46f, 0.04f, -0.06f).Ball(Brass, 0.075f);
        });
        var cap = head.Turned(-18, 0, 12);
        cap.Lathe(RoyalBlue, (0, 0.58f), (0.24f, 0.46f), (0.39f, 0.28f), (0, 0.24f));
        cap.At(0, 0.29f, 0).Ring(Brass, 0.36f, 0.04f);
        cap.At(0.28f, 0.32f, 0.08f).Turned(-15, 0, -28).Leaf(Red, 0.55f, 0.1f);

        // Placed by its own numbers instead of Guard, as a bow needs a different turn from a
        // shield.
        var bow = clay.On(Bone.LeftHand).At(-0.43f, 0.66f, 0.1f).Turned(0, -60, 12);
        bow.Tube(
            Wood,
            (0, 0.52f, -0.18f, 0.02f),
            (0, 0.28f, 0.03f, 0.04f),
            (0, -0.28f, 0.03f, 0.04f),
            (0, -0.52f, -0.18f, 0.02f)
        );
        // The string's ends repeat the bow's tips at y 0.52 and -0.52, so a change to one must be
        // made to the other.
        bow.Unlined.Tube(Cream, (0, 0.52f, -0.18f, 0.01f), (0, -0.52f, -0.18f, 0.01f));
        // The quiver slants across the back, behind the tunic at negative z.
        clay.Chest.Tube(Leather, (-0.12f, 0.58f, -0.26f, 0.07f), (0.15f, 0.95f, -0.28f, 0.09f));
    }

    public static void Marta(Clay clay)
    {
        clay.Tunic(RoyalBlue, White, girth: 0.3f);
        clay.Chest.At(0, 0.68f, 0.19f).Ball(White, 0.23f, 0.3f, 0.13f);
        clay.Collar(Red);
        clay.Arms(RoyalBlue, Peach, 0.1f);
        clay.Legs(Cream, Leather, 0.09f);
        clay.Head(Peach).HappyEyes().Cheeks(-20).Laugh(width: 14).Hair(Chestnut, fringe: 28);
        // The head is 0.38 deep from its middle, so a bun at z -0.44 stands out behind it.
        clay.Skull.At(0, -0.08f, -0.44f).Ball(Chestnut, 0.17f);

        var cap = clay.Skull.Turned(-16, 0, -6);
        cap.At(0, 0.32f, 0).Ring(Brass, 0.3f, 0.055f);
        // The puffs sit 0.19 out and are 0.2 in radius, so they meet in the middle and leave no
        // hole in the cap.
        cap.At(0, 0.52f, 0).Around(5, puff => puff.At(0, 0, 0.19f).Ball(White, 0.2f));

        // A thin rod with a thicker roller over its middle makes the rolling pin; the rod shows at
        // both ends as handles.
        clay.Grip.Tube(Wood, (0, -0.12f, 0, 0.04f), (0, 1.15f, 0, 0.04f));
        clay.Grip.Tube(0xEBC088, (0, 0.3f, 0, 0.14f), (0, 0.88f, 0, 0.14f));
    }
}
