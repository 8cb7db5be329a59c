/*
 * Records where a text mesh was placed, then resets its transform, because
 * TextMeshUIAnimationControler sends the sampled position and size to the material instead.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>A text mesh of a baked animation.</summary>
public sealed class TextMeshUIAnimationComponent : BaseUIAnimationComponent
{
    /// <summary>
    /// Scaled by the parent's sampled size, and ignored without a parent or EnableAnchors.
    /// </summary>
    public Vector2 anchorsOffset;
    public Vector2 meshOffset;
    public bool EnableAnchors;

    public TextMesh? TextMesh => field ??= GetComponent<TextMesh>();

    public override Material? Material
    {
        get => TextMesh?.Material;
        set => TextMesh?.Material = value;
    }

    protected override void OnCreate()
    {
        (originalLocalPos, originalLocalScale) = (
            Transform.LocalPosition.AsVector2(),
            Transform.LocalScale.AsVector2()
        );
        (Transform.LocalPosition, Transform.LocalScale) = (Vector3.Zero, Vector3.One);
    }
}
