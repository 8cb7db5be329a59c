/*
 * Lays glyphs side by side along a pen and writes four vertices and two triangles for each, once
 * per copy. A derived class turns its request into a glyph count in SetMesh, calls Build, and
 * answers Build's questions through GetTextFontCharInfo, which must give the same glyph for the
 * same number in each copy. Shadow and outline offsets are read in the constructor only, while
 * scale and style are read from the object at each build. The base class by itself has no pool and
 * yields the empty mesh.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Builds meshes of glyph quads. Shadow and outline are further copies in the same mesh, told apart by depth.</summary>
public class UIMeshCreator
{
    const int Corners = 4;
    const int IndicesPerQuad = 6;
    const float ShadowDepth = 1;
    const float OutlineDepth = 2;

    static readonly Vector2[] QuadUv = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f)];
    static readonly Vector2[] QuadItalicVert = [new(-0.7f, -0.5f), new(0.3f, -0.5f), new(-0.3f, 0.5f), new(0.7f, 0.5f)];
    /// <summary>
    /// Used when just one side of the quad is negative, which mirrors it. With size (10, -10) the
    /// first corner lands at (-3, 5), so the top leans right as it does with (10, 10) and the table
    /// above.
    /// </summary>
    static readonly Vector2[] QuadItalicVert_reversal =
    [
        new(-0.3f, -0.5f),
        new(0.7f, -0.5f),
        new(-0.7f, 0.5f),
        new(0.3f, 0.5f),
    ];

    /// <summary>Inside out, so that the first glyph sets both its lower and its upper edge.</summary>
    static readonly Rect EmptyBounds = new(0, 9999, 0, -19998);

    readonly GraphicMesh graphicMesh;

    /// <summary>The offset and the depth of each copy, in drawing order.</summary>
    readonly List<Vector3> copies = [];

    public UIMeshCreator(GraphicMesh graphicMesh)
    {
        this.graphicMesh = graphicMesh;
        if (graphicMesh.IsShadowValid)
            copies.Add(graphicMesh.ShadowOffset.WithZ(ShadowDepth));
        // Doubling cancels the halves in QuadUv: an offset of (1, 1) puts copies at (-1, -1), (1,
        // -1), (-1, 1) and (1, 1).
        if (graphicMesh.IsOutlineValid)
            copies.AddRange(QuadUv.Select(corner => (2 * graphicMesh.OutlineOffset * corner).WithZ(OutlineDepth)));
        // Must stay last, because Build returns the bounds of the last copy and this one has no
        // offset.
        copies.Add(Vector3.Zero);
    }

    /// <summary>
    /// Shared between objects, so a user must compare with it before destroying a mesh.
    /// </summary>
    public static GraphicMeshData NullMesh => field ??= new(new Mesh(), default);

    public virtual UIMeshPool? CreatUIMeshPool() => null;

    public virtual void SetMesh(CreatUIMeshInfo request, out GraphicMeshData meshData) => meshData = NullMesh;

    public virtual TextFontCharInfo GetTextFontCharInfo(int glyph) => default;

    protected GraphicMeshData Build(int glyphCount, float spacing)
    {
        var quads = glyphCount * copies.Count;
        var (vertices, indices, bounds) = (new Vertex[quads * Corners], new int[quads * IndicesPerQuad], EmptyBounds);
        for (var copy = 0; copy < copies.Count; copy++)
        {
            var pen = copies[copy];
            bounds = EmptyBounds;
            for (var number = 0; number < glyphCount; number++)
            {
                var glyph = GetTextFontCharInfo(number);
                // A glyph without height, such as a space, only moves the pen. Its indices stay 0
                // and so form triangles without area.
                if (glyph.vert.W == 0)
                    bounds.Width += spacing + glyph.vert.Z * graphicMesh.MeshScale;
                else
                    bounds = Extend(
                        bounds,
                        WriteQuad(vertices, indices, copy * glyphCount + number, glyph, pen),
                        // A pen still at the start, past spaces that the spacing took back, meets the first glyph.
                        pen.X == 0,
                        spacing
                    );
                pen.X = bounds.XMax;
            }
        }
        // Takes off the spacing behind the last glyph: two glyphs 10 wide with spacing 2 reach 24,
        // and the answer is 22.
        return new(new Mesh(graphicMesh.MeshName, vertices, indices), bounds with { Width = bounds.Width - spacing });
    }

    static Rect Extend(Rect bounds, Rect quad, bool isFirst, float spacing) =>
        Rect.MinMax(
            isFirst ? quad.XMin : bounds.X,
            Math.Min(bounds.Y, quad.YMin),
            quad.XMax + spacing,
            Math.Max(bounds.Y + bounds.Height, quad.YMax)
        );

    /// <summary>Answers the rectangle that the quad covers when upright.</summary>
    Rect WriteQuad(Vertex[] vertices, int[] indices, int quad, TextFontCharInfo glyph, Vector3 pen)
    {
        var (uv, vert) = (glyph.uv, glyph.vert * graphicMesh.MeshScale);
        var centre = pen.AsVector2() + vert.AsVector2();
        // A turned glyph swaps width and height. With the turn of corners 1 and 2 below, a vert of
        // 4 by 6 puts corner 0 at (3, 2), corner 1 at (3, -2) and corner 3 at (-3, -2) from the
        // centre.
        var size = glyph.isFlipped ? new Vector2(-vert.W, -vert.Z) : new Vector2(vert.Z, vert.W);
        var corners =
            graphicMesh.UIGraphicStyle != UIGraphicStyle.Italic ? QuadUv
            : size.X * size.Y >= 0 ? QuadItalicVert
            : QuadItalicVert_reversal;
        var first = quad * Corners;
        for (var corner = 0; corner < Corners; corner++)
        {
            var turn = glyph.isFlipped && (corner is 1 or 2) ? -1 : 1;
            var position = centre + turn * size * corners[corner];
            vertices[first + corner] = new(
                position.WithZ(pen.Z),
                Color.White,
                uv.AsVector2() + new Vector2(uv.Z, uv.W) * QuadUv[corner]
            );
        }
        ReadOnlySpan<int> triangles = [first, first + 1, first + 2, first + 2, first + 1, first + 3];
        triangles.CopyTo(indices.AsSpan(quad * IndicesPerQuad));
        // Sides may be negative here, and would otherwise turn the rectangle inside out.
        return new Rect(centre - Vector2.Abs(size) / 2, Vector2.Abs(size));
    }
}
