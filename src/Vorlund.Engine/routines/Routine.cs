using System.Collections;

namespace Vorlund.Engine;

/// <summary>
/// Work that spans frames. It may yield a <see cref="Wait"/>, an <see cref="IWaitable"/>, a <see cref="Task"/> or
/// another iterator, which runs nested; anything else waits for the next frame.
/// </summary>
public sealed class Routine : IWaitable
{
    static readonly List<Routine> Running = [];

    readonly Stack<IEnumerator> steps = [];
    readonly IEnumerator body;
    readonly Component owner;
    object? awaited;
    double wakeTime;
    int yieldedInFrame;

    Routine(Component owner, IEnumerator body)
    {
        (this.owner, this.body) = (owner, body);
        steps.Push(body);
    }

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal static Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"A routine cannot start on the inactive object '{owner.Name}'.");
            routine.Stop();
            return routine;
        }
        Running.Add(routine);
        owner.HasRoutines = true;
        routine.Resume();
        return routine;
    }

    /// <summary>Stops the owner's routines: all, or those of one iterator or one method's name.</summary>
    internal static void Stop(Component owner, object? which = null)
    {
        foreach (var routine in Running)
        {
            if (routine.owner == owner && (which == null || routine.body == which || routine.IsNamed(which as string)))
                routine.Stop();
        }
    }

    internal static void ResumeDue(FramePhase phase)
    {
        // Routines that start on the way have had their first step already.
        for (int index = 0, count = Running.Count; index < count; index++)
        {
            if (Running[index] is { IsDone: false } routine && routine.IsDue(phase))
                routine.Resume();
        }
        Running.RemoveAll(static routine => routine.IsDone);
    }

    internal static void Reset() => Running.Clear();

    // The compiler names an iterator's class after its method: <Name>d__1.
    bool IsNamed(string? name) => name != null && body.GetType().Name.StartsWith($"<{name}>", StringComparison.Ordinal);

    bool IsDue(FramePhase phase) =>
        awaited switch
        {
            Wait { Kind: Wait.WaitKind.EndOfFrame } => phase == FramePhase.EndOfFrame,
            Wait { Kind: Wait.WaitKind.FixedStep } => phase == FramePhase.FixedStep,
            _ when phase != FramePhase.Routines => false,
            IWaitable work => work.IsDone,
            Task task => task.IsCompleted,
            _ when yieldedInFrame == Time.FrameCount => false,
            Wait wait => ClockOf(wait) >= wakeTime,
            _ => true,
        };

    static double ClockOf(Wait wait) => wait.Kind == Wait.WaitKind.Real ? Time.PreciseRealTime : Time.PreciseNow;

    void Resume()
    {
        try
        {
            while (!IsDone && !TakeStep()) { }
        }
        catch (Exception failure)
        {
            Stop();
            Log.Exception(failure);
        }
    }

    /// <summary>True when the routine has begun to wait.</summary>
    bool TakeStep()
    {
        var step = steps.Peek();
        if (!step.MoveNext())
        {
            steps.Pop();
            IsDone |= steps.Count == 0;
            return false;
        }
        awaited = step.Current;
        if (awaited is IEnumerator nested and not IWaitable)
        {
            steps.Push(nested);
            return false;
        }
        yieldedInFrame = Time.FrameCount;
        if (awaited is Wait wait)
            wakeTime = ClockOf(wait) + wait.Duration;
        return true;
    }
}
