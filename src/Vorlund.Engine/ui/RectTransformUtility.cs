using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.UI;

/// <summary>Conversions between the screen and UI rectangles. No camera stands for an overlay canvas, whose world is the screen.</summary>
public static class RectTransformUtility
{
    const float OverlayEyeDistance = 10000;

    public static Ray ScreenPointToRay(Camera? camera, Vector2 screenPoint) =>
        camera?.ScreenPointToRay(screenPoint) ?? new Ray(new Vector3(screenPoint, -OverlayEyeDistance), Vector3.UnitZ);

    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint) =>
        (camera?.WorldToScreenPoint(worldPoint) ?? worldPoint).AsVector2();

    /// <summary>Where a screen point lies in the rectangle's plane, from its pivot. False, and (0, 0), when it has no area on the screen.</summary>
    public static bool ScreenPointToLocalPoint(
        RectTransform rectangle,
        Vector2 screenPoint,
        Camera? camera,
        out Vector2 localPoint
    ) => RayToLocalPoint(rectangle, ScreenPointToRay(camera, screenPoint), out localPoint);

    public static bool ScreenPointToWorldPoint(
        RectTransform rectangle,
        Vector2 screenPoint,
        Camera? camera,
        out Vector3 worldPoint
    )
    {
        var found = ScreenPointToLocalPoint(rectangle, screenPoint, camera, out var local);
        worldPoint = rectangle.TransformPoint(new Vector3(local, 0));
        return found;
    }

    public static bool ContainsScreenPoint(RectTransform rectangle, Vector2 screenPoint, Camera? camera) =>
        ScreenPointToLocalPoint(rectangle, screenPoint, camera, out var local) && rectangle.Rect.Contains(local);

    /// <summary>The box around one rectangle in the coordinates of another.</summary>
    public static Rect RelativeRect(Transform root, RectTransform child) =>
        Enclose(child.Rect, child.LocalToWorldMatrix * root.WorldToLocalMatrix);

    /// <summary>The box of pixels that a rectangle covers.</summary>
    public static Rect ScreenRect(RectTransform rectangle) =>
        ToScreen(
            rectangle.Rect,
            rectangle.LocalToWorldMatrix,
            rectangle.GetComponentInParent<Canvas>(includeInactive: true)?.EventCamera
        );

    /// <summary>Only the x and y axes are used, so a rectangle whose z scale is 0 can still be hit.</summary>
    internal static bool RayToLocalPoint(RectTransform rectangle, in Ray ray, out Vector2 localPoint)
    {
        var world = rectangle.LocalToWorldMatrix;
        var (right, up) = (world.X.AsVector3(), world.Y.AsVector3());
        var offset = ray.Origin - world.Translation;
        var (acrossUp, acrossRight) = (Vector3.Cross(ray.Direction, up), Vector3.Cross(offset, right));
        var determinant = Vector3.Dot(right, acrossUp);
        var solved =
            new Vector3(
                Vector3.Dot(offset, acrossUp),
                Vector3.Dot(ray.Direction, acrossRight),
                Vector3.Dot(up, acrossRight)
            ) / determinant;
        var hit = float.IsFinite(solved.X + solved.Y) && solved.Z >= 0;
        localPoint = hit ? solved.AsVector2() : Vector2.Zero;
        return hit;
    }

    internal static Rect Enclose(Rect rect, in Matrix4x4 matrix)
    {
        var center = Vector2.Transform(rect.Center, matrix);
        var reach =
            (Vector2.Abs(matrix.X.AsVector2() * rect.Width) + Vector2.Abs(matrix.Y.AsVector2() * rect.Height)) / 2;
        return new Rect(center - reach, reach * 2);
    }

    internal static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        return new Rect(min, Vector2.Max(Vector2.Min(a.Max, b.Max) - min, Vector2.Zero));
    }

    internal static Rect ToScreen(Rect rect, in Matrix4x4 toWorld, Camera? camera)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (
            var corner in (ReadOnlySpan<Vector2>)
                [rect.Min, new(rect.XMin, rect.YMax), rect.Max, new(rect.XMax, rect.YMin)]
        )
        {
            var point = WorldToScreenPoint(camera, Vector3.Transform(new Vector3(corner, 0), toWorld));
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return new Rect(min, max - min);
    }
}
