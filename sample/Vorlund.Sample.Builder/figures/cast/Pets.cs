/*
 * Models a small dragon and a lamb, which Cast.All puts on the squat skeleton at a reduced scale.
 * Bodies and heads are built apart, on the spine and head bones, so the head can move by itself.
 * The dragon borrows its limbs from Monsters and its wings from Body.
 */
using static Vorlund.Sample.Builder.Palette;

namespace Vorlund.Sample.Builder;

/// <summary>The little ones who fight from beside the board.</summary>
internal static class Pets
{
    public static void Ember(Clay clay)
    {
        const int Orange = 0xFF9436;
        Face.Of(clay.Chest.At(0, 0.4f, 0), Orange, 0.36f, 0.36f, 0.33f).Spot(Cream, 0, -10, 36, 36, 3);
        // Narrows the limbs to suit the slimmer body: an arm that ended at x 0.53 now ends at
        // about 0.45.
        Monsters.StubbyLimbs(clay.Scaled(0.85f, 1, 1), Orange, Orange);
        var head = clay.On(Bone.Head).At(0, 0.9f, 0.06f);
        Face.Of(head, Orange, 0.41f, 0.35f, 0.37f)
            .Eyes(LeafGreen, y: 0, size: 1.05f, apart: 28)
            .Cheeks(-22)
            .Laugh(-26)
            .Pair(side => side.Spot(Ink, 4, -12, 1.5f, 1.5f));
        head.Pair(side => side.Tube(Cream, (0.19f, 0.27f, 0, 0.075f), (0.28f, 0.48f, -0.08f, 0.02f)));
        // Spikes at 0, -40 and -80 degrees run from the crown down the back of the head.
        for (var spike = 0; spike < 3; spike++)
            head.Turned(-spike * 40).At(0, 0.3f, 0).Turned(0, 90).Leaf(Red, 0.2f, 0.09f);
        clay.On(Bone.RightWing).Pair(wing => wing.At(0.24f, 0.52f, -0.2f).BatWing(Red, Orange, 0.5f));
        clay.On(Bone.Tail)
            .Tube(Orange, (0, 0.25f, -0.25f, 0.14f), (0.1f, 0.2f, -0.52f, 0.09f), (0.2f, 0.4f, -0.66f, 0.03f));
        // Starts at the tail's last point, so both must change together.
        clay.On(Bone.Tail).At(0.2f, 0.4f, -0.66f).Glowing.Leaf(Flame, 0.28f, 0.1f, 1);
    }

    public static void Mallow(Clay clay)
    {
        const int Fleece = 0xF4F8FF;
        var body = clay.Chest.At(0, 0.55f, -0.1f);
        // Puffs 0.3 out with a radius of 0.25 overlap their neighbours, giving a closed fleece.
        body.Around(6, puff => puff.At(0, 0, 0.3f).Ball(Fleece, 0.25f));
        body.At(0, 0.2f, 0).Ball(Fleece, 0.33f);
        var head = clay.On(Bone.Head).At(0, 0.76f, 0.34f);
        Face.Of(head, Peach, 0.32f, 0.28f, 0.28f).Eyes(RoyalBlue).Cheeks().Smile(-28, 6);
        head.At(0, 0.26f, 0.06f).Ball(Fleece, 0.16f);
        head.Pair(side =>
        {
            side.At(0.18f, 0.2f, 0.03f).Ball(Fleece, 0.13f);
            side.At(0.26f, 0.04f, 0).Turned(0, 0, -112).Leaf(Blush, 0.3f, 0.09f);
            side.At(0.3f, 0.2f, -0.02f).Turned(90).Ring(Gold, 0.07f, 0.045f);
        });
        // The pairs of legs lie at z -0.3 and 0.12, about evenly round the body's middle at -0.1.
        foreach (var z in (float[])[-0.3f, 0.12f])
            clay.On(Bone.RightLeg).Pair(leg => leg.Tube(0x9DB4E8, (0.18f, 0.35f, z, 0.07f), (0.19f, 0.18f, z, 0.06f)));
    }
}
