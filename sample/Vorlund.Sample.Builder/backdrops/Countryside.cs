using static Vorlund.Sample.Builder.Palette;

namespace Vorlund.Sample.Builder;

/// <summary>Sculpts a clearing for the two boards, with a path leading on, and the land and sky about it.</summary>
internal sealed class Countryside(Season season, int seed)
{
    const float SkyRadius = 70;

    static readonly Vector2 Clearing = new(4.5f, 8.2f);

    readonly Random random = new(seed);
    readonly List<(Vector3 Place, float Room)> planted = [];

    public void FormLand(Clay clay)
    {
        const int Cells = 72;
        // Cells are small near the boards and grow towards the horizon.
        static float Spread(int index)
        {
            const float Near = 14;
            var share = 2f * index / Cells - 1;
            return share * Near + MathF.Pow(share, 5) * (SkyRadius - Near);
        }
        clay.Unlined.Grid(
            Cells,
            Cells,
            (column, row) => (new(Spread(column), 0, Spread(row)), Vector3.UnitY, GroundAt(Spread(column), Spread(row)))
        );
        clay.Unlined.Glowing.Grid(
            16,
            6,
            (column, row) =>
            {
                var direction = Clay.OnSphere(column * 22.5f, row * row * 2.6f - 4);
                return (direction * SkyRadius, -direction, season.Horizon.Mixed(season.Zenith, row / 3.5f));
            }
        );
        clay.Unlined.Around(
            14,
            hill =>
                hill.At(0, 0, 52).Ball(season.Clover.Mixed(season.Horizon, Between(0.2f, 0.45f)), 16, Between(4, 9), 9)
        );
    }

    public void FormGrowth(Clay clay)
    {
        clay = clay.Coarse;
        foreach (var x in (float[])[-2.6f, 3.2f])
            Lantern(clay.At(x, 0, 9.2f).Turned(0, x > 0 ? 180 : 0));
        Scatter(clay, 16, new(10, 11, 21), 1.35f, 1.5f, Tree);
        Scatter(clay, 26, new(24, -8, 26), 1.7f, 1.9f, Tree);
        Scatter(clay, 18, new(9, -10, 14), 1.12f, 0.7f, Bush);
        Scatter(clay, 12, new(8, -10, 14), 1.05f, 0.5f, Rocks);
        Scatter(clay, 10, new(7, -10, 13), 1, 0.35f, Toadstool);
        Scatter(clay.Unlined, 70, new(8, -11, 15), 0.92f, 0.2f, Wildflower);
        Scatter(clay.Unlined, 60, new(9, -11, 15), 0.85f, 0.2f, Tuft);
    }

    static float FromClearing(float x, float z) =>
        MathF.Pow(MathF.Pow(Math.Abs(x) / Clearing.X, 3) + MathF.Pow(Math.Abs(z) / Clearing.Y, 3), 1f / 3);

    static float FromPath(float x, float z) => z < 0 ? float.MaxValue : Math.Abs(x - MathF.Sin((z - 8) * 0.3f) * 1.8f);

    Dye GroundAt(float x, float z)
    {
        var patches = MathF.Sin(x * 0.9f + MathF.Sin(z * 0.7f) * 2) * MathF.Sin(z * 0.8f + MathF.Sin(x * 0.5f) * 2);
        var bare = Math.Max((0.86f + patches * 0.05f - FromClearing(x, z)) * 9, (1.7f - FromPath(x, z)) * 0.8f);
        var earth = season.Earth.Mixed(season.Grass, 0.1f + patches * 0.09f);
        return season.Grass.Mixed(season.Clover, 0.4f + patches * 0.6f).Mixed(earth, bare);
    }

