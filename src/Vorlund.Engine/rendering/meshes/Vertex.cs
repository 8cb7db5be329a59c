using System.Numerics;
using System.Runtime.InteropServices;

namespace Vorlund.Engine.Rendering;

/// <summary>The one vertex layout of models, particles and the UI.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex
{
    public Vector3 Position;
    public Color32 Color;

    /// <summary>The texture coordinate in x and y; z and w are free for effects, at full precision.</summary>
    public Vector4 Uv;
    public Vector3 Normal;
    public Vector4 Tangent;

    /// <summary>A vertex of a flat shape that faces a camera looking along z.</summary>
    public Vertex(Vector3 position, Color32 color, Vector2 uv)
        : this(position, color, uv, -Vector3.UnitZ) { }

    public Vertex(Vector3 position, Color32 color, Vector2 uv, Vector3 normal)
    {
        Position = position;
        Color = color;
        Uv = new Vector4(uv, 0, 0);
        Normal = normal;
        Tangent = new Vector4(1, 0, 0, -1);
    }
}
