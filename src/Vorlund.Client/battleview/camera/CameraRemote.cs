/*
 * Copies the local position and rotation of two layer nodes onto the camera rig in each frame. The
 * layer is found once, at creation, and nothing is copied while its canvas is off or its X scale
 * is 0. Disabling passes both rig nodes to CameraAnimate.Rest.
 */
namespace Vorlund.Client;

/// <summary>Lets a shown layer drive the camera rig: the rig's root and point nodes copy two nodes of the layer.</summary>
public sealed class CameraRemote : Component
{
    [Saved]
    internal Transform _cameraRootTransform = null!;

    [Saved]
    internal Transform _cameraPointTransform = null!;

    LuaLayerBase? _layer;

    protected override void OnCreate() => _layer = GetComponentInParent<LuaLayerBase>();

    protected override void OnFrame()
    {
        if (
            _layer is not { canvas.Enabled: true, Transform.LocalScale.X: not 0 }
            || CameraAnimate.Instance is not { } rig
        )
            return;
        Copy(_cameraRootTransform, rig.rootTransform);
        Copy(_cameraPointTransform, rig.pointTransform);
    }

    protected override void OnDisable()
    {
        // The lines below read Instance without a null check, so its existence is tested first.
        if (!CameraAnimate.IsInstance)
            return;
        CameraAnimate.Rest(CameraAnimate.Instance!.rootTransform);
        CameraAnimate.Rest(CameraAnimate.Instance.pointTransform);
    }

    static void Copy(Transform from, Transform to) =>
        (to.LocalPosition, to.LocalRotation) = (from.LocalPosition, from.LocalRotation);
}
