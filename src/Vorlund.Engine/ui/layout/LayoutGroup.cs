/*
 * Gives row, column and grid groups their common parts: collecting children, finding where content
 * starts, and placing one child along one axis. Layout calls Measure to learn the group's wishes
 * and Arrange once per axis, widths first.
 */
namespace Vorlund.Engine.UI;

/// <summary>Places the active children of its object, anchoring them to its upper left corner.</summary>
public abstract class LayoutGroup : UIComponent, ILayoutElement, ILayoutController
{
    /// <summary>
    /// Refilled by each CollectChildren call, so a caller must not rely on an earlier result, or
    /// its order, after calling again.
    /// </summary>
    readonly List<RectTransform> _children = [];

    [Saved]
    public RectOffset Padding
    {
        get;
        set => SetLayout(ref field, value);
    }

    [Saved]
    public TextAnchor ChildAlignment
    {
        get;
        set => SetLayout(ref field, value);
    }

    public abstract LayoutSize Measure(Axis axis);

    public abstract void Arrange(Axis axis);

    protected override void OnEnable() => SetLayoutDirty();

    protected override void OnDisable() => SetLayoutDirty();

    /// <summary>The children that take part, in sibling order. The list is reused.</summary>
    private protected List<RectTransform> CollectChildren()
    {
        _children.Clear();
        // Only the child's own active flag counts, so a group under an inactive object still
        // measures its children.
        for (var i = 0; i < Transform.ChildCount; i++)
            if (
                Transform.GetChild(i) is RectTransform { SceneObject.ActiveSelf: true } child
                && child.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true }
            )
                _children.Add(child);
        return _children;
    }

    private protected float InnerSize(Axis axis) => RectTransform.Rect.Size[(int)axis] - Padding.Along(axis);

    /// <summary>How far from the left or top edge content of this size begins.</summary>
    private protected float StartOffset(Axis axis, float contentSize) =>
        Padding.Leading(axis) + (InnerSize(axis) - contentSize) * ChildAlignment.Shares()[(int)axis];

    private protected static void Place(RectTransform child, Axis axis, float offset, float size)
    {
        // Anchored at the upper left with y pointing up, a child lies at negative y. Offset 10,
        // height 40 and pivot 0.5 give -10 - 20 = -30; the other axis keeps its position.
        child.SetAnchorsKeepingSize(Vector2.UnitY);
        child.SetSize(axis, size);
        child.AnchoredPosition =
            axis == Axis.Horizontal
                ? child.AnchoredPosition with
                {
                    X = offset + size * child.Pivot.X,
                }
                : child.AnchoredPosition with
                {
                    Y = -offset - size * (1 - child.Pivot.Y),
                };
    }
}
