/*
 * Paints features on a rounded form by laying thin patches just outside its surface. Of forms the
 * ball and keeps its radii, Spot and Stroke lay grids whose points come from Point, and features
 * such as Eyes and Smile are made of those two, while Hair lays a grid of its own. A Face does not
 * change: the paint goes to the Sculpture behind its Clay, and the feature methods return the same
 * Face for chaining.
 */
using static Vorlund.Sample.Builder.Palette;

namespace Vorlund.Sample.Builder;

/// <summary>
/// A rounded form and what is painted on it. Places and sizes are degrees on the form, to the right of its front and
/// above its equator; a higher layer covers a lower one.
/// </summary>
internal readonly record struct Face(Clay Clay, Vector3 Radii)
{
    /// <summary>
    /// A share of the radii: layer 1 lies at 1.017 times the surface and layer 2 at 1.026, enough
    /// to keep them apart.
    /// </summary>
    const float LayerGap = 0.009f;

    public Face Glowing => this with { Clay = Clay.Glowing };

    /// <summary>Forms the ball, to paint on.</summary>
    public static Face Of(Clay clay, Dye dye, float x, float y, float z)
    {
        clay.Ball(dye, x, y, z);
        return new(clay, new(x, y, z));
    }

    /// <summary>
    /// Mirrors the placement but keeps the bone, unlike Clay's own Pair.
    /// </summary>
    public void Pair(Action<Face> paint)
    {
        paint(this);
        paint(this with { Clay = Clay.Scaled(-1, 1, 1) });
    }

    public void Spot(Dye dye, float x, float y, float width, float height, int layer = 1)
    {
        var size = Math.Max(width, height);
        // Wide spots get more rings so that they follow the curve: a size of 32 gives 3. The copy
        // of this is there because a lambda in a struct cannot capture it.
        var (sides, rings, face) = (size > 7 ? 14 : 8, 1 + (int)(size / 15), this);
        // Degrees of yaw cover less ground away from the equator, so the width grows to match, by
        // 1.12 at y = -27. Keep y well short of 90, where the factor runs away.
        var stretch = 1 / MathF.Cos(float.DegreesToRadians(y));
        Clay.Unlined.Grid(
            sides,
            rings,
            (column, row) =>
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * column / sides);
                return face.Point(dye, x + cos * width * stretch * row / rings, y + sin * height * row / rings, layer);
            }
        );
    }

    /// <summary>A brush stroke that bows upward by <paramref name="bow"/> and rises to the right by <paramref name="slant"/>.</summary>
    public void Stroke(
        Dye dye,
        float x,
        float y,
        float width,
        float bow,
        float thickness,
        float slant = 0,
        int layer = 5
    )
    {
        const int Steps = 6;
        var face = this;
        Clay.Unlined.Grid(
            Steps,
            1,
            (column, row) =>
            {
                var along = 2f * column / Steps - 1;
                var fullness = 1 - along * along;
                // The bow is full in the middle and gone at the tips, where the thickness falls to
                // 0.3. Smile's defaults put the middle at -31 and the corners at -27.
                var height =
                    y
                    + bow * fullness
                    + slant * along
                    + (row - 0.5f) * thickness * (0.3f + 0.7f * MathF.Sqrt(fullness));
                return face.Point(dye, x + along * width, height, layer);
            }
        );
    }

    /// <summary>Big shining eyes.</summary>
    public Face Eyes(Dye iris, float y = -6, float size = 1, float apart = 25)
    {
        Pair(side =>
        {
            side.Spot(White, apart + size, y, 12.5f * size, 14.5f * size, 2);
            side.Spot(iris.Mixed(Ink, 0.75f), apart - size, y, 10 * size, 14 * size, 3);
            side.Spot(iris, apart - size, y - 5.5f * size, 7.2f * size, 7 * size, 4);
            side.Spot(Ink, apart - size, y, 4.6f * size, 6.5f * size, 5);
            side.Stroke(Ink, apart + size, y + 5.5f * size, 13.5f * size, 9 * size, 4.5f * size, layer: 6);
        });
        // Outside Pair, as both glints sit to the same side of their pupils, at -20.5 and 27.5 by
        // default. Mirroring would put them at -27.5 and 27.5.
        foreach (var x in (float[])[-apart + size, apart - size])
            Glowing.Spot(White, x + 3.5f * size, y + 5 * size, 3.6f * size, 4 * size, 7);
        return this;
    }

    /// <summary>Eyes shut in a smile.</summary>
    public Face HappyEyes(float y = -8)
    {
        Pair(side => side.Stroke(Ink, 25, y, 11, 8, 5));
        return this;
    }

    /// <summary>Dark hollows with a light in each.</summary>
    public Face GlowingEyes(Dye light, float y = -2, float size = 1)
    {
        Pair(side =>
        {
            side.Spot(Ink, 25, y, 16 * size, 18 * size, 2);
            side.Glowing.Spot(light, 24, y, 8 * size, 11 * size, 3);
        });
        return this;
    }

    /// <summary>A frown above 0 draws the inner ends down.</summary>
    public Face Brows(Dye dye, float frown, float y = 15, float thickness = 4)
    {
        Pair(side => side.Stroke(dye, 24, y, 13, 1.5f, thickness, frown, 8));
        return this;
    }

    public Face Cheeks(float y = -25)
    {
        Pair(side => side.Spot(Blush, 42, y, 9, 5.5f, 2));
        return this;
    }

    public Face Smile(float y = -27, float width = 8, float bow = -4)
    {
        Stroke(Ink, 0, y, width, bow, 3);
        return this;
    }

    public Face Laugh(float y = -31, float width = 10)
    {
        Stroke(0x8E2B3A, 0, y + 3, width, -4.5f, 10, layer: 3);
        Spot(Blush, 0, y - 3.5f, width * 0.4f, 2.5f, 4);
        return this;
    }

    /// <summary>A cap of hair with a fringe of pointed locks, which reaches down to <paramref name="nape"/> behind.</summary>
    public Face Hair(Dye dye, float fringe = 24, float nape = -55)
    {
        const int Locks = 12;
        // At 1.11 times the radii the cap clears the highest paint used here, layer 8 at 1.08.
        Clay.Scaled(Radii.X * 1.11f, Radii.Y * 1.11f, Radii.Z * 1.11f)
            .Grid(
                Locks * 2,
                7,
                (column, row) =>
                {
                    var yaw = 180f * column / Locks - 180;
                    // The fringe holds to 45 degrees either side of the front and the nape from
                    // 80, with a blend between. Alternate columns shift by 7 to make the points.
                    var hem =
                        float.Lerp(fringe, nape, Maths.Clamp01((Math.Abs(yaw) - 45) / 35)) + (column % 2 == 0 ? -7 : 7);
                    var normal = Clay.OnSphere(yaw, float.Lerp(90, hem, Math.Min(row, 6) / 6f));
                    // Row 7 repeats the hem at 0.88, about 0.98 of the ball's radii, which tucks
                    // the edge under the surface.
                    return (normal * (row == 7 ? 0.88f : 1), normal, row == 2 ? dye.Mixed(White, 0.25f) : dye);
                }
            );
        return this;
    }

    (Vector3, Vector3, Dye) Point(Dye dye, float x, float y, int layer)
    {
        var direction = Clay.OnSphere(x, y);
        // Multiplying by the radii places the point on the ellipsoid, and dividing by them gives
        // its normal.
        return (direction * Radii * (1.008f + layer * LayerGap), direction / Radii, dye);
    }
}
