using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.UI;

/// <summary>Lists the graphics at a screen point. It reads the tree as it stands now, not as it was last drawn.</summary>
internal static class HitTest
{
    static readonly List<(Canvas Layer, RaycastResult Hit)> s_found = [];

    public static void Run(Vector2 screenPoint, List<RaycastResult> results)
    {
        foreach (var canvas in CanvasSystem.Canvases)
            if (canvas.IsRootCanvas && canvas.EventCamera is not { IsActiveAndEnabled: false })
                Visit(canvas.Transform, canvas, raycaster: null, new Pointer(screenPoint, canvas.EventCamera));

        results.Clear();
        foreach (var (_, hit) in s_found)
            results.Add(hit);
        s_found.Clear();
    }

    readonly record struct Pointer(Vector2 Position, Camera? Camera)
    {
        public Ray Ray { get; } = RectTransformUtility.ScreenPointToRay(Camera, Position);
    }

    static void Visit(Transform transform, Canvas layer, GraphicRaycaster? raycaster, in Pointer pointer)
    {
        if (!transform.SceneObject.ActiveSelf)
            return;
        if (transform is RectTransform node)
        {
            if (node.GetComponent<Canvas>() is { } canvas)
            {
                if (!canvas.Enabled)
                    return;
                layer = canvas.OverrideSorting ? canvas : layer;
                raycaster = canvas.GetComponent<GraphicRaycaster>() ?? raycaster;
            }
            if (
                node.GetComponent<Graphic>() is { Enabled: true, RaycastTarget: true } graphic
                && raycaster is { Enabled: true }
                && IsHit(graphic, raycaster, pointer)
            )
                Add(layer, new RaycastResult(graphic, pointer.Camera));
        }
        for (var i = 0; i < transform.ChildCount; i++)
            Visit(transform.GetChild(i), layer, raycaster, pointer);
    }

    // A graphic beyond the far plane is not drawn, so it takes no presses either: a list that moves its cells out of
    // sight while it binds them must not catch what was meant for what shows in their place.
    static bool IsHit(Graphic graphic, GraphicRaycaster raycaster, in Pointer pointer)
    {
        var rectangle = graphic.RectTransform;
        if (
            !RectTransformUtility.RayToLocalPoint(rectangle, pointer.Ray, out var point)
            || !rectangle.Rect.Contains(point)
            || pointer.Camera?.IsBeyondFarPlane(rectangle.TransformPoint(new Vector3(point, 0))) == true
        )
            return false;
        if (raycaster.IgnoreReversedGraphics && Vector3.Dot(rectangle.Forward, pointer.Ray.Direction) <= 0)
            return false;
        return CanvasGroup.AllAllow(rectangle, static group => group.BlocksRaycasts)
            && PassesFilters(rectangle, pointer);
    }

    /// <summary>A canvas that sorts on its own is outside the masks above it, for hits as for drawing.</summary>
    static bool PassesFilters(Transform start, in Pointer pointer)
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            foreach (var component in node.SceneObject.ComponentList)
                if (
                    component is IRaycastFilter filter and Component { Enabled: true }
                    && !filter.IsRaycastLocationValid(pointer.Position, pointer.Camera)
                )
                    return false;
            if (node.GetComponent<Canvas>() is { OverrideSorting: true })
                break;
        }
        return true;
    }

    /// <summary>The tree is walked back to front, so a hit goes before all earlier ones of its own layer.</summary>
    static void Add(Canvas layer, RaycastResult hit)
    {
        var index = 0;
        while (index < s_found.Count && Canvas.CompareDrawOrder(s_found[index].Layer, layer) > 0)
            index++;
        s_found.Insert(index, (layer, hit));
    }
}
