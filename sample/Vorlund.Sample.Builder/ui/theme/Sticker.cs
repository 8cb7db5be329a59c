/*
 * Builds an icon as an ordered list of filled paths and paints it at a requested size. The chained
 * methods turn their arguments into SVG path data or a thickened line, and all of them append to
 * one shared list, whose order is the painting order. Drawing takes two passes, first the ink
 * around the outlined shapes and then the fills, so that ink stays visible only around the joint
 * silhouette and not where shapes overlap. AddTo registers a copy of the list with the content
 * builder.
 */
using System.Globalization;
using SkiaSharp;

namespace Vorlund.Sample.Builder;

/// <summary>
/// An icon in the theme's hand: shaded shapes inside one bold ink outline. Shapes are SVG paths on a square of 100,
/// with y pointing down, listed from back to front.
/// </summary>
internal sealed class Sticker
{
    const float Side = 100;
    const float OutlineWidth = 7;
    /// <summary>
    /// The part that shows: the stroke is drawn twice as wide, 4.4, and an opaque fill then covers
    /// its inner half.
    /// </summary>
    const float SeamWidth = 2.2f;

    readonly List<(SKPath Path, Color Color, bool IsDetail)> _shapes = [];

    /// <summary>A shaded and outlined shape.</summary>
    public Sticker Shape(string path, Color color) => Add(SKPath.ParseSvgPathData(path), color, isDetail: false);

    public Sticker Disc(float x, float y, float radius, Color color) => Shape(Circle(x, y, radius), color);

    /// <summary>
    /// The radius r must not exceed half the shorter side, or the straight runs turn negative.
    /// Box(10, 20, 60, 40, 8) starts at 18 20 and runs 44 to the right before its first corner.
    /// </summary>
    public Sticker Box(float x, float y, float width, float height, float r, Color color) =>
        Shape(
            Svg(
                $"M{x + r} {y}h{width - 2 * r}q{r} 0 {r} {r}v{height - 2 * r}q0 {r} {-r} {r}h{2 * r - width}q{-r} 0 {-r} {-r}v{2 * r - height}q0 {-r} {r} {-r}z"
            ),
            color
        );

    public Sticker Star(float x, float y, float radius, Color color, int points = 5, float waist = 0.52f) =>
        Shape(StarPath(x, y, radius, points, waist), color);

    /// <summary>A thick line that is shaded and outlined like a shape.</summary>
    public Sticker Rod(string path, float width, Color color) => Add(Thickened(path, width), color, isDetail: false);

    /// <summary>A flat patch without an outline.</summary>
    public Sticker Patch(string path, Color color) => Add(SKPath.ParseSvgPathData(path), color, isDetail: true);

    public Sticker Dot(float x, float y, float radius, Color color) => Patch(Circle(x, y, radius), color);

    public Sticker Line(string path, float width, Color color) => Add(Thickened(path, width), color, isDetail: true);

    public Sticker Shine(string path) => Line(path, 4, Color.White.WithAlpha(0.7f));

    public Sticker Sparkle(float x, float y, float radius) => Patch(StarPath(x, y, radius, 4, 0.32f), Color.White);

    /// <summary>Lays another sticker on top, scaled and turned about its centre and then moved.</summary>
    public Sticker With(Sticker other, float scale = 1, float degrees = 0, float dx = 0, float dy = 0)
    {
        // The move comes last, so dx and dy are in this sticker's units. With scale 0.5, 90
        // degrees and dx 10, the point (100, 50) goes to (75, 50), then (50, 75), then (60, 75).
        const float Middle = Side / 2;
        var placing = SKMatrix
            .CreateScale(scale, scale, Middle, Middle)
            .PostConcat(SKMatrix.CreateRotationDegrees(degrees, Middle, Middle))
            .PostConcat(SKMatrix.CreateTranslation(dx, dy));
        foreach (var (path, color, isDetail) in other._shapes)
        {
            // Transform changes a path in place, so a copy is placed and the other sticker can be
            // used again.
            var placed = new SKPath(path);
            placed.Transform(placing);
            Add(placed, color, isDetail);
        }
        return this;
    }

    public void AddTo(ContentBuilder content, string name, int size, string atlas = Theme.Atlas)
    {
        // Atlases are drawn side by side, and a path may not be shared between threads.
        var own = new Sticker().With(this);
        content.AddSprite(atlas, name, size, size, canvas => own.Draw(canvas, size));
    }

    public void Draw(SKCanvas canvas, float size)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(size / Side);
        foreach (var (path, _, _) in _shapes.Where(shape => !shape.IsDetail))
            canvas.DrawPath(path, Paints.Stroke(Theme.Ink, OutlineWidth));
        foreach (var (path, color, isDetail) in _shapes)
        {
            if (!isDetail)
                canvas.DrawPath(path, Paints.Stroke(color.Darker(0.72f), 2 * SeamWidth));
            canvas.DrawPath(path, isDetail ? Paints.Flat(color) : Paints.Lit(path.TightBounds, color));
        }
    }

    /// <summary>
    /// A culture with decimal commas would write 2.5 as 2,5, which SVG reads as two numbers.
    /// </summary>
    static string Svg(FormattableString path) => path.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Two half circles, since SVG draws nothing for an arc that ends where it starts.
    /// </summary>
    static string Circle(float x, float y, float r) =>
        Svg($"M{x - r} {y}a{r} {r} 0 1 0 {2 * r} 0a{r} {r} 0 1 0 {-2 * r} 0z");

    /// <summary>
    /// Corners alternate between radius and radius * waist, clockwise from the top. Five points
    /// give ten corners, 36 degrees apart.
    /// </summary>
    static string StarPath(float x, float y, float radius, int points, float waist)
    {
        var corners = Enumerable
            .Range(0, 2 * points)
            .Select(i => (Reach: i % 2 == 0 ? radius : radius * waist, Angle: i * MathF.PI / points))
            .Select(at => Svg($"{x + at.Reach * MathF.Sin(at.Angle):F2} {y - at.Reach * MathF.Cos(at.Angle):F2}"));
        return $"M{string.Join('L', corners)}z";
    }

    /// <summary>
    /// Only the stroke's geometry is kept, so its white is not seen. The 8 asks for curves fine
    /// enough to be enlarged.
    /// </summary>
    static SKPath Thickened(string path, float width) =>
        Paints.Stroke(Color.White, width).GetFillPath(SKPath.ParseSvgPathData(path), 8)!;

    Sticker Add(SKPath path, Color color, bool isDetail)
    {
        _shapes.Add((path, color, isDetail));
        return this;
    }
}
