/*
 * Draws the sprite with a quad that this renderer owns, shaped by the sprite's bounds and tinted
 * through its vertex colours. Bounds and Draw both get it from Quad, which rewrites the vertices
 * only when the sprite or colour has changed.
 */
using System.Numerics;

namespace Vorlund.Engine.Rendering;

/// <summary>Draws a sprite as a flat picture in the world.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite;
    public Color Color = Color.White;

    Mesh? quad;
    (Sprite?, Color) builtFor;

    public SpriteRenderer() => CastsShadows = false;

    public override Bounds Bounds =>
        Transformed(Sprite is null ? default : Quad().Bounds, Transform.LocalToWorldMatrix);

    internal override bool HasGeometry => Sprite is not null;

    /// <summary>
    /// Keeps a material that is already set.
    /// </summary>
    protected override void OnCreate() => SharedMaterial ??= new Material(BuiltinShaders.Transparent);

    private protected override ref RenderCommand Draw(
        CommandBuffer commands,
        Camera camera,
        int part,
        Material material,
        int pass
    )
    {
        var mesh = Quad();
        ref var command = ref commands.AddDraw(mesh, mesh.GetPart(0), Transform.LocalToWorldMatrix, material, pass);
        // The texture travels with the draw, so sprites with different textures can share a
        // material.
        command.Source = Sprite!.Texture;
        return ref command;
    }

    Mesh Quad()
    {
        quad ??= Primitives.Quad(Vector2.One);
        if (builtFor == (Sprite, Color))
            return quad;
        builtFor = (Sprite, Color);

        var (box, uv) = (Sprite!.Bounds, Sprite.Uv);
        var vertices = quad.EditVertices(4);
        for (var i = 0; i < vertices.Length; i++)
        {
            // The corner picks between the edges on each axis: (1, 0) with edges 0.25, 0.5, 0.75,
            // 1 gives the coordinates (0.75, 0.5).
            var corner = Primitives.QuadCorners[i];
            var position = box.Min + box.Size * new Vector3(corner, 0);
            vertices[i] = new Vertex(position, Color, Vector2.Lerp(uv.AsVector2(), new Vector2(uv.Z, uv.W), corner));
        }
        return quad;
    }
}
