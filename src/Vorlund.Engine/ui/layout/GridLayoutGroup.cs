/*
 * Turns the number of children into columns and rows, which serve both to report the grid's wished
 * size and to place each child. Shape picks the count from the constraint, and Span converts a
 * number of cells into a length. A flexible grid reads the rectangle's current size along the
 * start axis, so its line count follows that size.
 */
namespace Vorlund.Engine.UI;

/// <summary>Places its children in equal cells, beginning at the upper left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// Keeps float rounding from dropping a cell that exactly fits.
    /// </summary>
    const float Tolerance = 0.001f;

    [Saved]
    public Vector2 CellSize
    {
        get;
        set => SetLayout(ref field, value);
    } = new(100, 100);

    [Saved]
    public Vector2 Spacing
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Horizontal fills row by row, vertical column by column.</summary>
    [Saved]
    public Axis StartAxis
    {
        get;
        set => SetLayout(ref field, value);
    }

    [Saved]
    public GridConstraint Constraint
    {
        get;
        set => SetLayout(ref field, value);
    }

    [Saved]
    public int ConstraintCount
    {
        get;
        set => SetLayout(ref field, Math.Max(1, value));
    } = 2;

    public override LayoutSize Measure(Axis axis)
    {
        var cells = Shape(CollectChildren().Count)[(int)axis];
        var preferred = Span(axis, cells) + Padding.Along(axis);
        // A flexible grid can wrap down to one cell per line, so only along its start axis is the
        // least size below the preferred one.
        var shrinks = Constraint == GridConstraint.Flexible && axis == StartAxis;
        return new LayoutSize(shrinks ? Span(axis, 1) + Padding.Along(axis) : preferred, preferred, LayoutSize.Unset);
    }

    public override void Arrange(Axis axis)
    {
        var children = CollectChildren();
        var shape = Shape(children.Count);
        // This is 0 without children, but then the loop that divides by it does not run.
        var perLine = (int)shape[(int)StartAxis];
        var start = StartOffset(axis, Span(axis, shape[(int)axis]));
        for (var i = 0; i < children.Count; i++)
        {
            var cell = axis == StartAxis ? i % perLine : i / perLine;
            Place(children[i], axis, start + cell * (CellSize + Spacing)[(int)axis], CellSize[(int)axis]);
        }
    }

    /// <summary>The columns (x) and rows (y) that this many children fill.</summary>
    Vector2 Shape(int count)
    {
        if (count == 0)
            return Vector2.Zero;
        var (limited, limit) = Constraint switch
        {
            GridConstraint.FixedColumnCount => (Axis.Horizontal, ConstraintCount),
            GridConstraint.FixedRowCount => (Axis.Vertical, ConstraintCount),
            _ => (StartAxis, CellsThatFit(StartAxis)),
        };
        var across = Math.Clamp(limit, 1, count);
        // Rounds up: five children in two fixed columns need (5 + 1) / 2 = 3 rows.
        var lines = (count + across - 1) / across;
        return limited == Axis.Horizontal ? new(across, lines) : new(lines, across);
    }

    /// <summary>
    /// The last cell needs no gap after it, so one spacing is added to the room: 320 with cells of
    /// 100 and gaps of 10 gives 330 / 110 = 3.
    /// </summary>
    int CellsThatFit(Axis axis) =>
        (int)((InnerSize(axis) + Spacing[(int)axis] + Tolerance) / (CellSize + Spacing)[(int)axis]);

    float Span(Axis axis, float cells) => cells * CellSize[(int)axis] + Math.Max(0, cells - 1) * Spacing[(int)axis];
}
