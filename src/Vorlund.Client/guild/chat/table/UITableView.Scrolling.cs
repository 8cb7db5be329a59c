/*
 * Turns a cell and an alignment into a normalized scroll position, where 1 is the leading end (top
 * or right) and 0 the trailing one, and moves the scroll rect there at once or over time. Both
 * ways go through GetNormalizedPositionOfCellAt, which reads the holders' measured lengths and
 * positions, so the data must be loaded first. A timed scroll is a routine held in _autoScroll
 * until it ends or is stopped. Scroll events enter at OnScrollPositionChanged, which reloads cells
 * and then tells the reachable listener when an end is reached or left.
 */
using System.Collections;

namespace Vorlund.Client;

// Scrolling to a cell, and telling when an end is reached.
public partial class UITableView
{
    Routine? _autoScroll;
    /// <summary>
    /// Last known state of the two ends. ReloadDataInternal sets both without calling the listener,
    /// so later scroll events report only changes from there.
    /// </summary>
    bool _isReachingTopmostOrRightmost;
    bool _isReachingBottommostOrLeftmost;

    public void ScrollToCellAt(int index, UITableViewCellAlignment alignment, bool withMargin, float displacement) =>
        ScrollToCellAt(new UITableViewCellLocation(index, alignment, withMargin, displacement));

    public void ScrollToCellAt(UITableViewCellLocation location)
    {
        scrollRect.NormalizedPosition = GetNormalizedPositionOfCellAt(location);
        ReloadCells(scrollRect.NormalizedPosition, alwaysRearrange: false);
    }

    public void ScrollToCellAt(
        int index,
        float time,
        UITableViewCellAlignment alignment,
        bool withMargin,
        float displacement,
        Action? onScrollingFinished
    ) =>
        ScrollToCellAt(
            new UITableViewCellLocation(index, alignment, withMargin, displacement),
            time,
            onScrollingFinished
        );

    /// <summary>With no time it scrolls at once, and does not call back.</summary>
    public void ScrollToCellAt(UITableViewCellLocation location, float time, Action? onScrollingFinished)
    {
        if (time < 0)
            throw new ArgumentException("Time must be equal to or more than zero.");
        if (time == 0)
        {
            ScrollToCellAt(location);
            return;
        }
        StopAutoScroll(onScrollingFinished);
        _autoScroll = StartRoutine(AutoScroll(location, time, onScrollingFinished));
    }

    /// <summary>Calls back only when a scroll was running; one that failed at its start is not.</summary>
    public void StopAutoScroll(Action? onScrollingFinished)
    {
        // Read before the routine is stopped. The field is cleared before the callback, so a
        // callback that starts another scroll does not lose its handle.
        var running = _autoScroll is { IsDone: false };
        StopRoutine(_autoScroll);
        _autoScroll = null;
        if (running)
            onScrollingFinished?.Invoke();
    }

    public Vector2 GetNormalizedPositionOfCellAt(UITableViewCellLocation location)
    {
        if (location.index < 0 || location.index >= _holders.Count)
            throw BadIndex("Index must be less than cells' number and more than zero.");
        var holder = _holders[location.index];
        var (upper, lower) = location.withMargin ? (holder.upperMargin, holder.lowerMargin) : (0, 0);
        // Space from the viewport's leading edge to the cell's. Centred in a view of 1000, a cell
        // of 100 with margins 20 and 40 gets 0.5 * (1000 - 120) = 440, which centres the whole
        // block, 420 to 580.
        var spaceBefore = location.alignment switch
        {
            UITableViewCellAlignment.RightOrTop => upper,
            UITableViewCellAlignment.Center => 0.5f * (ViewLength - (holder.scalar + lower - upper)),
            UITableViewCellAlignment.LeftOrBottom => ViewLength - holder.scalar - lower,
            _ => throw OutOfRange(location.alignment),
        };
        // With content 3000, view 1000 and a cell at 500 lined up with the top, this is 1 - 500 /
        // 2000 = 0.75.
        var share = 1 - (holder.position - spaceBefore + location.displacement) / (ContentLength - ViewLength);
        var current = scrollRect.NormalizedPosition;
        return IsVertical
            ? new(AtLeastZero(current.X), AtLeastZero(share))
            : new(AtLeastZero(share), AtLeastZero(current.Y));

        // Content exactly as long as the view divides by zero above, and the infinite or NaN
        // result becomes 0. Values over 1 pass unchanged.
        static float AtLeastZero(float value) => float.IsFinite(value) && value > 0 ? value : 0;
    }

    IEnumerator AutoScroll(UITableViewCellLocation location, float time, Action? onScrollingFinished)
    {
        var (start, target, startTime) = (
            scrollRect.NormalizedPosition,
            GetNormalizedPositionOfCellAt(location),
            Time.Now
        );
        // The clamp makes the last step use a progress of exactly 1, so it lands on the target,
        // which is worked out once at the start.
        for (var progress = 0f; progress < 1; )
        {
            yield return null;
            progress = Math.Clamp((Time.Now - startTime) / time, 0, 1);
            scrollRect.NormalizedPosition = Vector2.Lerp(start, target, progress);
        }
        _autoScroll = null;
        onScrollingFinished?.Invoke();
    }

    (bool Leading, bool Trailing) EndsReachedAt(Vector2 normalizedPosition)
    {
        if (reachable?.TableViewReachableEdgeTolerance(this) is not { } tolerance)
            return default;
        var travel = ContentLength - ViewLength;
        // Distance scrolled from the leading end. With a travel of 1000 and a tolerance of 0.1,
        // the leading end counts below 0.1 and the trailing one above 999.9; with no travel, both
        // count at once.
        var offset = (1 - Along(normalizedPosition)) * travel;
        return (offset < tolerance, offset > travel - tolerance);
    }

    void OnScrollPositionChanged(Vector2 normalizedPosition)
    {
        if (_holders.Count == 0)
            return;
        ReloadCells(normalizedPosition, alwaysRearrange: false);
        // The old flags are kept to compare with, and the new ones stored before any listener
        // runs, so each end is reported once per crossing.
        var (wasLeading, wasTrailing) = (_isReachingTopmostOrRightmost, _isReachingBottommostOrLeftmost);
        var (leading, trailing) = (_isReachingTopmostOrRightmost, _isReachingBottommostOrLeftmost) = EndsReachedAt(
            normalizedPosition
        );
        if (leading && !wasLeading)
            reachable?.TableViewReachedTopmostOrRightmost(this);
        if (!leading && wasLeading)
            reachable?.TableViewLeftTopmostOrRightmost(this);
        if (trailing && !wasTrailing)
            reachable?.TableViewReachedBottommostOrLeftmost(this);
        if (!trailing && wasTrailing)
            reachable?.TableViewLeftBottommostOrLeftmost(this);
    }
}
