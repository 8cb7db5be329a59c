namespace Zorvik.Event;

/// <summary>An event dispatcher whose key is the event's class, and whose handlers each belong to a target object.</summary>
public sealed class EventDispatch
{
    static Lazy<EventDispatch> sEventdp = new(() => new EventDispatch());

    readonly Dictionary<Type, EventGroup> mReceiver = [];

    // A target is known by itself and not by its hash code alone, which two live targets may share.
    Dictionary<object, ObjectGroupList> objParentlists = [];

    static EventDispatch() => StaticState.OnReset(() => sEventdp = new(() => new EventDispatch()));

    EventDispatch() { }

    public static EventDispatch Eventdp => sEventdp.Value;

    /// <summary>Registers a handler. A target's first registration for a class wins.</summary>
    public static void Reg(object target, Type eventClass, Action<object>? handler)
    {
        if (handler is null)
            return;
        Eventdp.mReceiver.TryAdd(eventClass, new EventGroup());
        Eventdp.objParentlists.TryAdd(target, new ObjectGroupList(target));
        var group = Eventdp.mReceiver[eventClass];
        group.Add(target, handler);
        Eventdp.objParentlists[target].Add(eventClass, group);
    }

    public static void UnReg(object? target, Type eventClass)
    {
        if (target is null || !Eventdp.objParentlists.TryGetValue(target, out var groups))
            return;
        groups.Remove(eventClass);
        if (groups.Count == 0)
            Eventdp.objParentlists.Remove(target);
    }

    public static void UnRegAllEvent(object? target)
    {
        if (target is not null && Eventdp.objParentlists.Remove(target, out var groups))
            groups.Clear();
    }

    /// <summary>Forgets the targets that have been destroyed.</summary>
    public static void Refresh() =>
        Eventdp.objParentlists = Eventdp.objParentlists.Where(entry => IsAlive(entry.Key)).ToDictionary();

    public static void Send(Type eventClass, object eventObject) =>
        SdkGuard.Run(
            () => Eventdp.mReceiver.GetValueOrDefault(eventClass)?.Call(eventObject),
            e => ZorvikLog.LogError(ZorvikEventDispatch.Tag, "EventDispatch: " + e.Message)
        );

    // A destroyed scene object or asset is gone as much as a destroyed component is.
    internal static bool IsAlive(object target) => target is not EngineObject { IsDestroyed: true };
}
