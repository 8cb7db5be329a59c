/*
 * Turns stored grass points into a list of instance matrices, refreshed as the ground slides and
 * the camera moves. OnFrame drives it: Finish starts the ground, switches to Runtime and does a
 * full reading, and Runtime then refreshes the matrices each frame while the chapter is enabled. A
 * reading first widens the view angle, then tests each point on the first two tiles. InstanceGrass
 * fetches the outcome through the static instance, which exists only while a control is enabled.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client;

/// <summary>Picks the tufts of grass that the camera can see on the scrolling terrain, for <see cref="InstanceGrass"/> to draw.</summary>
public sealed class GrassControl : Component
{
    const float DynamicUpdateDistance = 6;
    const int GrassyTiles = 2;
    const string OffsetZ = "_InstanceGrassOffsetZ";

    public float AcheCameraPosZ;
    public float MaxAngle;
    public SceneChapter? scenechapter;
    public GrassBornOS BornData = new();
    public Material? GrassMat;
    public Mesh? GrassMesh;
    public GrassMode mode;
    public float ZSpeed = -0.9f;
    public float CameraFadeFar = 30;
    public float CameraFadeNear = 2;
    public int MaxInstanceCount = 254;

    Transform? CameraTransform;
    Matrix4x4[] slots = [];

    static GrassControl() => StaticState.OnReset(() => instance = null);

    public enum GrassMode
    {
        Baking,
        Finish,
        Runtime,
    }

    public static GrassControl? instance { get; private set; }

    /// <summary>The tufts to draw in this frame.</summary>
    public ReadOnlyMemory<Matrix4x4> matrixarry { get; private set; }

    /// <summary>Widens <see cref="MaxAngle"/> to the corners of the main camera's view.</summary>
    public void CalculCameraMaxAngle()
    {
        // Without a main camera the previous transform and angle stay in use.
        if (Camera.Main is not { } camera)
            return;
        CameraTransform = camera.Transform;
        // The maximum is taken with the old value too, so this never narrows the angle, even after
        // the camera's view has become smaller.
        foreach (var corner in camera.FrustumCorners(camera.FarClipPlane))
            MaxAngle = MathF.Max(
                MaxAngle,
                Vector3.Angle(CameraTransform.TransformDirection(corner), CameraTransform.Forward)
            );
    }

    /// <summary>
    /// The test is a cone around the view direction, wide enough to hold the corners of the
    /// picture, so it also accepts points a little beyond the edges.
    /// </summary>
    public bool InCameraCorn(Vector3 point) =>
        CameraTransform.IsAlive && Vector3.Angle(point - CameraTransform.Position, CameraTransform.Forward) < MaxAngle;

    public void ReadPointFromData()
    {
        CalculCameraMaxAngle();
        PlaceVisiblePoints();
    }

    /// <summary>Follows the tiles. With nothing in view it rests until the next full reading.</summary>
    public void UpdatePos()
    {
        if (!matrixarry.IsEmpty)
            PlaceVisiblePoints();
    }

    /// <summary>Does nothing: the grass takes the same shadows as the ground.</summary>
    public void UpdateImageShadowProgress() { }

    protected override void OnEnable()
    {
        instance = this;
        OnStart();
    }

    protected override void OnStart()
    {
        CalculCameraMaxAngle();
        Shader.Globals.SetFloat(OffsetZ, ZSpeed);
    }

    protected override void OnDisable() => instance = null;

    protected override void OnFrame()
    {
        if (mode == GrassMode.Runtime && scenechapter.IsAlive)
        {
            FollowCamera();
            if (scenechapter.Enabled)
                UpdatePos();
        }
        else if (mode == GrassMode.Finish)
        {
            scenechapter?.spd = -ZSpeed;
            // Leaving Finish makes this branch run once; setting the mode to Finish again repeats
            // the start.
            mode = GrassMode.Runtime;
            ReadPointFromData();
        }
    }

    void FollowCamera()
    {
        // Movement is measured from the last reading: after one at depth 0, a camera at 6 changes
        // nothing and one at 6.5 causes a new reading. Unlike UpdatePos, that reading also runs
        // when no grass was in view, so it can bring grass back.
        if (!CameraTransform.IsAlive || MathF.Abs(CameraTransform.Position.Z - AcheCameraPosZ) <= DynamicUpdateDistance)
            return;
        AcheCameraPosZ = CameraTransform.Position.Z;
        Shader.Globals.SetFloat(OffsetZ, 0);
        ReadPointFromData();
    }

    void PlaceVisiblePoints()
    {
        if (slots.Length != MaxInstanceCount)
            slots = new Matrix4x4[MaxInstanceCount];
        var count = 0;
        // Filling stops when the array is full: with 254 slots and 300 visible points, the first
        // 254 in stored order are drawn. AcheScale needs an entry at the index of each visible
        // point.
        for (var i = 0; i < BornData.AchePoints.Length && count < slots.Length; i++)
            if (Place(BornData.AchePoints[i]) is { } position)
                slots[count++] = Matrix4x4.CreateScale(BornData.AcheScale[i]) with { Translation = position };
        // This is a view of slots and not a copy, so the next placement overwrites what an earlier
        // reader still holds.
        matrixarry = slots.AsMemory(0, count);
    }

    Vector3? Place(Vector3 point)
    {
        if (!scenechapter.IsAlive || !CameraTransform.IsAlive)
            return null;
        // The first tile that shows the point wins, so a point gives at most one tuft. The chapter
        // must have at least two tiles, or the slice throws.
        foreach (var tile in scenechapter.terrains.AsSpan(0, GrassyTiles))
        {
            var position = tile.TransformPoint(point);
            var depth = position.Z - CameraTransform.Position.Z;
            // Depth is measured along the world's Z axis. With the limits at 2 and 30 and the
            // camera at 10, a tuft at 25 has depth 15 and may show, while one at 11 is too near.
            if (depth > CameraFadeNear && depth < CameraFadeFar && InCameraCorn(position))
                return position;
        }
        return null;
    }
}
