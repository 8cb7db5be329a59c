/*
 * Sculpts single plants, rocks and lanterns with their foot at the origin of the clay they are
 * given; the caller places, turns and scales them. Colours and some shapes follow the season, and
 * a night season swaps round trees for firs and flowers for floating lights. One seeded random
 * serves the whole object, and callers also draw on it through Between, so an added, removed or
 * reordered draw changes everything formed later.
 */
using static Vorlund.Sample.Builder.Palette;

namespace Vorlund.Sample.Builder;

/// <summary>What grows and stands in the countryside of a season, each a little different from the last.</summary>
internal sealed class Flora(Season season, int seed)
{
    readonly Random random = new(seed);

    public void Tree(Clay clay)
    {
        // Three trees in four take a second draw for their green, so the number of draws differs
        // from tree to tree.
        var leaves = random.Next(4) == 0 ? season.Blossom : season.Leaves.Mixed(season.Grass, Between(0, 0.5f));
        Shadow(clay, 1.5f);
        clay.Lathe(season.IsNight ? 0x4D3B52 : Wood, (0.2f, 2), (0.24f, 0.5f), (0.45f, 0));
        if (season.IsNight)
        {
            // Each tier sits 0.95 higher and is 0.24 smaller than the last, so the third starts at
            // 3.0 with a scale of 0.52 and the tip ends near 4.04.
            for (var tier = 0; tier < 3; tier++)
                clay.At(0, 1.1f + tier * 0.95f, 0)
                    .Scaled(1 - tier * 0.24f)
                    .Lathe(leaves.Mixed(Spirit, tier * 0.07f), (0, 2), (0.6f, 0.9f), (1.45f, 0.1f), (0, 0));
            return;
        }
        clay.At(0, 2.9f, 0).Ball(leaves.Mixed(Cream, 0.12f), 1.1f);
        clay.Around(3, bough => bough.At(0, 2.1f, 0.75f).Ball(leaves, 0.9f, 0.78f, 0.9f));
    }

    public void Bush(Clay clay)
    {
        Shadow(clay, 0.8f);
        var bush = Face.Of(clay.At(0, 0.25f, 0), season.Leaves, 0.55f, 0.48f, 0.55f);
        for (var berry = 0; berry < 5; berry++)
            bush.Glowing.Spot(season.Blossom, berry * 72, Between(20, 60), 7, 7);
        clay.At(0.5f, 0.15f, 0.1f).Ball(season.Leaves.Mixed(season.Grass, 0.4f), 0.36f);
    }

    public void Rocks(Clay clay)
    {
        Shadow(clay, 0.6f);
        clay.At(0, 0.1f, 0).Turned(0, 0, 15).Ball(season.Rock, 0.48f, 0.34f, 0.38f);
        clay.At(0.5f, 0.05f, 0.2f).Ball(season.Rock, 0.2f);
    }

    public void Toadstool(Clay clay)
    {
        clay.Lathe(Cream, (0.07f, 0.35f), (0.11f, 0));
        var cap = Face.Of(
            (season.IsNight ? clay.Glowing : clay).At(0, 0.36f, 0),
            season.IsNight ? 0x62DDE8 : Red,
            0.28f,
            0.16f,
            0.28f
        );
        for (var spot = 0; spot < 4; spot++)
            cap.Spot(White, spot * 90, 48, 11, 11, 4);
    }

    public void Wildflower(Clay clay)
    {
        if (season.IsNight)
        {
            clay.Glowing.At(0, Between(0.1f, 1.5f), 0).Ball(random.Next(2) == 0 ? Flame : Spirit, 0.05f);
            return;
        }
        // Gold is listed twice, so it turns up in half of the flowers.
        var petals = random.GetItems<int>([White, Gold, Gold, PetalPink], 1)[0];
        var head = clay.At(0, 0.12f, 0).Scaled(1, 0.3f, 1);
        head.Around(5, petal => petal.At(0, 0, 0.1f).Disc(petals, 0.08f));
        head.Ball(Russet, 0.05f);
    }

    public void Tuft(Clay clay) =>
        clay.Around(
            3,
            blade => blade.Turned(22).Lathe(season.Clover.Mixed(season.Leaves, 0.7f), (0, 0.34f), (0.05f, 0))
        );

    /// <summary>
    /// The post bends towards +x and the lamp hangs at x = 0.65, so callers turn the clay to choose
    /// the side it lights.
    /// </summary>
    public void Lantern(Clay clay)
    {
        Shadow(clay, 0.4f);
        clay.Tube(Leather, (0, 0, 0, 0.1f), (-0.06f, 1.4f, 0, 0.07f), (0.15f, 2.2f, 0, 0.06f), (0.7f, 2.2f, 0, 0.04f));
        clay.At(0.65f, 1.8f, 0).Glowing.Ball(season.IsNight ? Steel : Flame, 0.22f, 0.26f, 0.22f);
        clay.At(0.65f, 1.98f, 0).Lathe(Red, (0, 0.22f), (0.28f, 0));
    }

    /// <summary>
    /// A flat disc that is part of the mesh, raised by 0.015 so that it does not flicker against
    /// ground at height 0.
    /// </summary>
    void Shadow(Clay clay, float radius) => clay.At(0, 0.015f, 0).Disc(season.Clover.Mixed(Ink, 0.16f), radius);

    public float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());
}
