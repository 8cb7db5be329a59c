/*
 * Lays children one after another along the constructor's direction and aligns each separately
 * across it. WishOf supplies each child's sizes, which Measure adds up along the direction or
 * takes the largest of across it. ArrangeAlong divides the room from those totals, ArrangeAcross
 * fits each child to the inner size, and both finish in PlaceInCell. A child whose size is not
 * controlled still gets a cell, but keeps its own size within it.
 */
namespace Vorlund.Engine.UI;

/// <summary>A row or a column. Children first get their least size, then their preferred one, and share the rest by weight.</summary>
public abstract class LinearLayoutGroup(Axis direction) : LayoutGroup
{
    [Saved]
    public float Spacing
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Whether the group sets its children's widths. Otherwise they keep their own.</summary>
    [Saved]
    public bool ChildControlWidth
    {
        get;
        set => SetLayout(ref field, value);
    }

    [Saved]
    public bool ChildControlHeight
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Whether every child takes a share of the spare width.</summary>
    [Saved]
    public bool ChildForceExpandWidth
    {
        get;
        set => SetLayout(ref field, value);
    }

    [Saved]
    public bool ChildForceExpandHeight
    {
        get;
        set => SetLayout(ref field, value);
    }

    [Saved]
    public bool ReverseArrangement
    {
        get;
        set => SetLayout(ref field, value);
    }

    public override LayoutSize Measure(Axis axis)
    {
        var children = CollectChildren();
        Func<float, float, float> combine = axis == direction ? static (a, b) => a + b : MathF.Max;
        float min = 0,
            preferred = 0,
            flexible = 0;
        foreach (var child in children)
        {
            var wish = WishOf(child, axis);
            min = combine(min, wish.Min);
            preferred = combine(preferred, wish.Preferred);
            flexible = combine(flexible, wish.Flexible);
        }
        // Padding and gaps go into both the least and preferred totals, so ArrangeAlong compares
        // them with the full rectangle, not the inner size.
        var gaps = Padding.Along(axis) + (axis == direction ? Spacing * Math.Max(0, children.Count - 1) : 0);
        return new LayoutSize(min + gaps, preferred + gaps, flexible);
    }

    public override void Arrange(Axis axis)
    {
        if (axis == direction)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    void ArrangeAlong(Axis axis)
    {
        var total = Measure(axis);
        var room = RectTransform.Rect.Size[(int)axis];
        var spare = Math.Max(0, room - total.Preferred);
        // The share of the way from least to preferred that all children get. Room 150 between
        // totals of 100 and 200 gives 0.5, so a child wishing 40 to 80 gets 60. Equal totals would
        // divide by zero and need no share.
        var granted =
            total.Preferred > total.Min ? Math.Clamp((room - total.Min) / (total.Preferred - total.Min), 0, 1) : 0;
        var sparePerWeight = total.Flexible > 0 ? spare / total.Flexible : 0;
        // Alignment matters only when spare room is left that no child takes. The padding is taken
        // off because StartOffset expects the content alone.
        var offset =
            spare > 0 && total.Flexible == 0
                ? StartOffset(axis, total.Preferred - Padding.Along(axis))
                : Padding.Leading(axis);

        // Collected after Measure, which refills the same list and would undo the reversal.
        var children = CollectChildren();
        if (ReverseArrangement)
            children.Reverse();
        foreach (var child in children)
        {
            var wish = WishOf(child, axis);
            var cell = float.Lerp(wish.Min, wish.Preferred, granted) + wish.Flexible * sparePerWeight;
            PlaceInCell(child, axis, offset, cell);
            offset += cell + Spacing;
        }
    }

    void ArrangeAcross(Axis axis)
    {
        foreach (var child in CollectChildren())
        {
            var wish = WishOf(child, axis);
            // The least size wins even where it overflows. In an inner size of 100, a wish of 20
            // to 60 gets 60, or all 100 if it is flexible.
            var cell = Math.Max(
                wish.Min,
                wish.Flexible > 0 ? InnerSize(axis) : Math.Min(InnerSize(axis), wish.Preferred)
            );
            PlaceInCell(child, axis, StartOffset(axis, cell), cell);
        }
    }

    void PlaceInCell(RectTransform child, Axis axis, float offset, float cell)
    {
        var size = Controls(axis) ? cell : child.Rect.Size[(int)axis];
        // The child is aligned within its cell, which matters when an uncontrolled child is
        // smaller than the cell.
        Place(child, axis, offset + (cell - size) * ChildAlignment.Shares()[(int)axis], size);
    }

    LayoutSize WishOf(RectTransform child, Axis axis)
    {
        var own = child.Rect.Size[(int)axis];
        // An uncontrolled child's current size is both its least and preferred wish, so lack of
        // room never shrinks it.
        var wish = Controls(axis) ? Layout.Measure(child, axis) : new LayoutSize(own, own, 0);
        var expands = axis == Axis.Horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;
        // Forced expansion gives a weight of at least 1, and a larger weight of the child's own
        // stays.
        return expands ? wish with { Flexible = Math.Max(1, wish.Flexible) } : wish;
    }

    bool Controls(Axis axis) => axis == Axis.Horizontal ? ChildControlWidth : ChildControlHeight;
}
