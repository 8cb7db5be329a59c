/*
 * Keeps the pose that the camera rig falls back to, and applies stored views through it.
 * SaveTransformData copies the rig into the fields and LoadTransformData copies them back.
 * SetCameraDefault writes the fields and, apart from the ground snap, leaves the rig as it stands,
 * so SetCameraTransformData loads them afterwards. Skill cameras end on this pose, default moves
 * head for it, and drags are laid out from it.
 */
namespace Vorlund.Client;

// The saved pose, to which the rig returns, and the stored views that set it.
public sealed partial class CameraAnimate
{
    const float NearPlane = 0.03f;
    const float FarPlane = 1000;
    const float PlainViewFov = 40;
    const float PlainViewDistance = 10;

    public Vector3 mainPosition;
    public Vector3 mainRotation;
    public Vector3 rootPosition;
    public Vector3 rootRotation;
    public Vector3 pointPosition;
    public Vector3 pointRotation;
    public Vector3 cameraPos;
    public Vector3 cameraRot;
    public float cameraFov;
    public float cameraClippingFar = FarPlane;
    public float cameraClippingNear = NearPlane;

    /// <summary>
    /// A number that ViewOf has no case for, so the first request for a listed view is not taken as
    /// a repeat.
    /// </summary>
    int _saveType = -10;

    public void SaveTransformData()
    {
        (mainPosition, mainRotation) = (mainTransform.Position, mainTransform.EulerAngles);
        (rootPosition, rootRotation) = (rootTransform.LocalPosition, rootTransform.LocalEulerAngles);
        (pointPosition, pointRotation) = (pointTransform.LocalPosition, pointTransform.LocalEulerAngles);
        (cameraPos, cameraRot) = (CameraNode.LocalPosition, CameraNode.LocalEulerAngles);
        (cameraFov, cameraClippingNear, cameraClippingFar) = (
            mainCamera.FieldOfView,
            mainCamera.NearClipPlane,
            mainCamera.FarClipPlane
        );
    }

    public void LoadTransformData()
    {
        // While a script directs the camera the rig is left alone, and the saved fields keep their
        // values.
        if (IsCustomDirection)
            return;
        Place(mainTransform, mainPosition, mainRotation);
        Place(rootTransform, rootPosition, rootRotation);
        Place(pointTransform, pointPosition, pointRotation);
        Place(CameraNode, cameraPos, cameraRot);
        SetLens(cameraFov, cameraClippingNear, cameraClippingFar);
    }

    /// <summary>Cancels any move and makes this the saved pose.</summary>
    public void SetCameraDefault(Vector3 pos, Vector3 rot, float fov, float near = NearPlane, float far = FarPlane)
    {
        // Moving finds 0 < 0 at its next step and finishes through EndMove, so the cancelled
        // move's callback still comes. IsCameraDirection stops counting the move at once.
        _animateTimeMax = _animateTimeCur = 0;
        (mainPosition, mainRotation) = (pos, rot);
        // The main node alone carries the pose; the nodes below it add nothing.
        rootPosition = rootRotation = pointPosition = pointRotation = cameraPos = cameraRot = Vector3.Zero;
        (cameraFov, cameraClippingNear, cameraClippingFar) = (fov, near, far);
        chapterHeight?.height = pos.Y;
        SnapToGround();
    }

    /// <summary>Shows a stored view. An attack viewer gets it on the point node, so that the root orbits the origin.</summary>
    public void SetCameraTransformData(int type, bool attack_viewer = false)
    {
        // A repeat is skipped only while this node is not turned about the vertical; otherwise the
        // view is set again.
        if (!attack_viewer && type == _saveType && Transform.EulerAngles.Y == 0)
            return;
        _saveType = type;
        var (position, angles, fov) = ViewOf(type);
        if (attack_viewer)
        {
            // Zeroed main and root nodes leave the origin as the pivot. The stored position then
            // goes on the point node only, outside the saved pose.
            SetCameraDefault(Vector3.Zero, Vector3.Zero, fov);
            LoadTransformData();
            (pointTransform.LocalPosition, pointTransform.EulerAngles) = (position, angles);
            return;
        }
        SetCameraDefault(position, angles, fov);
        LoadTransformData();
        // Comes after LoadTransformData, which puts the camera node at the zeroed cameraPos. Type
        // 0 has its view at (0, 1, 0), so the camera ends at (0, 1, -10).
        Place(CameraNode, new(0, 0, type == 0 ? -PlainViewDistance : 0), Vector3.Zero);
        CameraNode.LocalScale = Vector3.One;
    }

    (Vector3 Position, Vector3 Angles, float Fov) ViewOf(int type) =>
        type switch
        {
            1 => (cameraData.viewerDefaultPos, cameraData.viewerDefaultRot, cameraData.viewerDefaultFov),
            2 => (cameraData.viewerAbyssCavePos, cameraData.viewerAbyssCaveRot, cameraData.viewerAbyssCaveFov),
            3 => (cameraData.viewerDimensionPos3, cameraData.viewerDimensionRot3, cameraData.viewerDimensionFov3),
            4 => (cameraData.townPetPos, cameraData.townPetRot, cameraData.townPetFov),
            5 => (cameraData.townTabPos1, cameraData.townTabRot1, cameraData.townTabFov1),
            -2 => (
                cameraData.heroPopupAlbumTabPos1,
                cameraData.heroPopupAlbumTabRot1,
                cameraData.heroPopupAlbumTabFov1
            ),
            _ => (Vector3.Up, Vector3.Zero, PlainViewFov),
        };

    void SetLens(float fov, float near, float far) =>
        (mainCamera.FieldOfView, mainCamera.NearClipPlane, mainCamera.FarClipPlane) = (fov, near, far);
}
