using System.Numerics;

namespace Vorlund.Engine.Rendering;

/// <summary>Triangles, in one or more parts that each take a material. Seen from the front they run clockwise.</summary>
public sealed class Mesh : EngineObject
{
    /// <summary>The most bones that one skinned mesh can have.</summary>
    public const int MaxBones = 256;

    /// <summary>For each bone, the matrix from the mesh's space to the bone's in the rest pose.</summary>
    public Matrix4x4[] BindPoses = [];

    [Saved]
    internal Vertex[] vertices = [];

    [Saved]
    internal int[] indices = [];

    [Saved]
    internal int vertexCount;

    [Saved]
    internal int indexCount;

    [Saved]
    internal BoneWeights[] skin = [];

    [Saved]
    internal IndexRange[] parts = [];

    Bounds? bounds;
    float[]? boneReach;

    public Mesh() { }

    public Mesh(string name, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        Name = name;
        SetVertices(vertices);
        SetIndices(indices);
    }

    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, vertexCount);
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, indexCount);

    /// <summary>One entry for each vertex, or none when the mesh is rigid.</summary>
    public ReadOnlySpan<BoneWeights> Skin => skin;

    public int VertexCount => vertexCount;
    public int PartCount => Math.Max(1, parts.Length);

    /// <summary>Grows with every change, so that a copy on the graphics device can tell that it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>The box around the vertices, unless one was set since they last changed.</summary>
    public Bounds Bounds
    {
        get => bounds ??= MeasureBounds();
        set => bounds = value;
    }

    /// <summary>For each bone, how far from it the farthest vertex that it moves lies.</summary>
    internal float[] BoneReach => boneReach ??= MeasureBoneReach();

    public IndexRange GetPart(int index) => parts.Length == 0 ? new IndexRange(0, indexCount) : parts[index];

    public void SetVertices(ReadOnlySpan<Vertex> values) => values.CopyTo(EditVertices(values.Length));

    public void SetIndices(ReadOnlySpan<int> values) => values.CopyTo(EditIndices(values.Length));

    /// <summary>Sets the number of vertices and hands them out to be written in place.</summary>
    public Span<Vertex> EditVertices(int count)
    {
        (bounds, boneReach) = (null, null);
        return Edit(ref vertices, vertexCount = count);
    }

    /// <summary>Sets the number of indices and hands them out to be written in place.</summary>
    public Span<int> EditIndices(int count) => Edit(ref indices, indexCount = count);

    public void SetParts(params ReadOnlySpan<IndexRange> values) => parts = values.ToArray();

    public void SetSkin(ReadOnlySpan<BoneWeights> values)
    {
        (skin, boneReach) = (values.ToArray(), null);
        Version++;
    }

    public void Clear()
    {
        EditVertices(0);
        EditIndices(0);
        (skin, parts) = ([], []);
    }

    /// <summary>Gives each vertex the mean direction of the triangles that share it.</summary>
    public void RecalculateNormals()
    {
        var all = EditVertices(vertexCount);
        foreach (ref var vertex in all)
            vertex.Normal = Vector3.Zero;
        for (var i = 0; i + 2 < indexCount; i += 3)
        {
            var corner = all[indices[i]].Position;
            var normal = Vector3.Cross(all[indices[i + 1]].Position - corner, all[indices[i + 2]].Position - corner);
            foreach (var index in indices.AsSpan(i, 3))
                all[index].Normal += normal;
        }
        foreach (ref var vertex in all)
            vertex.Normal = vertex.Normal.Normalized;
    }

    Span<T> Edit<T>(ref T[] array, int count)
    {
        if (array.Length < count)
            Array.Resize(ref array, Math.Max(count, array.Length * 2));
        Version++;
        return array.AsSpan(0, count);
    }

    float[] MeasureBoneReach()
    {
        var reach = new float[BindPoses.Length];
        for (var vertex = 0; vertex < skin.Length; vertex++)
        for (var i = 0; i < 4; i++)
            if (skin[vertex].Weights[i] > 0 && (int)skin[vertex].Bones[i] is var bone)
                reach[bone] = MathF.Max(
                    reach[bone],
                    Vector3.Transform(vertices[vertex].Position, BindPoses[bone]).Length()
                );
        return reach;
    }

    Bounds MeasureBounds()
    {
        if (vertexCount == 0)
            return default;
        var (min, max) = (vertices[0].Position, vertices[0].Position);
        foreach (ref readonly var vertex in Vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        return new Bounds((min + max) / 2, max - min);
    }
}
