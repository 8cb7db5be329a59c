using System.Runtime.InteropServices;
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.UI;

/// <summary>The triangles of one graphic, in its rectangle's coordinates, as it and its mesh modifiers build them.</summary>
public sealed class VertexHelper
{
    readonly List<Vertex> _vertices = [];
    readonly List<int> _indices = [];

    public int VertexCount => _vertices.Count;

    public int IndexCount => _indices.Count;

    /// <summary>The vertices, to be read or changed in place. Adding one makes the span stale.</summary>
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    public void AddVertex(in Vertex vertex) => _vertices.Add(vertex);

    public void AddVertex(Vector2 position, Color32 color, Vector2 uv) =>
        _vertices.Add(new Vertex(new Vector3(position, 0), color, uv));

    public void AddTriangle(int a, int b, int c) => _indices.AddRange([a, b, c]);

    /// <summary>Adds four vertices as the triangles 0, 1, 2 and 2, 3, 0.</summary>
    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        _vertices.AddRange([a, b, c, d]);
        JoinLastQuad();
    }

    /// <summary>Adds the corners bottom left, top left, top right and bottom right.</summary>
    public void AddQuad(Rect rect, Color32 color, Rect uv)
    {
        AddVertex(rect.Min, color, uv.Min);
        AddVertex(new(rect.XMin, rect.YMax), color, new(uv.XMin, uv.YMax));
        AddVertex(rect.Max, color, uv.Max);
        AddVertex(new(rect.XMax, rect.YMin), color, new(uv.XMax, uv.YMin));
        JoinLastQuad();
    }

    /// <summary>Replaces the list's contents with three vertices for each triangle.</summary>
    public void GetTriangleStream(List<Vertex> stream)
    {
        stream.Clear();
        foreach (var index in _indices)
            stream.Add(_vertices[index]);
    }

    /// <summary>Adds a triangle for every three vertices of the list.</summary>
    public void AddTriangleStream(List<Vertex> stream)
    {
        for (var i = 0; i < stream.Count; i++)
            _indices.Add(_vertices.Count + i);
        _vertices.AddRange(stream);
    }

    internal Rect MeasureBounds()
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (ref readonly var vertex in Vertices)
            (min, max) = (Vector2.Min(min, vertex.Position.AsVector2()), Vector2.Max(max, vertex.Position.AsVector2()));
        return VertexCount > 0 ? new Rect(min, max - min) : default;
    }

    void JoinLastQuad()
    {
        var first = _vertices.Count - 4;
        _indices.AddRange([first, first + 1, first + 2, first + 2, first + 3, first]);
    }
}
