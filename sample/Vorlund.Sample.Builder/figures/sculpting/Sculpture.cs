using Vorlund.Engine.Rendering;

namespace Vorlund.Sample.Builder;

/// <summary>
/// The triangles that <see cref="Clay"/> has formed. A vertex's texture coordinate holds the width of its outline
/// in x and how much it glows in y.
/// </summary>
internal sealed class Sculpture
{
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

    /// <summary>Winds the triangle to face the way its normals do, so that forms can be mirrored freely.</summary>
    public void AddTriangle(int first, int second, int third)
    {
        var (a, b, c) = (Vertices[first], Vertices[second], Vertices[third]);
        var facing = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
        if (facing.LengthSquared() < 1e-13f)
            return;
        var agrees = Vector3.Dot(facing, a.Normal + b.Normal + c.Normal) > 0;
        Indices.AddRange(agrees ? [first, second, third] : [first, third, second]);
    }

    public Mesh ToMesh(string name) => new(name, [.. Vertices], [.. Indices]);
}
