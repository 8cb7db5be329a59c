/*
 * Puts shifted, recoloured copies of a graphic's triangles ahead of the triangles themselves, so
 * that the graphic is drawn over them. ModifyMesh hands its offset to AddCopies, which a derived
 * effect can call with several.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.UI;

/// <summary>Draws a shifted copy of its graphic behind it.</summary>
public class Shadow : MeshEffect
{
    /// <summary>
    /// Scratch space for one AddCopies call, shared by all instances, so calls must not overlap.
    /// </summary>
    static readonly List<Vertex> s_stream = [];

    [Saved]
    public Color EffectColor
    {
        get;
        set => SetMesh(ref field, value);
    } = new(0, 0, 0, 0.5f);

    [Saved]
    public Vector2 EffectDistance
    {
        get;
        set => SetMesh(ref field, value);
    } = new(1, -1);

    /// <summary>Whether the copy fades with the graphic's own alpha.</summary>
    [Saved]
    public bool UseGraphicAlpha
    {
        get;
        set => SetMesh(ref field, value);
    } = true;

    public override void ModifyMesh(VertexHelper mesh) => AddCopies(mesh, EffectDistance);

    protected void AddCopies(VertexHelper mesh, params ReadOnlySpan<Vector2> offsets)
    {
        mesh.GetTriangleStream(s_stream);
        mesh.Clear();
        foreach (var offset in offsets)
        {
            mesh.AddTriangleStream(s_stream);
            foreach (ref var vertex in mesh.Vertices[^s_stream.Count..])
            {
                vertex.Position += new Vector3(offset, 0);
                // With an effect alpha of 0.5, a vertex of alpha 0.5 gives a copy of 0.25.
                vertex.Color = EffectColor with { A = EffectColor.A * (UseGraphicAlpha ? ((Color)vertex.Color).A : 1) };
            }
        }
        mesh.AddTriangleStream(s_stream);
    }
}
