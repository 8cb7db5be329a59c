using System.Numerics;

namespace Vorlund.Engine.Rendering;

/// <summary>Makes the simplest meshes.</summary>
public static class Primitives
{
    internal const int IndicesInQuad = 6;

    static readonly Color32 White = new(255, 255, 255, 255);
    static readonly int[] QuadIndices = [0, 1, 2, 2, 3, 0];
    internal static readonly Vector2[] QuadCorners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    /// <summary>Covers the whole target when its positions are used as they stand.</summary>
    public static Mesh FullScreen { get; } = Quad(new Vector2(2));

    /// <summary>A rectangle around the origin that faces a camera looking along z.</summary>
    public static Mesh Quad(Vector2 size) =>
        new(
            "Quad",
            [.. QuadCorners.Select(uv => new Vertex(new Vector3((uv - new Vector2(0.5f)) * size, 0), White, uv))],
            QuadIndices
        );

    /// <summary>A box around the origin.</summary>
    public static Mesh Box(Vector3 size)
    {
        List<Vertex> vertices = [];
        List<int> indices = [];
        foreach (
            var normal in (Vector3[])
                [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ]
        )
        {
            var up = normal.Y == 0 ? Vector3.UnitY : Vector3.UnitZ;
            var right = Vector3.Cross(normal, up);
            indices.AddRange(QuadIndices.Select(index => index + vertices.Count));
            foreach (var uv in QuadCorners)
                vertices.Add(
                    new Vertex((normal / 2 + right * (uv.X - 0.5f) + up * (uv.Y - 0.5f)) * size, White, uv, normal)
                );
        }
        return new Mesh("Box", [.. vertices], [.. indices]);
    }

    /// <summary>Fills the indices of quads whose four corners follow each other.</summary>
    internal static void FillQuadIndices(Span<int> indices)
    {
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / IndicesInQuad * QuadCorners.Length + QuadIndices[i % IndicesInQuad];
    }
}
