namespace Vorlund.Engine;

/// <summary>
/// Something named that is destroyed rather than dropped: a scene object, a component or an asset. References to it
/// outlive it, so test them with <c>IsAlive</c>.
/// </summary>
public abstract class EngineObject
{
    static readonly Queue<EngineObject> Doomed = [];
    static int lastId;

    bool isDying;

    public virtual string Name { get; set; } = "";

    /// <summary>Unique in the process.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref lastId);

    /// <summary>True once the destruction, callbacks included, is over.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool IsDying => isDying;

    /// <summary>Destroys it at the end of the frame.</summary>
    public void Destroy() => Doomed.Enqueue(this);

    /// <summary>Destroys it after that much game time.</summary>
    public void Destroy(float delay) => Timers.After(delay, Destroy);

    public void DestroyNow()
    {
        if (isDying)
            return;
        isDying = true;
        Dismantle();
        IsDestroyed = true;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var doomed))
            doomed.DestroyNow();
    }

    internal static void ForgetDoomed() => Doomed.Clear();

    /// <summary>Lets go of what it holds. A component gets this call only when it got <c>OnCreate</c>.</summary>
    protected virtual void OnDestroy() { }

    private protected virtual void Dismantle() => Guard.Run(static self => self.OnDestroy(), this);
}
