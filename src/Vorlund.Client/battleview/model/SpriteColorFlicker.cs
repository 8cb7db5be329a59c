using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Makes a sprite flicker: every frame its colour and scale are drawn between their own and these.</summary>
public sealed class SpriteColorFlicker : Component
{
    public SpriteRenderer spriteRenderer = null!;
    public Color color;
    public Vector3 scale;

    Color colorFrom;
    Vector3 scaleFrom;

    protected override void OnCreate() => (colorFrom, scaleFrom) = (spriteRenderer.Color, Transform.LocalScale);

    protected override void OnFrame()
    {
        spriteRenderer.Color = Color.Lerp(colorFrom, color, Chance.Value);
        Transform.LocalScale = Vector3.Lerp(scaleFrom, scale, Chance.Value);
    }
}
