/*
 * Takes a text mesh apart into its triangle stream, six vertices to a glyph, and builds it again
 * with extra data. Mark writes each glyph's texture bounds and a rotation flag into its vertices,
 * and AddStrips then surrounds it with a see-through border for the glow. Marking must come first,
 * because the strips copy their colour and bounds from the marked corners.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Rewrites a text's mesh so that its shader can find each glyph's edges, and has room to draw a glow.</summary>
internal static class GlyphMarking
{
    const int StreamPerGlyph = 6;
    const float RotatedReach = 0.65f;

    /// <summary>The strips come first, the last glyph's foremost, so that no glow covers a glyph.</summary>
    public static void Rewrite(VertexHelper mesh, Color32 color, float? glowReach)
    {
        var (glyphs, strips) = (ListPool<Vertex>.Get(), ListPool<Vertex>.Get());
        mesh.GetTriangleStream(glyphs);
        for (var start = glyphs.Count - StreamPerGlyph; start >= 0; start -= StreamPerGlyph)
        {
            // The first two vertices are the top corners. They share a U only if the glyph lies
            // turned in the font texture. The flag replaces red's lowest bit, so a red of 200
            // becomes 201 when rotated.
            var rotated = glyphs[start].Uv.X == glyphs[start + 1].Uv.X;
            Mark(glyphs, start, color with { R = Packer.ToByteAndBool(color.R, rotated) });
            if (glowReach is { } reach)
                AddStrips(
                    strips,
                    [glyphs[start], glyphs[start + 1], glyphs[start + 2], glyphs[start + 4]],
                    reach,
                    rotated
                );
        }
        mesh.Clear();
        mesh.AddTriangleStream(strips);
        mesh.AddTriangleStream(glyphs);
        ListPool<Vertex>.Release(glyphs);
        ListPool<Vertex>.Release(strips);
    }

    static void Mark(List<Vertex> stream, int start, Color32 color)
    {
        // Vertex 4 is the bottom left and vertex 1 the top right. All six vertices get the same
        // packed pair, so interpolation leaves it constant across the glyph.
        var (bottomLeft, topRight) = (stream[start + 4].Uv, stream[start + 1].Uv);
        var (low, high) = (Packer.ToFloat(bottomLeft.X, bottomLeft.Y), Packer.ToFloat(topRight.X, topRight.Y));
        for (var at = start; at < start + StreamPerGlyph; at++)
            stream[at] = stream[at] with { Color = color, Uv = stream[at].Uv with { Z = low, W = high } };
    }

    /// <summary>The corners are top left, top right, bottom right and bottom left.</summary>
    static void AddStrips(List<Vertex> strips, ReadOnlySpan<Vertex> inner, float glowReach, bool rotated)
    {
        var (min, max) = (inner[3].Position.AsVector2(), inner[1].Position.AsVector2());
        // A glyph without area has no edge to glow from, and could make the division below one by
        // zero.
        if (min.X == max.X || min.Y == max.Y)
            return;
        var reach = new Vector2(1, rotated ? RotatedReach : 1) * Math.Max(glowReach, 0);
        // For a glyph 20 wide and a reach of 8, this is 2 * 8 / 28, so the texture coordinates
        // grow by about 0.57 of the glyph's span on each side.
        var uvReach = 2 * (inner[1].Uv - inner[3].Uv).AsVector2() * reach / (max - min + reach);
        var (uvMin, uvMax) = (inner[3].Uv.AsVector2() - uvReach, inner[1].Uv.AsVector2() + uvReach);
        var (upperLeftUv, lowerRightUv) = (new Vector2(uvMin.X, uvMax.Y), new Vector2(uvMax.X, uvMin.Y));
        (min, max) = (min - reach, max + reach);
        // Same corner order as the inner ones. In a rotated glyph U runs along the height, so the
        // top left and bottom right swap coordinates.
        ReadOnlySpan<Vertex> outer =
        [
            Clear(inner[0], new(min.X, max.Y), rotated ? lowerRightUv : upperLeftUv),
            Clear(inner[0], max, uvMax),
            Clear(inner[0], new(max.X, min.Y), rotated ? upperLeftUv : lowerRightUv),
            Clear(inner[0], min, uvMin),
        ];
        // Each side becomes two triangles between the inner and outer edge, and the modulo joins
        // the bottom left back to the top left.
        for (var side = inner.Length - 1; side >= 0; side--)
        {
            var next = (side + 1) % inner.Length;
            var (from, to) = (Clear(inner[side]), Clear(inner[next]));
            strips.AddRange([outer[side], outer[next], from, outer[next], to, from]);
        }
    }

    static Vertex Clear(in Vertex corner) => Clear(corner, corner.Position.AsVector2(), corner.Uv.AsVector2());

    static Vertex Clear(in Vertex marked, Vector2 position, Vector2 uv) =>
        new()
        {
            Position = position.WithZ(0),
            Color = marked.Color with { A = 0 },
            Uv = new Vector4(uv, marked.Uv.Z, marked.Uv.W),
        };
}
