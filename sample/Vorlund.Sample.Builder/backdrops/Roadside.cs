/*
 * Sculpts a road tile centred on its origin, 30 long each way, along with a sky, clouds and a tuft
 * of grass. FormLand colours a grid through GroundAt, whose pattern repeats after one Length so
 * that copies meet without a seam. FormGrowth uses Line to spread plants and flagstones along the
 * tile, then adds lanterns. The forms share one flora, so the order they run in affects what they
 * draw.
 */
using static Vorlund.Sample.Builder.Palette;

namespace Vorlund.Sample.Builder;

/// <summary>Sculpts one tile of the endless road, which joins itself end to end, and the sky behind it.</summary>
internal sealed class Roadside(Season season, int seed)
{
    public const float Length = 60;
    public const float RoadHalfWidth = 2.3f;

    const float HalfWidth = 18;
    const float SkyDistance = 70;

    readonly Flora flora = new(season, seed);

    public void FormLand(Clay clay)
    {
        const int Columns = 32;
        const int Rows = 60;
        clay.Unlined.Grid(
            Columns,
            Rows,
            (column, row) =>
            {
                // Cells are narrow along the road and widen away from it.
                var share = 2f * column / Columns - 1;
                // At the edge, 6 + 12 gives the half width of 18, while cells in the middle are
                // only 0.375 wide.
                var (x, z) = (share * 6 + MathF.Pow(share, 5) * (HalfWidth - 6), Length * row / Rows - Length / 2);
                return (new(x, 0, z), Vector3.UnitY, GroundAt(x, z));
            }
        );
    }

    public void FormGrowth(Clay clay)
    {
        clay = clay.Coarse;
        Line(clay, 22, 4.6f, 6.4f, flora.Tree);
        Line(clay, 12, 8, 11, flora.Tree);
        Line(clay, 12, 3.3f, 4.2f, flora.Bush);
        Line(clay, 8, 2.7f, 3.6f, flora.Rocks);
        Line(clay, 8, 2.6f, 3.4f, flora.Toadstool);
        Line(clay.Unlined, 44, 2.3f, 4.5f, flora.Wildflower);
        Line(clay.Unlined, 110, 0, RoadHalfWidth, Flagstone);
        // The posts stand at z = -22.5, -7.5, 7.5 and 22.5, so the step of 15 also holds across
        // the joint to the next tile. Those on the right are turned to reach over the road.
        for (var post = 0; post < 4; post++)
            flora.Lantern(clay.At(post % 2 == 0 ? -3 : 3, 0, (post - 1.5f) * Length / 4).Turned(0, post % 2 * 180));
    }

    public void FormSky(Clay clay)
    {
        const int Bands = 8;
        clay = clay.Unlined.Glowing.At(0, 0, SkyDistance);
        // The colour is pure horizon at row 2, at height -6, and reaches the zenith's between rows
        // 5 and 6.
        clay.Grid(
            1,
            Bands,
            (column, row) =>
                (
                    new(column * 200 - 100, row * 7 - 20, 8),
                    -Vector3.UnitZ,
                    season.Horizon.Mixed(season.Zenith, (row - 2) / 3.5f)
                )
        );
        for (var x = -54; x <= 54; x += 12)
        {
            clay.At(x, -12, 0)
                .Ball(season.Clover.Mixed(season.Horizon, flora.Between(0.5f, 0.7f)), 12, flora.Between(8, 13), 2);
            // Clouds stand at a depth of 4, behind the hills at 0 and before the backdrop at 8.
            Cloud(clay.At(x + flora.Between(-3, 3), flora.Between(4, 13), 4));
        }
    }

    public void FormTuft(Clay clay) => flora.Tuft(clay.Coarse.Unlined);

    void Flagstone(Clay clay) =>
        clay.At(0, 0.01f, 0)
            .Scaled(1.4f, 1, 1)
            .Disc(season.Earth.Mixed(season.Rock, 0.55f).Mixed(Wood, 0.1f), flora.Between(0.06f, 0.2f));

    void Cloud(Clay clay)
    {
        var white = season.Horizon.Mixed(White, season.IsNight ? 0.1f : 0.9f);
        clay.Ball(white, 3.4f, 0.9f, 1);
        clay.At(-0.8f, 0.8f, 0).Ball(white, 1.5f, 1.2f, 1);
        clay.At(1, 0.5f, 0).Ball(white, 1.2f, 1, 1);
    }

    Dye GroundAt(float x, float z)
    {
        // One tile is one full turn. The factors 7 and 8 below must stay whole numbers, or the
        // patches would break at the joint.
        var turn = z / Length * MathF.Tau;
        var patches = MathF.Sin(x * 0.9f + MathF.Sin(turn * 7) * 2) * MathF.Sin(turn * 8 + MathF.Sin(x * 0.5f) * 2);
        // Falls to 0 at the road's edge and reaches 1 about 0.4 inside it; the patches shift that
        // edge by up to 0.25 either way.
        var bare = (RoadHalfWidth + patches * 0.25f - Math.Abs(x)) * 2.5f;
        return season
            .Grass.Mixed(season.Clover, 0.4f + patches * 0.6f)
            .Mixed(season.Earth.Mixed(season.Rock, 0.14f + patches * 0.14f), bare);
    }

    /// <summary>Plants things along the road, on alternate sides, between two distances from its middle.</summary>
    void Line(Clay clay, int count, float near, float far, Action<Clay> form)
    {
        for (var index = 0; index < count; index++)
        {
            // Each thing gets its own stretch of the tile and keeps a tenth of it free at both
            // ends. With 12 things a stretch is 5 long, so the first lands between -29.5 and
            // -25.5. Overlaps between separate calls are not checked.
            var (x, z) = (flora.Between(near, far), (index + flora.Between(0.1f, 0.9f)) * Length / count - Length / 2);
            form(
                clay.At(index % 2 == 0 ? x : -x, 0, z)
                    .Scaled(flora.Between(0.8f, 1.2f))
                    .Turned(0, flora.Between(0, 360))
            );
        }
    }
}
