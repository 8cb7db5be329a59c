/*
 * Models two winged heroes, whose methods Cast.All holds as their forms. Both dress the body with
 * the shared parts of Body, then add wings, a face, hair and a weapon in the right grip. Cast
 * gives neither a skeleton of its own, so the wings can start at the hero's wing joint.
 */
using static Vorlund.Sample.Builder.Palette;

namespace Vorlund.Sample.Builder;

/// <summary>The winged heroes of Dawn and Dusk.</summary>
internal static class Celestials
{
    public static void Aurelia(Clay clay)
    {
        const int Blonde = 0xFFDC6B;
        clay.Robe(White, Gold);
        clay.Collar(Gold, 0.16f);
        clay.Arms(White, Peach);
        clay.Legs(Peach, Gold, 0.06f);
        clay.On(Bone.RightWing).Pair(wing => wing.At(Skeleton.Hero.Wing).Fan(White, Flame, 0.95f, 4));
        clay.Head(Peach).Eyes(0x48A8F5).Cheeks().Smile().Hair(Blonde);
        clay.Skull.Pair(side =>
            side.Tube(
                Blonde,
                (0.34f, -0.05f, -0.05f, 0.11f),
                (0.36f, -0.32f, -0.08f, 0.13f),
                (0.46f, -0.52f, -0.1f, 0.02f)
            )
        );
        // Turned before it is raised, so the halo leans with the head's tilt instead of sitting
        // straight above.
        clay.Skull.Turned(-18).At(0, 0.58f, 0).Glowing.Ring(Flame, 0.26f, 0.035f);

        clay.Grip.Pole(Gold, 0.85f);
        // The pole ends at 0.85, and a ball of 0.13 around 1 reaches down to 0.87, so the sun sits
        // just past the tip.
        var sun = clay.Grip.At(0, 1, 0).Glowing;
        sun.Ball(Flame, 0.13f);
        // The quarter turn stands the circle of rays upright, to face forward rather than up.
        sun.Turned(90).Coarse.Around(8, ray => ray.At(0, 0, 0.12f).Turned(90).Leaf(0xFFA92E, 0.16f, 0.05f, 0.6f));
    }

    public static void Vesper(Clay clay)
    {
        const int Night = 0x45307A;
        clay.Tunic(Violet, Silver, girth: 0.19f);
        clay.Collar(Night);
        clay.Arms(Night, Silver, 0.065f);
        clay.Legs(Night, Violet, 0.07f);
        clay.On(Bone.RightWing).Pair(wing => wing.At(Skeleton.Hero.Wing).BatWing(Violet, Night, 0.85f));
        clay.Head(0xF7DDDD)
            .Eyes(0xE8407C, size: 0.95f)
            .Brows(Night, 4, y: 13)
            .Hair(Silver, fringe: 27, nape: -62)
            .Stroke(Ink, 3, -28, 8, -2.5f, 3, slant: 2);
        clay.Skull.Pair(side =>
            side.Tube(
                Night,
                (0.24f, 0.3f, 0.08f, 0.1f),
                (0.44f, 0.44f, 0.02f, 0.09f),
                (0.58f, 0.28f, 0.04f, 0.06f),
                (0.52f, 0.12f, 0.16f, 0.015f)
            )
        );
        // Runs down behind the head, as its negative z shows, and so needs no mirrored twin.
        clay.Skull.Tube(Silver, (0, 0.26f, -0.38f, 0.07f), (0, 0.1f, -0.56f, 0.14f), (0, -0.45f, -0.5f, 0.02f));

        clay.Grip.Pole(Night, 1.1f);
        // Starts just below the pole's end at 1.1, so blade and shaft overlap; the scaling
        // flattens the round tube into a blade.
        clay.Grip.At(0, 1.05f, 0)
            .Turned(0, -35)
            .Scaled(1, 1, 0.25f)
            .Tube(
                Silver,
                (-0.05f, 0, 0, 0.07f),
                (0.28f, 0.03f, 0, 0.12f),
                (0.52f, -0.16f, 0, 0.08f),
                (0.58f, -0.45f, 0, 0.01f)
            );
        clay.Grip.At(0, 1.08f, 0).Glowing.Ball(PetalPink, 0.08f);
    }
}
