/*
 * Keeps delayed calls in one list as absolute due times, on the game clock or the real one.
 * FireDue runs what has come due, in the order of adding, and then sweeps out the spent entries.
 * Disposing an entry only empties its action, so it stays listed until that sweep.
 */
namespace Vorlund.Engine;

/// <summary>Calls that the main thread makes later, by the host's clock. Disposing one calls it off.</summary>
public static class Timers
{
    static readonly List<Entry> Waiting = [];

    /// <summary>By game time, which follows the time scale.</summary>
    public static IDisposable After(double seconds, Action action) =>
        Add(new(action, Time.PreciseNow + seconds, isScaled: true));

    public static IDisposable AfterReal(double seconds, Action action) =>
        Add(new(action, Time.PreciseRealTime + seconds, isScaled: false));

    internal static void FireDue()
    {
        var realTime = Time.PreciseRealTime;
        // The count is taken before the loop, so a timer that an action adds, even with zero
        // delay, waits for the next call.
        for (int index = 0, count = Waiting.Count; index < count; index++)
        {
            if (
                Waiting[index] is { Action: { } action } entry
                && (entry.IsScaled ? Time.PreciseNow : realTime) >= entry.Due
            )
            {
                // Emptied before the run, so the sweep below drops it.
                entry.Dispose();
                Guard.Run(action);
            }
        }
        Waiting.RemoveAll(static entry => entry.Action == null);
    }

    internal static void Reset() => Waiting.Clear();

    static Entry Add(Entry entry)
    {
        Waiting.Add(entry);
        return entry;
    }

    sealed class Entry(Action action, double due, bool isScaled) : IDisposable
    {
        public Action? Action { get; private set; } = action;
        public double Due => due;
        public bool IsScaled => isScaled;

        public void Dispose() => Action = null;
    }
}
