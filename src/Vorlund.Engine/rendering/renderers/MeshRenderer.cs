/*
 * Submits the chosen mesh part with the transform's current matrix. Without a mesh, HasGeometry is
 * false and Bounds starts from a default box, while Draw needs a mesh to be set.
 */
namespace Vorlund.Engine.Rendering;

/// <summary>Draws a rigid mesh.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh;

    public override Bounds Bounds => Transformed(Mesh?.Bounds ?? default, Transform.LocalToWorldMatrix);

    internal override bool HasGeometry => Mesh is { Indices.Length: > 0 };

    private protected override ref RenderCommand Draw(
        CommandBuffer commands,
        Camera camera,
        int part,
        Material material,
        int pass
    ) => ref commands.AddDraw(Mesh!, PartOf(Mesh!, part), Transform.LocalToWorldMatrix, material, pass);
}
