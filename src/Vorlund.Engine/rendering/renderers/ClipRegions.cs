/*
 * Walks from a transform up through its parents, projects each mask's corners to the screen and
 * intersects the resulting boxes. Renderer.DrawTagged sets the result as the clip around a draw.
 * The boxes are axis-aligned, so a rotated mask clips to the box around it.
 */
using System.Numerics;

namespace Vorlund.Engine.Rendering;

/// <summary>Finds the part of the screen that the masks above a transform leave open.</summary>
internal static class ClipRegions
{
    static readonly List<IClipRegion> Found = [];

    /// <summary>In screen pixels; null when no mask is above it.</summary>
    public static Rect? Around(Transform transform, Camera camera)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        var (min, max) = (new Vector2(float.MinValue), new Vector2(float.MaxValue));
        var isClipped = false;
        for (var node = transform; node is not null; node = node.Parent)
        {
            node.SceneObject.GetComponents(Found);
            foreach (var region in Found)
            {
                if (!region.TryGetClipCorners(corners))
                    continue;
                var (low, high) = ScreenBox(corners, camera);
                (min, max, isClipped) = (Vector2.Max(min, low), Vector2.Min(max, high), true);
            }
        }
        Found.Clear();
        // Masks that do not overlap leave max below min, such as 200 against 300. The size then
        // becomes zero, giving an empty box, because null would mean no clipping at all.
        var size = Vector2.Max(max - min, Vector2.Zero);
        return isClipped ? new Rect(min.X, min.Y, size.X, size.Y) : null;
    }

    static (Vector2 Min, Vector2 Max) ScreenBox(ReadOnlySpan<Vector3> corners, Camera camera)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var pixel = camera.WorldToScreenPoint(corner).AsVector2();
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return (min, max);
    }
}
