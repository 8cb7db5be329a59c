/*
 * Records an image's placement, then resets it, and later encodes the play number as depth when
 * UIAnimationControler starts a clip or its Z scale changes.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>An image of a baked animation. Its depth tells the shader which part it is.</summary>
[Requires(typeof(RectTransform))]
public sealed class UIAnimationComponent : BaseUIAnimationComponent
{
    const float DepthPerPlayNumber = 100;

    public override Material? Material
    {
        get => base.Material;
        set
        {
            base.Material = value;
            GetComponent<Graphic>()?.Material = value;
        }
    }

    RectTransform Rectangle => (RectTransform)Transform;

    public void InitLocalZ(float controllerScale)
    {
        // Depth is local, so the parent's number is subtracted: number 5 under parent 2 at scale
        // 0.5 gives 3 * 100 / 0.5 = 600. A zero scale gives no finite depth and falls back to 0.
        var depth = (playIndex - (parent?.playIndex ?? 0)) * DepthPerPlayNumber / controllerScale;
        Rectangle.AnchoredPosition3D = new(0, 0, float.IsFinite(depth) ? depth : 0);
    }

    protected override void OnCreate()
    {
        (originalLocalPos, originalLocalScale) = (Rectangle.AnchoredPosition, Rectangle.LocalScale.AsVector2());
        (Rectangle.AnchoredPosition, Rectangle.LocalScale) = (Vector2.Zero, Vector3.One);
    }
}
