namespace Vorlund.Engine.UI;

/// <summary>Draws four copies of its graphic behind it, one towards each corner.</summary>
public sealed class Outline : Shadow
{
    public override void ModifyMesh(VertexHelper mesh)
    {
        var mirrored = EffectDistance with { Y = -EffectDistance.Y };
        AddCopies(mesh, EffectDistance, mirrored, -mirrored, -EffectDistance);
    }
}
