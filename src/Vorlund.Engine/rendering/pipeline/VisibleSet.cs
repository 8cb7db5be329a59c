/*
 * Gathers the draws that one camera can see, then draws chosen parts of them in order. Collect
 * fills the item list from the pipeline's renderers and drawables, and must run before Draw, which
 * may then be called several times with other filters and sort modes. Both use the camera stored
 * by Collect; when it is null, only drawables are gathered.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Vorlund.Engine.Rendering;

/// <summary>What one camera sees, and the drawing of a filtered, sorted share of it.</summary>
internal sealed class VisibleSet
{
    readonly List<DrawItem> items = [];
    readonly List<DrawItem> chosen = [];
    Camera? camera;

    /// <summary>A null camera collects what is drawn over the finished screen.</summary>
    public void Collect(Camera? viewer)
    {
        // Set before anything is gathered, because DistanceTo reads it.
        camera = viewer;
        items.Clear();
        if (viewer is not null)
        {
            var frustum = viewer.Frustum;
            foreach (var renderer in RenderPipeline.Renderers)
                if (
                    viewer.SeesLayer(renderer.SceneObject.Layer)
                    && renderer.HasGeometry
                    && renderer.Bounds is var bounds
                    && frustum.Intersects(bounds)
                )
                    AddMaterials(renderer, DistanceTo(bounds.Center));
        }
        foreach (var drawable in RenderPipeline.Drawables)
            if (drawable.IsDrawnBy(viewer))
                Add(
                    new DrawItem
                    {
                        Drawable = drawable,
                        Order = drawable.SortingOrder,
                        Queue = RenderQueues.Transparent,
                        Distance = DistanceTo(drawable.SortPosition),
                    }
                );
    }

    public void Draw(
        CommandBuffer commands,
        ReadOnlySpan<string> tags,
        RendererFilter filter,
        SortMode sorting,
        Material? replacement,
        bool withCanvases
    )
    {
        chosen.Clear();
        foreach (ref var item in CollectionsMarshal.AsSpan(items))
            if ((withCanvases || item.Drawable is null) && filter.Accepts(item))
                chosen.Add(item);
        chosen.Sort(sorting == SortMode.Opaque ? DrawItem.FrontToBack : DrawItem.BackToFront);

        // An item has either a drawable or a renderer, so one of the two calls does nothing. The
        // camera is not null at a renderer's call, since Collect adds renderers only for a viewer.
        foreach (ref var item in CollectionsMarshal.AsSpan(chosen))
        {
            item.Drawable?.Draw(commands, camera);
            item.Renderer?.DrawTagged(commands, camera!, item.MaterialIndex, tags, replacement);
        }
    }

    /// <summary>
    /// Adds one item for each filled material slot; an empty slot is skipped but still counts in
    /// MaterialIndex. In a group of order 5, a renderer of order 2 gets the keys 5 and 2, and
    /// without a group 2 and 0, so a group's members are not mixed with those of another order.
    /// </summary>
    void AddMaterials(Renderer renderer, float distance)
    {
        var group = renderer.Group;
        for (var i = 0; i < renderer.SharedMaterials.Length; i++)
            if (renderer.SharedMaterials[i] is { } material)
                Add(
                    new DrawItem
                    {
                        Renderer = renderer,
                        MaterialIndex = i,
                        Order = group?.SortingOrder ?? renderer.SortingOrder,
                        OrderInGroup = group is null ? 0 : renderer.SortingOrder,
                        Queue = material.RenderQueue,
                        Distance = distance + renderer.SortingFudge,
                    }
                );
    }

    /// <summary>
    /// The count before adding serves as the sequence, so ties are drawn in the order of
    /// collection.
    /// </summary>
    void Add(DrawItem item) => items.Add(item with { Sequence = items.Count });

    /// <summary>
    /// Measures depth along the view direction, not the straight line: from the origin looking
    /// along +Z, the point (3, 4, 10) is at 10, not about 11.2. Points behind the camera come out
    /// negative.
    /// </summary>
    float DistanceTo(Vector3 point) =>
        camera is null ? 0 : Vector3.Dot(point - camera.Transform.Position, camera.Transform.Forward);
}
