/*
 * Draws a sculpture in software, triangle by triangle, into a colour and a depth buffer. Draw
 * makes two passes, the body and then its outline: Project places the vertices in the buffer, and
 * Fill tests and colours each sample, with Lit shading the body. The finished buffer is then
 * scaled down onto the canvas. Draw does not clear the buffers, so each picture takes a new
 * Portrait.
 */
using SkiaSharp;
using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>Paints a sculpture as the toon shader would, for the builder has no graphics device.</summary>
internal sealed class Portrait(int width, int height)
{
    /// <summary>
    /// Samples per pixel along each side: an icon of 160 is painted at 320 by 320, and shrinking it
    /// smooths the edges.
    /// </summary>
    const int Oversampling = 2;
    const float OutlineWidth = 0.014f;

    static readonly Vector3 KeyLight = Vector3.Normalize(new(0.5f, 0.55f, 1));
    static readonly Color Shade = new(0.76f, 0.7f, 0.84f);
    static readonly Color OutlineInk = new(0.1f, 0.05f, 0.11f);
    /// <summary>
    /// Turns the figure about the upright axis first, by some 16 degrees, and then tilts it by
    /// about 3.
    /// </summary>
    static readonly Matrix4x4 View = Matrix4x4.CreateRotationY(-0.28f) * Matrix4x4.CreateRotationX(0.06f);

    readonly int columns = width * Oversampling;
    readonly int rows = height * Oversampling;
    readonly Color32[] pixels = new Color32[width * height * Oversampling * Oversampling];
    /// <summary>
    /// A greater depth is nearer to the viewer, so this start value lets the first sample at each
    /// place through.
    /// </summary>
    readonly float[] depths = [.. Enumerable.Repeat(float.MinValue, width * height * Oversampling * Oversampling)];

    /// <summary>The picture's middle is at the height <paramref name="middle"/>, and its top <paramref name="reach"/> above that.</summary>
    public void Draw(SKCanvas canvas, Sculpture sculpture, float middle, float reach)
    {
        foreach (var isOutline in (bool[])[false, true])
        {
            Vertex[] placed = [.. sculpture.Vertices.Select(vertex => Project(vertex, middle, reach, isOutline))];
            foreach (var corners in sculpture.Indices.Chunk(3))
                Fill(placed[corners[0]], placed[corners[1]], placed[corners[2]], isOutline);
        }
        // Samples that nothing covered stay all zero, which is fully transparent, and painted ones
        // have alpha 1, so the colours are valid as premultiplied.
        var format = new SKImageInfo(columns, rows, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(
            format,
            System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan())
        );
        canvas.DrawImage(image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear));
    }

    Vertex Project(Vertex vertex, float middle, float reach, bool isOutline)
    {
        // Uv.X is the vertex's share of the outline width; at 0 it does not swell.
        var swollen = vertex.Position + vertex.Normal * (isOutline ? OutlineWidth * vertex.Uv.X : 0);
        // Scales world units to samples: with 320 rows and a reach of 0.62, one unit is about 258
        // samples, and a point at the reach lands on the top edge, the tilt aside.
        var seen = Vector3.Transform(swollen - Vector3.UnitY * middle, View) * (rows / 2f / reach);
        // Y is flipped because rows count downwards. X is flipped too, and two flips leave the
        // winding as it was, which Fill relies on.
        return vertex with
        {
            Position = new(columns / 2f - seen.X, rows / 2f - seen.Y, seen.Z),
            Normal = Vector3.TransformNormal(vertex.Normal, View),
        };
    }

    void Fill(in Vertex a, in Vertex b, in Vertex c, bool isOutline)
    {
        var (p, q, r) = (a.Position.AsVector2(), b.Position.AsVector2(), c.Position.AsVector2());
        var area = Vector2.Cross(q - p, r - p);
        // The sign of the area tells which way a triangle faces. The body keeps front faces; the
        // outline keeps the back faces of the swollen shape, which show only past the body's edge.
        // Zero area is dropped in both passes, before the division below.
        if (isOutline ? area >= 0 || a.Uv.X == 0 : area <= 0)
            return;
        // Clamping to the picture keeps every index inside the buffers.
        var low = Vector2.Max(Vector2.Min(p, Vector2.Min(q, r)), Vector2.Zero);
        var high = Vector2.Min(Vector2.Max(p, Vector2.Max(q, r)), new(columns - 1, rows - 1));
        for (var y = (int)low.Y; y <= high.Y; y++)
        for (var x = (int)low.X; x <= high.X; x++)
        {
            var at = new Vector2(x, y);
            // Weights of the corners: at corner a, u is 1 and the others 0. Dividing by the signed
            // area makes them positive inside for either winding.
            var (u, v) = (Vector2.Cross(q - at, r - at) / area, Vector2.Cross(r - at, p - at) / area);
            var (w, index) = (1 - u - v, y * columns + x);
            var depth = a.Position.Z * u + b.Position.Z * v + c.Position.Z * w;
            // W is a remainder and may fall just below zero through rounding, so it gets a small
            // tolerance that avoids gaps along edges. At equal depth the earlier sample stays.
            if (u < 0 || v < 0 || w < -1e-5f || depth <= depths[index])
                continue;
            var color = (Color)a.Color * u + (Color)b.Color * v + (Color)c.Color * w;
            color = isOutline
                ? color * 0.2f + OutlineInk
                : Lit(color, a.Normal * u + b.Normal * v + c.Normal * w, a.Uv.Y);
            (depths[index], pixels[index]) = (depth, color.WithAlpha(1));
        }
    }

    static Color Lit(Color color, Vector3 normal, float glow)
    {
        // Blending normals between corners shortens them, so the length is restored first.
        var facing = Vector3.Dot(Vector3.Normalize(normal), KeyLight);
        // The blend from shade to light is a narrow step: a facing of 0.2 gives 0, 0.25 gives a
        // half and 0.3 gives 1. Glow sets a floor, so a glowing part stays bright on the dark
        // side.
        return color * Color.Lerp(Shade, Color.White * (0.94f + 0.06f * facing), Math.Max((facing - 0.2f) * 10, glow));
    }
}
