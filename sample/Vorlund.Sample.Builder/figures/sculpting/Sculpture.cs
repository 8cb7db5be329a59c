using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>
/// The triangles that <see cref="Clay"/> has formed. A vertex's texture coordinate holds the width of its outline
/// in x and how much it glows in y.
/// </summary>
internal sealed class Sculpture
{
    const float NoArea = 1e-13f;

    public List<Vertex> Vertices { get; } = [];
    public List<Bone> Bones { get; } = [];
    public List<int> Indices { get; } = [];

    public float Height => Vertices.Max(vertex => vertex.Position.Y);

    public static Sculpture Of(Action<Clay> form)
    {
        var sculpture = new Sculpture();
        form(new Clay(sculpture));
        return sculpture;
    }

    /// <summary>Winds a surface's triangles to face the way its normals do, so that forms can be mirrored freely.</summary>
    public void AddSurface(List<(int A, int B, int C)> triangles)
    {
        triangles.RemoveAll(triangle => Facing(triangle).LengthSquared() < NoArea);
        var agrees = triangles.Sum(triangle => Vector3.Dot(Facing(triangle), Vertices[triangle.A].Normal)) > 0;
        foreach (var (a, b, c) in triangles)
            Indices.AddRange(agrees ? [a, b, c] : [a, c, b]);
    }

    public Mesh ToMesh(string name) => new(name, [.. Vertices], [.. Indices]);

    Vector3 Facing((int A, int B, int C) triangle)
    {
        var corner = Vertices[triangle.A].Position;
        return Vector3.Cross(Vertices[triangle.B].Position - corner, Vertices[triangle.C].Position - corner);
    }
}
