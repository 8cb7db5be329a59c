/*
 * Adds to Clay the places and body parts that the cast's forms are put together from. Skull, Grip,
 * Guard and Chest pick a bone and a spot on it, and the other members model clothes, limbs, wings
 * and props there. Positions are written in the figure's own space, not from the joint, and suit
 * the hero's proportions. Fan, Flower and Pole instead start from where the clay already is, so
 * the caller places it first.
 */
using static Vorlund.Sample.Builder.Palette;

namespace Vorlund.Sample.Builder;

/// <summary>The parts that figures on a hero's skeleton share.</summary>
internal static class Body
{
    /// <summary>
    /// Lies 0.33 above the hero's neck joint at 1.05, about which the head turns.
    /// </summary>
    const float HeadHeight = 1.38f;

    extension(Clay clay)
    {
        /// <summary>The middle of the head.</summary>
        public Clay Skull => clay.On(Bone.Head).At(0, HeadHeight, 0);

        /// <summary>In the right fist, tipped away from the head. What is held points along y.</summary>
        public Clay Grip => clay.On(Bone.RightHand).At(Skeleton.Hero.Hand).Turned(6, 0, -20);

        /// <summary>Before the left fist, facing forward and a little outward.</summary>
        public Clay Guard => clay.On(Bone.LeftHand).At(-0.46f, 0.68f, 0.2f).Turned(-8, -28);

        public Clay Chest => clay.On(Bone.Spine);

        // Hands back the face, so that a form can chain eyes, mouth and hair onto it.
        public Face Head(Dye skin) => Face.Of(clay.Skull, skin, 0.41f, 0.37f, 0.38f);

        // The girth drives the outline, given as radius and height: 0.23 makes 0.207 at the chest
        // and 0.29 at the hem. Belt and buckle are made from the same flattened trunk, so they
        // follow its narrower depth.
        public void Tunic(Dye cloth, Dye belt, float girth = 0.23f)
        {
            var trunk = clay.Chest.Scaled(1, 1, 0.88f);
            trunk.Lathe(
                cloth,
                (0.08f, 1.08f),
                (girth * 0.9f, 0.93f),
                (girth, 0.68f),
                (girth + 0.06f, 0.45f),
                (0, 0.44f)
            );
            trunk.At(0, 0.65f, 0).Ring(belt, girth, 0.04f);
            trunk.At(0, 0.65f, girth + 0.03f).Ball(Gold, 0.055f, 0.055f, 0.025f);
        }

        public void Robe(Dye cloth, Dye trim)
        {
            clay.Chest.Lathe(cloth, (0.08f, 1.08f), (0.2f, 0.92f), (0.23f, 0.62f), (0.36f, 0.22f), (0, 0.18f));
            // The trims' radii follow the robe's outline at their heights, about 0.36 here and
            // 0.22 at 0.74; change them together with it.
            clay.Chest.At(0, 0.22f, 0).Ring(trim, 0.34f, 0.045f);
            clay.Chest.At(0, 0.74f, 0).Ring(trim, 0.21f, 0.035f);
        }

        public void Collar(Dye dye, float radius = 0.18f) => clay.Chest.At(0, 1.02f, 0).Ring(dye, radius, 0.07f);

        public void Arms(Dye sleeve, Dye hand, float thickness = 0.075f) =>
            clay.On(Bone.RightArm)
                .Pair(arm =>
                {
                    arm.Tube(sleeve, (0.22f, 0.94f, 0, thickness), (0.37f, 0.74f, 0.07f, thickness * 1.1f));
                    // Thin arms still get a hand of 0.08: a thickness of 0.045 would give 0.0495,
                    // while the default gives 0.0825.
                    arm.At(Skeleton.Hero.Hand).Ball(hand, Math.Max(thickness * 1.1f, 0.08f));
                });

        public void Legs(Dye hose, Dye boots, float thickness = 0.08f) =>
            clay.On(Bone.RightLeg)
                .Pair(leg =>
                {
                    leg.Tube(hose, (0.12f, 0.48f, 0, thickness * 1.1f), (0.14f, 0.16f, 0, thickness));
                    leg.At(0.145f, 0.09f, 0.04f).Ball(boots, 0.11f, 0.1f, 0.16f);
                });

        public void Cape(Dye dye) =>
            clay
                .Chest.At(0, 0, -0.2f)
                .Scaled(1, 1, 0.5f)
                .Lathe(dye, (0, 1.08f), (0.26f, 0.95f), (0.42f, 0.32f), (0, 0.3f));

        // Reaches 0.45 below the clay and the given length above it, so from the grip the fist
        // closes round the shaft and a head belongs near y = length.
        public void Pole(Dye dye, float length) => clay.Tube(dye, (0, -0.45f, 0, 0.028f), (0, length, 0, 0.034f));

        /// <summary>A blossom that faces up.</summary>
        public void Flower(Dye petals, float size)
        {
            clay.Coarse.Around(
                5,
                petal => petal.At(0, 0, size * 0.62f).Ball(petals, size * 0.42f, size * 0.2f, size * 0.5f)
            );
            clay.Coarse.At(0, size * 0.12f, 0).Ball(Gold, size * 0.32f);
        }

        /// <summary>A right wing of feathers or fingers, fanned out from where the clay is.</summary>
        public void Fan(Dye dye, Dye tips, float length, int count)
        {
            // Later feathers turn further, shrink by 0.14 of the length and step back 0.012 so
            // that they don't share a plane. A count of 4 gives turns of -42, -68, -94 and -120
            // and tints of 0, 0.25, 0.5 and 0.75, so the full tip colour is not reached. Beyond 8
            // feathers the length would turn negative.
            for (var i = 0; i < count; i++)
                clay.At(0, 0, -0.012f * i)
                    .Turned(0, 18, -42 - 26 * i)
                    .Leaf(dye.Mixed(tips, (float)i / count), length * (1 - 0.14f * i), length * 0.19f, 0.25f);
        }

        public void BatWing(Dye skin, Dye finger, float length)
        {
            clay.Fan(skin, skin.Mixed(PetalPink, 0.5f), length, 3);
            // Repeats the fan's turn of 18, which keeps the finger along the skin.
            clay.Coarse.Turned(0, 18)
                .Tube(
                    finger,
                    (0, 0, 0, 0.04f),
                    (length * 0.3f, length * 0.62f, 0, 0.04f),
                    (length * 0.8f, length * 0.8f, 0, 0.01f)
                );
        }
    }
}