    /// <summary>Plants things clear of the boards, the path and each other, within a half width, a near z and a far z.</summary>
    void Scatter(Clay clay, int count, Vector3 area, float clearance, float room, Action<Clay> form)
    {
        for (var tries = count * 50; count > 0 && tries > 0; tries--)
        {
            var place = new Vector3(Between(-area.X, area.X), 0, Between(area.Y, area.Z));
            if (FromClearing(place.X, place.Z) < clearance || FromPath(place.X, place.Z) < 1 + room)
                continue;
            if (planted.Exists(other => Vector3.Distance(other.Place, place) < (other.Room + room) * 0.8f))
                continue;
            planted.Add((place, room));
            form(clay.At(place).Scaled(Between(0.8f, 1.2f)).Turned(0, Between(0, 360)));
            count--;
        }
    }

    void Tree(Clay clay)
    {
        var leaves = random.Next(4) == 0 ? season.Blossom : season.Leaves.Mixed(season.Grass, Between(0, 0.5f));
        Shadow(clay, 1.5f);
        clay.Lathe(season.IsNight ? 0x4D3B52 : Wood, (0.2f, 2), (0.24f, 0.5f), (0.45f, 0));
        if (season.IsNight)
        {
            for (var tier = 0; tier < 3; tier++)
                clay.At(0, 1.1f + tier * 0.95f, 0)
                    .Scaled(1 - tier * 0.24f)
                    .Lathe(leaves.Mixed(Spirit, tier * 0.07f), (0, 2), (0.6f, 0.9f), (1.45f, 0.1f), (0, 0));
            return;
        }
        clay.At(0, 2.9f, 0).Ball(leaves.Mixed(Cream, 0.12f), 1.1f);
        clay.Around(3, bough => bough.At(0, 2.1f, 0.75f).Ball(leaves, 0.9f, 0.78f, 0.9f));
    }

    void Bush(Clay clay)
    {
        Shadow(clay, 0.8f);
        var bush = Face.Of(clay.At(0, 0.25f, 0), season.Leaves, 0.55f, 0.48f, 0.55f);
        for (var berry = 0; berry < 5; berry++)
            bush.Glowing.Spot(season.Blossom, berry * 72, Between(20, 60), 7, 7);
        clay.At(0.5f, 0.15f, 0.1f).Ball(season.Leaves.Mixed(season.Grass, 0.4f), 0.36f);
    }

    void Rocks(Clay clay)
    {
        Shadow(clay, 0.6f);
        clay.At(0, 0.1f, 0).Turned(0, 0, 15).Ball(season.Rock, 0.48f, 0.34f, 0.38f);
        clay.At(0.5f, 0.05f, 0.2f).Ball(season.Rock, 0.2f);
    }

    void Toadstool(Clay clay)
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

    void Wildflower(Clay clay)
    {
        if (season.IsNight)
        {
            clay.Glowing.At(0, Between(0.1f, 1.5f), 0).Ball(random.Next(2) == 0 ? Flame : Spirit, 0.05f);
            return;
        }
        var petals = random.GetItems<int>([White, Gold, Gold, PetalPink], 1)[0];
        var head = clay.At(0, 0.12f, 0).Scaled(1, 0.3f, 1);
        head.Around(5, petal => petal.At(0, 0, 0.1f).Disc(petals, 0.08f));
        head.Ball(Russet, 0.05f);
    }

    void Tuft(Clay clay) =>
        clay.Around(
            3,
            blade => blade.Turned(22).Lathe(season.Clover.Mixed(season.Leaves, 0.7f), (0, 0.34f), (0.05f, 0))
        );

    void Lantern(Clay clay)
    {
        planted.Add((clay.Origin, 0.8f));
        Shadow(clay, 0.4f);
        clay.Tube(Leather, (0, 0, 0, 0.1f), (-0.06f, 1.4f, 0, 0.07f), (0.15f, 2.2f, 0, 0.06f), (0.7f, 2.2f, 0, 0.04f));
        clay.At(0.65f, 1.8f, 0).Glowing.Ball(season.IsNight ? Steel : Flame, 0.22f, 0.26f, 0.22f);
        clay.At(0.65f, 1.98f, 0).Lathe(Red, (0, 0.22f), (0.28f, 0));
    }

    void Shadow(Clay clay, float radius) => clay.At(0, 0.015f, 0).Disc(season.Clover.Mixed(Ink, 0.16f), radius);

    float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());
}
