/*
 * Keeps the vertex, index, skin and instance buffers of a mesh together with the vertex array that
 * describes them. The constructor records the fixed vertex layout, and Bind uploads the data when
 * the version of the mesh has changed. SetInstances must follow Bind, since attribute settings go
 * into whichever vertex array is bound. Skin and instance buffers are made on first use.
 */
using System.Runtime.InteropServices;
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.Desktop;

/// <summary>The buffers of one mesh, laid out as the shader prelude declares them.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    const int BonesLocation = 5;
    /// <summary>
    /// An instance matrix fills locations 7 to 10, so skin data, which starts at 5, has room for
    /// two vectors before it would collide.
    /// </summary>
    const int FirstInstanceLocation = 7;

    readonly uint layout = GL.Create(GL.GenVertexArrays);
    readonly uint vertices = GL.Create(GL.GenBuffers);
    readonly uint indices = GL.Create(GL.GenBuffers);
    uint skin;
    uint instances;
    int? version;

    public GpuMesh()
    {
        GL.BindVertexArray(layout);
        GL.BindBuffer(GL.ArrayBuffer, vertices);
        VertexField(0, nameof(Vertex.Position), 3, GL.Float);
        VertexField(1, nameof(Vertex.Color), 4, GL.UnsignedByte);
        VertexField(2, nameof(Vertex.Uv), 4, GL.Float);
        VertexField(3, nameof(Vertex.Normal), 3, GL.Float);
        VertexField(4, nameof(Vertex.Tangent), 4, GL.Float);
    }

    public void Bind(Mesh mesh)
    {
        GL.BindVertexArray(layout);
        if (version == mesh.Version)
            return;
        // Chosen before the version is stored: null means a first upload, hinted as static, and a
        // later change is hinted as streamed.
        var usage = version is null ? GL.StaticDraw : GL.StreamDraw;
        version = mesh.Version;
        GL.Upload(GL.ArrayBuffer, vertices, mesh.Vertices, usage);
        GL.Upload(GL.IndexBuffer, indices, mesh.Indices, usage);
        if (!mesh.Skin.IsEmpty)
            UploadVectors(ref skin, mesh.Skin, BonesLocation, divisor: 0);
    }

    public void SetInstances(ReadOnlySpan<Matrix4x4> matrices) =>
        UploadVectors(ref instances, matrices, FirstInstanceLocation, divisor: 1);

    public void Dispose()
    {
        GL.Delete(GL.DeleteVertexArrays, layout);
        foreach (var buffer in (ReadOnlySpan<uint>)[vertices, indices, skin, instances])
            GL.Delete(GL.DeleteBuffers, buffer);
    }

    /// <summary>Feeds items that consist of four-float vectors to as many locations in a row.</summary>
    static void UploadVectors<T>(ref uint buffer, ReadOnlySpan<T> items, int firstLocation, int divisor)
        where T : unmanaged
    {
        if (buffer == 0)
            buffer = GL.Create(GL.GenBuffers);
        GL.Upload(GL.ArrayBuffer, buffer, items, GL.StreamDraw);
        // A matrix of 64 bytes gives 64 / 16 = 4 locations, at offsets 0, 16, 32 and 48 with a
        // stride of 64. A divisor of 1 advances them once per instance, 0 once per vertex.
        for (var i = 0; i < sizeof(T) / sizeof(Vector4); i++)
        {
            GL.EnableVertexAttribArray(firstLocation + i);
            GL.VertexAttribPointer(firstLocation + i, 4, GL.Float, 0, sizeof(T), i * sizeof(Vector4));
            GL.VertexAttribDivisor(firstLocation + i, divisor);
        }
    }

    static void VertexField(int location, string name, int size, int type)
    {
        GL.EnableVertexAttribArray(location);
        // The pointer refers to the buffer bound to ArrayBuffer at this call. Bytes are
        // normalized, so a colour of 255 reaches the shader as 1.0.
        GL.VertexAttribPointer(
            location,
            size,
            type,
            type == GL.UnsignedByte ? 1 : 0,
            sizeof(Vertex),
            Marshal.OffsetOf<Vertex>(name)
        );
    }
}
