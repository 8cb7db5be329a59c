using System.Collections;
using System.Runtime.InteropServices;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>One opening animation of a list. Its state is kept by item, so that it survives the recycling of cells.</summary>
internal abstract class ListOpening(RecyclingList list)
{
    readonly List<Item> items = [];
    Routine? routine;
    bool isRunning;

    protected RecyclingList List => list;

    protected abstract OpeningSettings Settings { get; }

    /// <summary>The value of an item whose turn has not come.</summary>
    protected virtual Vector3 Waiting => Vector3.Zero;

    protected abstract Vector3 Resting { get; }

    protected abstract Action? Ended { get; }

    /// <summary>Whether the running animation reaches the cells this frame.</summary>
    protected virtual bool Applies => true;

    public void Play()
    {
        var settings = Settings;
        if (!settings.Enabled)
            return;
        items.Clear();
        for (var index = 0; index < list.m_ItemTotalCount; index++)
            items.Add(new Item { Value = Waiting, Delay = settings.Interval * index });
        isRunning = true;
        ShowAll(Waiting);
        routine = list.StartRoutine(Run());
    }

    /// <summary>Gives the live cells the values of their items.</summary>
    public void Apply()
    {
        if (!isRunning || !Applies)
            return;
        foreach (var (index, cell) in list.LiveCells)
        {
            if (index < 0 || index >= items.Count)
                continue;
            var item = items[index];
            if (!item.Reported && item.Elapsed > 0)
            {
                items[index] = item with { Reported = true };
                list.ReportOpening(this, index, cell);
            }
            if (isRunning)
                Show(cell, item.Value);
        }
    }

    public void Finish()
    {
        if (!isRunning)
            return;
        Abandon();
        Ended?.Invoke();
    }

    /// <summary>Stops without a word, leaving no cell half-way.</summary>
    public void Abandon()
    {
        if (!isRunning)
            return;
        isRunning = false;
        routine?.Stop();
        ShowAll(Resting);
    }

    /// <summary>Makes room for new items, which join in the state of their neighbour.</summary>
    public void Insert(int count, bool atFront)
    {
        if (isRunning)
            items.InsertRange(atFront ? 0 : items.Count, Enumerable.Repeat(atFront ? items[0] : items[^1], count));
    }

    protected abstract void Show(RectTransform cell, Vector3 value);

    protected virtual Vector3 Blend(Vector3 start, float progress, float factor) =>
        Vector3.Lerp(start, Resting * factor, progress);

    static float Evaluate(AnimationCurve? curve, float share) =>
        curve is { Keys.Length: > 0 } ? curve.Evaluate(share * curve.EndTime) : 1;

    IEnumerator Run()
    {
        while (isRunning && items[^1].Elapsed < Settings.Duration)
        {
            Advance(Settings);
            Apply();
            yield return null;
        }
        Finish();
    }

    void ShowAll(Vector3 value)
    {
        foreach (var (_, cell) in list.LiveCells)
        {
            if (cell.IsAlive)
                Show(cell, value);
        }
    }

    void Advance(OpeningSettings settings)
    {
        StartFromFirstOnScreen(settings.Interval);
        foreach (ref var item in CollectionsMarshal.AsSpan(items))
        {
            if (item.Delay > 0)
            {
                item.Delay -= Time.DeltaTime;
                continue;
            }
            item.Elapsed = Math.Min(item.Elapsed + Time.DeltaTime, settings.Duration);
            var share = item.Elapsed / settings.Duration;
            item.Value = Blend(
                settings.Start,
                Maths.Clamp01(Evaluate(settings.Progress, share)),
                Evaluate(settings.Factor, share)
            );
        }
    }

    /// <summary>However far the list is scrolled, what is on screen does not wait for the items before it.</summary>
    void StartFromFirstOnScreen(float interval)
    {
        var first = list.FirstLiveIndex;
        if (first < 0 || first >= items.Count || items[first].Delay <= 0)
            return;
        for (var index = 0; index < items.Count; index++)
            items[index] = items[index] with { Delay = interval * Math.Max(index - first, 0) };
    }

    record struct Item(Vector3 Value, float Elapsed, float Delay, bool Reported);
}
