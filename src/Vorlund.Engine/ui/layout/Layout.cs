/*
 * Keeps a queue of rectangles whose layout is out of date and lays each out from the top down,
 * first all widths, then all heights. MarkForRebuild climbs to the topmost connected group and
 * queues that; RebuildMarked later empties the queue through RebuildImmediate. Groups and fitters
 * call Measure during these passes to learn what an object wants. The static queue and the current
 * rectangle are shared without locks, so calls must come from one thread.
 */
namespace Vorlund.Engine.UI;

/// <summary>Measures objects and runs their size fitters and layout groups: at the end of the frame, or at once.</summary>
public static class Layout
{
    static readonly List<RectTransform> s_dirty = [];

    /// <summary>The rectangle being laid out, whose own changes must not ask for another pass.</summary>
    static RectTransform? s_rebuilding;

    static Layout() => StaticState.OnReset(s_dirty.Clear);

    public static float PreferredWidth(RectTransform rectangle) => Measure(rectangle, Axis.Horizontal).Preferred;

    public static float PreferredHeight(RectTransform rectangle) => Measure(rectangle, Axis.Vertical).Preferred;

    /// <summary>The combined wishes of the object's enabled layout elements.</summary>
    public static LayoutSize Measure(RectTransform rectangle, Axis axis)
    {
        // Each of the three wishes is decided separately, so one component may settle the least
        // size and another the preferred.
        Wish min = Wish.None,
            preferred = Wish.None,
            flexible = Wish.None;
        foreach (var component in rectangle.SceneObject.ComponentList)
        {
            if (component is not (ILayoutElement element and Component { Enabled: true }))
                continue;
            var size = element.Measure(axis);
            min = min.Or(size.Min, element.LayoutPriority);
            preferred = preferred.Or(size.Preferred, element.LayoutPriority);
            flexible = flexible.Or(size.Flexible, element.LayoutPriority);
        }
        // The preferred size is raised to the least: wishes of 60 and 50 come out as 60 and 60.
        return new LayoutSize(min.Value, Math.Max(min.Value, preferred.Value), flexible.Value);
    }

    /// <summary>Lays out the rectangle and everything active below it now.</summary>
    public static void RebuildImmediate(RectTransform rectangle)
    {
        // Rebuilds can nest, so the outer rectangle is put back afterwards, even on an exception.
        var outer = s_rebuilding;
        s_rebuilding = rectangle;
        try
        {
            // Widths for the whole tree come first, because a height may depend on a settled
            // width.
            Arrange(rectangle, Axis.Horizontal);
            Arrange(rectangle, Axis.Vertical);
        }
        finally
        {
            s_rebuilding = outer;
        }
    }

    /// <summary>Has the rectangle, with the groups it is part of, laid out before the next drawing.</summary>
    public static void MarkForRebuild(RectTransform rectangle)
    {
        var root = rectangle;
        // A parent's group sizes and places this rectangle, so the climb goes on until a parent
        // has no active group.
        while (root.Parent is RectTransform parent && Find<LayoutGroup>(parent) is not null)
            root = parent;
        if (root.LayoutQueued || Find<ILayoutController>(root) is null || IsBeingRebuilt(root))
            return;
        root.LayoutQueued = true;
        s_dirty.Add(root);
    }

    internal static void RebuildMarked()
    {
        // The count is read again each round, so a rectangle queued by a rebuild is handled in
        // this same run.
        for (var i = 0; i < s_dirty.Count; i++)
        {
            if (s_dirty[i].IsDestroyed)
                continue;
            RebuildImmediate(s_dirty[i]);
            // Cleared only after the rebuild, so the rectangle cannot queue itself again
            // meanwhile.
            s_dirty[i].LayoutQueued = false;
        }
        s_dirty.Clear();
    }

    static bool IsBeingRebuilt(RectTransform rectangle) =>
        s_rebuilding is not null && rectangle.IsChildOf(s_rebuilding);

    static void Arrange(RectTransform rectangle, Axis axis)
    {
        if (!rectangle.SceneObject.ActiveInHierarchy)
            return;
        // The fitter sets the size that the group then divides, and both precede the children,
        // whose own layout depends on the result.
        Find<ContentSizeFitter>(rectangle)?.Arrange(axis);
        Find<LayoutGroup>(rectangle)?.Arrange(axis);
        for (var i = 0; i < rectangle.ChildCount; i++)
            if (rectangle.GetChild(i) is RectTransform child)
                Arrange(child, axis);
    }

    static T? Find<T>(RectTransform rectangle)
        where T : class
    {
        foreach (var component in rectangle.SceneObject.ComponentList)
            if (component is T found && component.IsActiveAndEnabled)
                return found;
        return null;
    }

    readonly record struct Wish(float Value, int Priority)
    {
        public static Wish None => new(0, int.MinValue);

        /// <summary>
        /// A negative value never wins. A wish of 80 at priority 0 gives way to 50 at priority 1,
        /// but stays if the latter is -1.
        /// </summary>
        public Wish Or(float value, int priority) =>
            value >= 0 && (priority > Priority || (priority == Priority && value > Value))
                ? new(value, priority)
                : this;
    }
}
