/*
 * Sculpts the scenery round the boards. FormLand lays the ground, the sky and the far hills, and
 * FormGrowth stands lanterns and plants on it. FromClearing and FromPath measure how near a point
 * is to the boards and to the path; GroundAt uses them to bare the earth, and Scatter to keep
 * growth away. Both Form methods draw from one seeded flora, so the order in which they run
 * changes the result.
 */
namespace Vorlund.Sample.Builder;

/// <summary>Sculpts a clearing for the two boards, with a path leading on, and the land and sky about it.</summary>
internal sealed class Countryside(Season season, int seed)
{
    const float SkyRadius = 70;

    static readonly Vector2 Clearing = new(4.5f, 8.2f);

    readonly Flora flora = new(season, seed);
    /// <summary>
    /// FormGrowth adds to this and nothing empties it, so a second run on the same object would
    /// find its ground taken.
    /// </summary>
    readonly List<(Vector3 Place, float Room)> planted = [];

    public void FormLand(Clay clay)
    {
        const int Cells = 72;
        // Cells are small near the boards and grow towards the horizon.
        static float Spread(int index)
        {
            const float Near = 14;
            var share = 2f * index / Cells - 1;
            // The fifth power hardly counts near the middle and takes over at the rim: cells are
            // about 0.39 wide by the boards and 7.7 at the edge, where a share of 1 gives 14 + 56
            // = 70.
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
                hill.At(0, 0, 52)
                    .Ball(season.Clover.Mixed(season.Horizon, flora.Between(0.2f, 0.45f)), 16, flora.Between(4, 9), 9)
        );
    }

    public void FormGrowth(Clay clay)
    {
        clay = clay.Coarse;
        foreach (var x in (float[])[-2.6f, 3.2f])
        {
            // The lantern's arm reaches along +x, so the right one is turned round to lean inwards
            // as well.
            var lantern = clay.At(x, 0, 9.2f).Turned(0, x > 0 ? 180 : 0);
            planted.Add((lantern.Origin, 0.8f));
            flora.Lantern(lantern);
        }
        // Large things go first, while there is room, and small ones fill the gaps.
        Scatter(clay, 16, new(10, 11, 21), 1.35f, 1.5f, flora.Tree);
        Scatter(clay, 26, new(24, -8, 26), 1.7f, 1.9f, flora.Tree);
        Scatter(clay, 18, new(9, -10, 14), 1.12f, 0.7f, flora.Bush);
        Scatter(clay, 12, new(8, -10, 14), 1.05f, 0.5f, flora.Rocks);
        Scatter(clay, 10, new(7, -10, 13), 1, 0.35f, flora.Toadstool);
        Scatter(clay.Unlined, 70, new(8, -11, 15), 0.92f, 0.2f, flora.Wildflower);
        Scatter(clay.Unlined, 60, new(9, -11, 15), 0.85f, 0.2f, flora.Tuft);
    }

    /// <summary>
    /// Gives 0 in the middle and 1 on the rim of a rounded rectangle, so at z = 0 a clearance of
    /// 1.35 keeps trees about 6.1 from the middle.
    /// </summary>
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
        // Gives up after 50 tries for each thing wanted, so a crowded area ends with fewer instead
        // of looping for ever.
        for (var tries = count * 50; count > 0 && tries > 0; tries--)
        {
            var place = new Vector3(flora.Between(-area.X, area.X), 0, flora.Between(area.Y, area.Z));
            if (FromClearing(place.X, place.Z) < clearance || FromPath(place.X, place.Z) < 1 + room)
                continue;
            if (planted.Exists(other => Vector3.Distance(other.Place, place) < (other.Room + room) * 0.8f))
                continue;
            planted.Add((place, room));
            form(clay.At(place).Scaled(flora.Between(0.8f, 1.2f)).Turned(0, flora.Between(0, 360)));
            count--;
        }
    }
}
