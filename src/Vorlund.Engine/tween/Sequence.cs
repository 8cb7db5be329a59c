/*
 * Keeps items sorted by start and drives them from one clock. The base class turns elapsed time
 * into a share and a pass, Show turns those into a time, and ShowTime moves the nested tweens
 * there and runs the callbacks it crosses. The builder methods only fill the list and stretch
 * length.
 */
namespace Vorlund.Engine;

/// <summary>Tweens and callbacks on one time line. A long frame passes none of them over.</summary>
public sealed class Sequence : Tween
{
    readonly List<Item> items = [];
    float length;
    float lastStart;
    int shownPass;
    float shownTime = -1;

    public override float Duration => length;

    private protected override Ease DefaultEase => Ease.Linear;

    public Sequence Append(Tween tween) => Insert(lastStart = length, tween);

    /// <summary>Starts with the tween that was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        // Tweens.Advance now skips it. Its full length is read here once, so set its delay and
        // loops first.
        tween.IsNested = true;
        return Add(new(time, tween, null), time + tween.FullLength);
    }

    public Sequence AppendInterval(float seconds)
    {
        // After a 2 s tween and a 1 s interval, Join starts at 2, not 3.
        lastStart = length;
        length += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(length, callback);

    public Sequence InsertCallback(float time, Action callback) => Add(new(time, null, callback), time);

    private protected override void Show(float share, int pass)
    {
        // Runs each finished pass to its end, then rewinds to -1, below every start from 0 up, so
        // callbacks at 0 fire again.
        for (; shownPass < pass; shownPass++)
        {
            ShowTime(length);
            ShowTime(-1);
        }
        ShowTime(share * length);
    }

    void ShowTime(float time)
    {
        var before = shownTime;
        shownTime = time;
        for (var step = 0; step < items.Count && !IsDone; step++)
        {
            // Going back, the order reverses, so of two tweens on one value the earlier writes
            // last.
            var item = items[time >= before ? step : items.Count - 1 - step];
            // Sums of floats can leave the last tween a hair short of its end.
            item.Tween?.MoveTo(time >= length ? float.MaxValue : time - item.Start);
            if (before < item.Start && item.Start <= time)
                Guard.Run(item.Callback);
        }
    }

    Sequence Add(Item item, float end)
    {
        // Items with equal starts keep the order they were added in.
        items.Insert(items.FindLastIndex(other => other.Start <= item.Start) + 1, item);
        length = MathF.Max(length, end);
        return this;
    }

    sealed record Item(float Start, Tween? Tween, Action? Callback);
}
