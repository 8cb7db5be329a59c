using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

public static partial class VorUtil
{
    const int ReferenceWidth = 1080;
    const int ReferenceHeight = 1920;
    const float ReferenceAspect = (float)ReferenceWidth / ReferenceHeight;

    /// <summary>How much of a tall screen's extra height the camera does not follow.</summary>
    const float TallScreenDamping = 0.3f;

    const float FloorRayLength = 100;

    static readonly Vector3 raycastStart = new(0, 10, 0);
    static readonly Vector3 raycastDir = Vector3.Down;

    public static int CanvasWidth => Covering(ReferenceWidth, ReferenceHeight).X;

    public static int CanvasHeight => Covering(ReferenceWidth, ReferenceHeight).Y;

    public static float CanvasFovFactor =>
        (float)CanvasHeight / ReferenceHeight is var factor && factor > 1
            ? factor - TallScreenDamping * (factor - 1)
            : factor;

    /// <summary>Screen pixels for each canvas unit.</summary>
    public static float CanvasInputFactor => (float)Screen.Width / CanvasWidth;

    public static int ResolutionWidth { get; private set; }

    public static int ResolutionHeight { get; private set; }

    public static Vector2 GetScreenSize() => Screen.Size;

    /// <summary>Asks for a render resolution of about this height, but never above the screen's own.</summary>
    public static void RefreshScreenResolution(int height = 0)
    {
        var wanted =
            height == 0 ? Covering(ReferenceWidth, ReferenceHeight) : Covering((int)(height * ReferenceAspect), height);
        if (wanted == new Vector2Int(ResolutionWidth, ResolutionHeight))
            return;
        (ResolutionWidth, ResolutionHeight) = wanted;
        Screen.RequestedResolution = Screen.Width < wanted.X ? new(Screen.Width, Screen.Height) : wanted;
    }

    public static Vector3 WorldToScreenPosition(Vector3 position) =>
        Camera.Main?.WorldToViewportPoint(position) * Screen.Size.WithZ(1) ?? Vector3.Zero;

    /// <summary>A world point in canvas units from the middle of the canvas.</summary>
    public static Vector3 WorldToCanvasPosition(Vector3 position) =>
        Camera.Main?.WorldToViewportPoint(position) * new Vector3(CanvasWidth, CanvasHeight, 1)
            - new Vector3(CanvasWidth / 2f, CanvasHeight / 2f, 0)
        ?? Vector3.Zero;

    /// <summary>Where the line of sight through a screen point meets the ground plane.</summary>
    public static Vector3 ScreenToWorldPosition(Vector3 position) =>
        Camera.Main?.ScreenPointToRay(position) is { } ray
            ? ray.GetPoint(ray.Direction.Y == 0 ? 0 : -ray.Origin.Y / ray.Direction.Y)
            : Vector3.Zero;

    public static Vector2 ConvertTouchToCanvas(Canvas canvas) =>
        ConvertPositionToLocal(canvas.RectTransform, Input.PointerPosition, canvas.EventCamera);

    public static Vector2 ConvertTransformToCanvas(Transform t, Canvas canvas) =>
        ConvertPositionToLocal(
            canvas.RectTransform,
            RectTransformUtility.WorldToScreenPoint(canvas.EventCamera, t.Position),
            canvas.EventCamera
        );

    public static Vector2 ConvertPositionToLocal(RectTransform rect, Vector2 pos, Camera? camera) =>
        RectTransformUtility.ScreenPointToLocalPoint(rect, pos, camera, out var local) ? local : Vector2.Zero;

    /// <summary>The lower and left edges count as inside, the upper and right ones do not.</summary>
    public static bool RectTransformContainsPoint(RectTransform rect, Vector2 pos, Camera? camera)
    {
        var (point, area) = (ConvertPositionToLocal(rect, pos, camera), rect.Rect);
        return point.X >= area.XMin && point.X < area.XMax && point.Y >= area.YMin && point.Y < area.YMax;
    }

    public static Bounds CalculateRelativeRectTransformBounds(Transform root, RectTransform child)
    {
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        var local = Array.ConvertAll(corners, root.InverseTransformPoint);
        return Bounds.MinMax(local.Aggregate(Vector3.Min), local.Aggregate(Vector3.Max));
    }

    public static bool IsPointerOverUIObject()
    {
        var hits = new List<RaycastResult>();
        EventSystem.RaycastAll(Input.PointerPosition, hits);
        return hits.Count > 0;
    }

    /// <summary>What lies under the pointer, on the named layer if one is given; an empty record for nothing.</summary>
    public static RaycastHit Raycast(string? mask = "")
    {
        var layers = string.IsNullOrEmpty(mask) ? Physics.DefaultRaycastLayers : Layers.MaskOf(mask);
        return
            Camera.Main is { } camera
            && Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit, layerMask: layers)
            ? hit
            : default;
    }

    /// <summary>The point of the floor under or just above a position, or the position itself.</summary>
    public static Vector3 RaycastFloor(Vector3 pos) =>
        Physics.Raycast(pos + raycastStart, raycastDir, out var hit, FloorRayLength) ? hit.Point : pos;

    /// <summary>The smallest size of the screen's shape that holds the given one.</summary>
    static Vector2Int Covering(int width, int height) =>
        (float)Screen.Width / Screen.Height is var aspect && aspect < ReferenceAspect
            ? new(width, (int)(width / aspect))
            : new((int)(aspect * height), height);
}
