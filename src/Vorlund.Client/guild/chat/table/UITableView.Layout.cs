/*
 * Works out where rows lie along the scrolling axis and which cells are in view. ResizeContent
 * asks the data sources for margins and lengths, stores them in the holders and sizes the content.
 * RecalculateVisibleRange and RearrangeCell read those stored positions, so ResizeContent has to
 * run first and again whenever lengths or the number of cells change. A row holds
 * _numberOfCellsAtRowOrColumn cells, and only the last may be short.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

// Where each row lies, and which are in view.
public partial class UITableView
{
    bool IsVertical =>
        _direction switch
        {
            UITableViewDirection.TopToBottom => true,
            UITableViewDirection.RightToLeft => false,
            _ => throw OutOfRange(_direction),
        };

    float ContentLength => Along(_content.Rect.Size);
    float ViewLength => Along(_viewport.Rect.Size);

    static ArgumentOutOfRangeException OutOfRange(Enum value) => new(value.GetType().Name, value, null);

    /// <summary>
    /// Picks the scrolling axis, which lets the same arithmetic serve both directions.
    /// </summary>
    float Along(Vector2 pair) => IsVertical ? pair.Y : pair.X;

    /// <summary>
    /// Cells of one row share margins, length and position, and the position comes after the upper
    /// margin. Two rows with margins of 5 and a length of 40 start at 5 and 55, in a content of
    /// 100.
    /// </summary>
    void ResizeContent()
    {
        var (perRow, length) = (_numberOfCellsAtRowOrColumn, 0f);
        for (var row = 0; row * perRow < _holders.Count; row++)
        {
            float upper = 0,
                lower = 0,
                scalar = 0;
            for (var slot = 0; slot < perRow; slot++)
            {
                upper = Math.Max(upper, marginDataSource?.ScalarForUpperMarginInTableView(this, row) ?? 0);
                lower = Math.Max(lower, marginDataSource?.ScalarForLowerMarginInTableView(this, row) ?? 0);
                scalar = Math.Max(scalar, Source.ScalarForCellInTableView(this, row));
            }
            // The bound stops at the last cell: with 7 cells in rows of 3, the third row covers
            // index 6 alone.
            for (var index = row * perRow; index < Math.Min((row + 1) * perRow, _holders.Count); index++)
            {
                var holder = _holders[index];
                (holder.upperMargin, holder.lowerMargin, holder.scalar, holder.position) = (
                    upper,
                    lower,
                    scalar,
                    length + upper
                );
            }
            length += upper + scalar + lower;
        }
        _content.SetSize(IsVertical ? Axis.Vertical : Axis.Horizontal, length);
    }

    Range RecalculateVisibleRange(Vector2 normalizedPosition)
    {
        // With _ignoreCellLifeCycle the view is as long as the content, so the range takes in all
        // cells.
        var (view, perRow) = (_ignoreCellLifeCycle ? ContentLength : ViewLength, _numberOfCellsAtRowOrColumn);
        // Normalized position 1 is the start and 0 the end: with a content of 1000 and a view of
        // 200, 0.5 gives 400. Content shorter than the view starts at 0.
        var start = Math.Max(0, ContentLength - view) * (1 - Along(normalizedPosition));
        var (from, to) = (FindIndexOfCellAtPosition(start), FindIndexOfCellAtPosition(start + view));
        // Widens both ends to whole rows. In rows of 3 with 11 cells, 5 and 8 become 3 to 8; with
        // 8 cells, the end is cut to 7.
        return new(from / perRow * perRow, Math.Min((to / perRow + 1) * perRow, _holders.Count) - 1);
    }

    /// <summary>The last cell that starts at or before the position, or 0.</summary>
    int FindIndexOfCellAtPosition(float position)
    {
        var (low, high) = (0, _holders.Count - 1);
        while (low < high)
        {
            // A binary search over ascending positions. The middle is rounded up because low can
            // stay at it: with 2 and 3 left, rounding down would pick 2 forever.
            var middle = (low + high + 1) / 2;
            (low, high) = _holders[middle].position <= position ? (middle, high) : (low, middle - 1);
        }
        return low;
    }

    /// <summary>A cell's slot in its row, and the number of missing cells by half of which the row is shifted.</summary>
    (int Slot, int Shift) SlotOf(int index)
    {
        var perRow = _numberOfCellsAtRowOrColumn;
        var (slot, missing) = (index % perRow, perRow - _holders.Count % perRow);
        // Full rows need no alignment, and when the count divides evenly all cells return here.
        // With 8 cells in rows of 3, indexes 6 and 7 go on with one missing: RightOrTop puts them
        // in slots 1 and 2, Center keeps 0 and 1 with a shift of 1.
        if (index < _holders.Count / perRow * perRow)
            return (slot, 0);
        return _cellAlignment switch
        {
            UITableViewCellAlignment.LeftOrBottom => (slot, 0),
            UITableViewCellAlignment.Center => (slot, missing),
            UITableViewCellAlignment.RightOrTop => (slot + missing, 0),
            _ => throw OutOfRange(_cellAlignment),
        };
    }

    /// <summary>
    /// Needs a loaded cell.
    /// </summary>
    void RearrangeCell(int index)
    {
        var holder = _holders[index];
        var rect = holder.loadedCell!.rectTransform;
        var (content, anchor, beyondPivot) = (_content.Rect.Size, rect.AnchorMax, Vector2.One - rect.Pivot);
        var (slot, shift) = SlotOf(index);
        // The width of one slot. In a vertical table 300 wide with 3 per row it is 100; with pivot
        // and anchor at 0.5 and a shift of 1, slots 0 and 1 land at -50 and 50, evenly about the
        // middle.
        var across = (IsVertical ? content.X : content.Y) / _numberOfCellsAtRowOrColumn;
        var along = Along(content * anchor) - holder.position - Along(beyondPivot) * holder.scalar;
        rect.AnchoredPosition = IsVertical
            ? new((beyondPivot.X + slot) * across - anchor.X * (content.X - shift * across), along)
            : new(along, anchor.Y * (content.Y - shift * across) - (beyondPivot.Y + slot) * across);
        // Other cells keep their own size, though the holder's length still places them.
        if (holder.loadedCell.isAutoResize)
            rect.SizeDelta = IsVertical ? new(across, holder.scalar) : new(holder.scalar, across);
    }

    /// <summary>
    /// Both ends are included.
    /// </summary>
    readonly record struct Range(int from, int to)
    {
        public bool Holds(int index) => index >= from && index <= to;
    }
}
