using System.Collections.Concurrent;

namespace Vorlund.Engine;

/// <summary>
/// The way back to the main thread. Each host has a queue of its own, so work that takes <see cref="Current"/>
/// when it starts cannot report into a later host.
/// </summary>
public sealed class MainThread : SynchronizationContext
{
    readonly ConcurrentQueue<Action> queue = [];
    readonly int threadId = Environment.CurrentManagedThreadId;
    readonly object workLock = new();
    int workUnderWay;

    public static new MainThread Current { get; private set; } = new();

    public static bool IsCurrent => Environment.CurrentManagedThreadId == Current.threadId;

    /// <summary>Runs the action early in the next frame. Any thread may call it.</summary>
    public static void Post(Action action) => Current.Enqueue(action);

    /// <summary>Runs work on the thread pool, and then hands the ended task to the main thread.</summary>
    public static void RunInBackground<T>(Func<T> work, Action<Task<T>> done) => Await(Task.Run(work), done);

    public static void RunInBackground(Action work, Action<Task> done) => Await(Task.Run(work), done);

    /// <summary>Calls back in a later frame once the task has ended. Until then the headless clock stands still.</summary>
    public static void Await<TTask>(TTask task, Action<TTask> done)
        where TTask : Task
    {
        var home = Current;
        var work = BeginWork();
        task.ContinueWith(
            _ =>
            {
                home.Enqueue(() => done(task));
                work.Dispose();
            },
            TaskScheduler.Default
        );
    }

    /// <summary>Marks real work on another thread, which the headless clock must not run ahead of, until disposed.</summary>
    public static IDisposable BeginWork() => new Work(Current);

    public void Enqueue(Action action) => queue.Enqueue(action);

    public override void Post(SendOrPostCallback callback, object? state) => Enqueue(() => callback(state));

    public override SynchronizationContext CreateCopy() => this;

    internal static void Reset() => Current = new();

    internal void RunQueued()
    {
        for (var count = queue.Count; count > 0 && queue.TryDequeue(out var action); count--)
            Guard.Run(action);
    }

    /// <summary>False when work is still under way after that long.</summary>
    internal bool WaitForWork(TimeSpan patience)
    {
        lock (workLock)
            return workUnderWay == 0 || Monitor.Wait(workLock, patience);
    }

    sealed class Work : IDisposable
    {
        MainThread? home;

        public Work(MainThread home)
        {
            this.home = home;
            lock (home.workLock)
                home.workUnderWay++;
        }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref home, null) is not { } ended)
                return;
            lock (ended.workLock)
            {
                if (--ended.workUnderWay == 0)
                    Monitor.PulseAll(ended.workLock);
            }
        }
    }
}
