/*
 * Ties R3's default time and frame providers to the engine's clocks. Reset installs new providers,
 * so Tick no longer reaches items registered with the earlier frame provider. Timers do not go
 * through Tick: each GameTimer chains single Timers.After waits on scaled time.
 */
using R3;

namespace Vorlund.Engine;

/// <summary>Lets reactive timers and frame delays run on the main thread, by game time and by the host's frames.</summary>
internal static class ReactiveClocks
{
    static Frames frames = new();

    public static void Reset()
    {
        ObservableSystem.DefaultTimeProvider = new GameTime();
        ObservableSystem.DefaultFrameProvider = frames = new();
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
    }

    public static void Tick() => frames.Tick();

    sealed class Frames : FrameProvider
    {
        readonly List<IFrameRunnerWorkItem?> items = [];

        public override long GetFrameCount() => Time.FrameCount;

        public override void Register(IFrameRunnerWorkItem callback) => items.Add(callback);

        public void Tick()
        {
            // The count is taken first, so an item registered during the loop waits for the next
            // Tick.
            for (int index = 0, count = items.Count; index < count; index++)
            {
                // A finished item is only nulled, as removing it here would shift the indexes
                // still to come.
                if (!items[index]!.MoveNext(Time.FrameCount))
                    items[index] = null;
            }
            items.RemoveAll(static item => item == null);
        }
    }

    sealed class GameTime : TimeProvider
    {
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => (long)(Time.PreciseNow * TimeSpan.TicksPerSecond);

        public override DateTimeOffset GetUtcNow() => Time.UtcNow;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new GameTimer(() => callback(state));
            timer.Change(dueTime, period);
            return timer;
        }
    }

    sealed class GameTimer(Action tick) : ITimer
    {
        IDisposable? next;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            // The new schedule replaces the pending one; an infinite due time leaves the timer
            // stopped.
            Dispose();
            if (dueTime != Timeout.InfiniteTimeSpan)
                Schedule(Time.PreciseNow + dueTime.TotalSeconds, period);
            return true;
        }

        public void Dispose() => next?.Dispose();

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }

        void Schedule(double due, TimeSpan period) =>
            next = Timers.After(
                due - Time.PreciseNow,
                () =>
                {
                    // Scheduling before the tick lets the callback's own Change or Dispose act on
                    // the new wait. Due times build on the last due time, so lateness does not add
                    // up: due 1.0 with period 0.5, run at 1.1, gives 1.5; run at 1.8, it gives
                    // 1.8.
                    if (period > TimeSpan.Zero)
                        Schedule(Math.Max(due + period.TotalSeconds, Time.PreciseNow), period);
                    tick();
                }
            );
    }
}
