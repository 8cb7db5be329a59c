using Vorlund.Engine.UI;

namespace Vorlund.Testing;

/// <summary>
/// What the last frame showed, asked by paths of object names: "Shop/Close" finds "Canvas/Shop/Frame/Close". It only
/// looks, so a player that runs inside a frame can use it as well as one that steps the host.
/// </summary>
public static class UIQuery
{
    /// <summary>Where in a rectangle a press is tried, as shares of its size: the middle first, then around it.</summary>
    static readonly Vector2[] AimPoints =
    [
        new(0.5f, 0.5f),
        new(0.5f, 0.9f),
        new(0.5f, 0.1f),
        new(0.1f, 0.5f),
        new(0.9f, 0.5f),
        new(0.03f, 0.03f),
        new(0.97f, 0.97f),
    ];

    /// <summary>The words of every label that was drawn in the last frame, tags included.</summary>
    public static IEnumerable<string> VisibleTexts => Drawn.OfType<Text>().Select(label => label.Content);

    /// <summary>Every graphic that was drawn in the last frame and lies within its camera's sight.</summary>
    public static IEnumerable<Graphic> Drawn =>
        CanvasSystem.Canvases.SelectMany(canvas =>
            canvas.Batcher.Graphics.Where(graphic => !IsBeyondFarPlane(graphic, canvas.RootCanvas.EventCamera))
        );

    /// <summary>The active objects that a path names, in tree order.</summary>
    public static IEnumerable<RectTransform> FindAll(string path)
    {
        var names = path.Split('/');
        return CanvasSystem
            .Canvases.Where(canvas => canvas.IsRootCanvas)
            .SelectMany(canvas => canvas.GetComponentsInChildren<RectTransform>())
            .Where(node => node.Name == names[^1] && HasAncestors(node, names.AsSpan(..^1)));
    }

    /// <summary>Whether anything on or below an object of this path was drawn in the last frame.</summary>
    public static bool IsShown(string path) =>
        FindAll(path).Any(node => Drawn.Any(graphic => graphic.Transform.IsChildOf(node)));

    /// <summary>A pixel where a press would reach an object of this path now, if there is one.</summary>
    public static Vector2? ReachablePoint(string path) =>
        FindAll(path).Select(ReachablePoint).FirstOrDefault(found => found is not null);

    public static Vector2? ReachablePoint(RectTransform target)
    {
        var box = RectTransformUtility.ScreenRect(target);
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var share in AimPoints)
        {
            var point = box.Min + box.Size * share;
            if (screen.Contains(point) && EventSystem.Raycast(point).Graphic?.Transform.IsChildOf(target) == true)
                return point;
        }
        return null;
    }

    /// <summary>A list hides its cells there while it binds them; the camera cuts them away, unlike the batcher.</summary>
    static bool IsBeyondFarPlane(Graphic graphic, Vorlund.Engine.Rendering.Camera? camera) =>
        camera?.IsBeyondFarPlane(
            graphic.RectTransform.TransformPoint(new Vector3(graphic.RectTransform.Rect.Center, 0))
        ) == true;

    static bool HasAncestors(Transform node, ReadOnlySpan<string> names)
    {
        for (var above = node.Parent; above is not null && !names.IsEmpty; above = above.Parent)
            if (above.Name == names[^1])
                names = names[..^1];
        return names.IsEmpty;
    }
}
