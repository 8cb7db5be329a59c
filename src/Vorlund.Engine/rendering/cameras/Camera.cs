using System.Numerics;

namespace Vorlund.Engine.Rendering;

/// <summary>Draws the objects of some layers as seen from its transform, and maps between the world and the screen.</summary>
public sealed class Camera : Component
{
    /// <summary>Marks the camera that <see cref="Main"/> finds.</summary>
    public bool IsMain;
    public CameraRenderType RenderType;
    public CameraKind Kind;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth;
    public CameraClear Clear;
    public Color BackgroundColor = new(0, 0, 0, 1);

    /// <summary>One bit for each layer that it draws.</summary>
    public int CullingMask = ~0;
    public bool Orthographic;

    /// <summary>Half the height of what an orthographic camera sees.</summary>
    public float OrthographicSize = 5;

    /// <summary>The vertical angle, in degrees.</summary>
    public float FieldOfView = 60;
    public float NearClipPlane = 0.3f;
    public float FarClipPlane = 1000;

    public bool RenderShadows = true;
    public bool RenderPostProcessing;
    public bool AllowHdr = true;

    /// <summary>Draw into a colour target of its own even when nothing else calls for one.</summary>
    public bool KeepColorTarget;

    /// <summary>One bit for each layer whose volumes affect it.</summary>
    public int VolumeLayerMask = 1;

    /// <summary>The first enabled camera that is marked <see cref="IsMain"/>.</summary>
    public static Camera? Main => RenderPipeline.Cameras.Find(static camera => camera.IsMain);

    /// <summary>The enabled cameras.</summary>
    public static IReadOnlyList<Camera> All => RenderPipeline.Cameras;

    /// <summary>Something covers all that it would draw, so it is passed over.</summary>
    public bool IsOccluded { get; set; }

    /// <summary>Its picture is only a backdrop for now, which a render feature may keep instead of making it anew.</summary>
    public bool CachesBackground { get; set; }

    /// <summary>A stored value: every camera's target has depth.</summary>
    public bool RequiresDepthTexture { get; set; }

    /// <summary>Where it draws instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;
    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;
    public float Aspect => (float)PixelWidth / Math.Max(1, PixelHeight);

    /// <summary>From the world to the camera's frame, which ignores its scale.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    public Matrix4x4 ProjectionMatrix =>
        Orthographic
            ? Projection.Orthographic(
                new Vector3(-HalfSizeAt(0), NearClipPlane),
                new Vector3(HalfSizeAt(0), FarClipPlane)
            )
            : Projection.Perspective(FieldOfView, Aspect, NearClipPlane, FarClipPlane);

    public Frustum Frustum => new(ViewMatrix * ProjectionMatrix);

    Vector3 PixelScale => new(PixelWidth, PixelHeight, 1);

    /// <summary>Half the width and height of what it sees at a distance.</summary>
    public Vector2 HalfSizeAt(float distance) =>
        new Vector2(Aspect, 1)
        * (Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));

    /// <summary>The corners of the view at a distance, in the camera's frame: bottom left, top left, top right, bottom right.</summary>
    public Vector3[] FrustumCorners(float distance)
    {
        var half = HalfSizeAt(distance);
        return
        [
            new(-half, distance),
            new(-half.X, half.Y, distance),
            new(half, distance),
            new(half.X, -half.Y, distance),
        ];
    }

    /// <summary>x and y from 0 to 1 across the view; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var local = Vector3.Transform(point - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var half = HalfSizeAt(local.Z);
        return half.Y == 0 ? Vector3.Zero : new Vector3((local.AsVector2() / half + Vector2.One) / 2, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        var local = new Vector3((point.AsVector2() * 2 - Vector2.One) * HalfSizeAt(point.Z), point.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>x and y in pixels from the bottom left; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point) => ViewportToScreenPoint(WorldToViewportPoint(point));

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    public Vector3 ScreenToViewportPoint(Vector3 point) => point / PixelScale;

    public Vector3 ViewportToScreenPoint(Vector3 point) => point * PixelScale;

    /// <summary>The ray from the near plane through a pixel.</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var across = (pixel / PixelScale.AsVector2() * 2 - Vector2.One) * HalfSizeAt(1);
        var direction = Orthographic ? Vector3.UnitZ : Vector3.Normalize(new Vector3(across, 1));
        return new Ray(
            ScreenToWorldPoint(new Vector3(pixel, NearClipPlane)),
            Vector3.Transform(direction, Transform.Rotation)
        );
    }

    public Ray ScreenPointToRay(Vector3 pixel) => ScreenPointToRay(pixel.AsVector2());

    /// <summary>Whether a point lies past the far plane, where nothing is drawn.</summary>
    public bool IsBeyondFarPlane(Vector3 worldPoint) => WorldToViewportPoint(worldPoint).Z > FarClipPlane;

    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The blended post-processing settings; only <see cref="VolumeManager.Update"/> refreshes them.</summary>
    public VolumeStack? VolumeStack { get; set; }

    protected override void OnEnable() => RenderPipeline.Cameras.Add(this);

    protected override void OnDisable() => RenderPipeline.Cameras.Remove(this);
}
