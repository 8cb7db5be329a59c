namespace ZorvikSdk.ZorvikId;

/// <summary>Carries events between the module's core, its driver and its screens, at once and on the main thread.</summary>
public sealed class EventBus
{
    readonly Dictionary<Type, List<Action<object>>> listeners = [];
    readonly Dictionary<Delegate, Action<object>> delegateMap = [];

    static EventBus() => StaticState.OnReset(Instance.ClearAllEvents);

    public static EventBus Instance { get; } = new();

    /// <summary>The game's debug log, which gets a line for each event.</summary>
    public Action<string>? DebugLog { get; set; }

    public void Subscribe<T>(Action<T> handler)
        where T : ZVIEvent
    {
        Action<object> wrapper = message => handler((T)message);
        if (!listeners.TryGetValue(typeof(T), out var wrappers))
            listeners[typeof(T)] = wrappers = [];
        wrappers.Add(wrapper);
        delegateMap[handler] = wrapper;
    }

    public void Unsubscribe<T>(Action<T> handler)
        where T : ZVIEvent
    {
        if (!listeners.TryGetValue(typeof(T), out var wrappers) || !delegateMap.Remove(handler, out var wrapper))
            return;
        wrappers.Remove(wrapper);
        if (wrappers.Count == 0)
            listeners.Remove(typeof(T));
    }

    /// <summary>Delivers to the handlers of <typeparamref name="T"/>, none of which may subscribe to it or unsubscribe meanwhile.</summary>
    public void Publish<T>(T message)
        where T : ZVIEvent
    {
        DebugLog?.Invoke($"{ZVIManager.LogPrefix}<color=cyan>[EventBus]</color> Send event:{message.GetType().Name}");
        if (!listeners.TryGetValue(typeof(T), out var wrappers))
            return;
        foreach (var deliver in wrappers)
            deliver(message);
    }

    public void ClearAllEvents()
    {
        listeners.Clear();
        delegateMap.Clear();
    }
}
