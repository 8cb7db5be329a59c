/*
 * Delivers named events to registered handlers and lets modules wait on named signals. The first
 * use of Instance creates the bus, and Init records its thread and opens the queue. Events sent on
 * that thread go straight to the handlers; those from other threads wait in the queue until
 * UpdateEvent drains it, after which the running signals are checked for time-out. The maps have
 * no lock, so registering and signal calls belong on the main thread.
 */
using System.Collections.Concurrent;
using Zorvik.Tool;

namespace Zorvik;

/// <summary>The SDK's event bus: named events with one data object, and named signals to wait on.</summary>
public sealed class ZorvikEventDispatch : ZorvikMonoManager<ZorvikEventDispatch>
{
    internal const string Tag = "Event";

    // The only state that other threads touch.
    static volatile int mainThreadId;
    /// <summary>
    /// Null before Init and after OnDestroy; an event sent from another thread during that time is
    /// dropped.
    /// </summary>
    static volatile ConcurrentQueue<EventData>? eventQue;

    readonly Dictionary<string, EventObject> receiver = [];
    readonly Dictionary<string, EventObject> receiverOnce = [];
    /// <summary>
    /// Ordered, so that UpdateSignal can walk it by index while callbacks add signals.
    /// </summary>
    readonly OrderedDictionary<string, SignalObject> signalDelgateMap = [];

    /// <summary>True on the thread that created the bus.</summary>
    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    public static void Register(string key, ZorvikEventHandler? handler, bool once = false)
    {
        // The two maps are separate: a handler is held once within a map, but one registered in
        // both is called twice for the next event.
        var map = once ? Instance.receiverOnce : Instance.receiver;
        if (!map.TryGetValue(key, out var handlers))
            map[key] = handlers = new EventObject();
        if (handler is not null)
            handlers.Add(handler);
    }

    public static void Register(IEnumerable<string>? keys, ZorvikEventHandler? handler)
    {
        foreach (var key in keys ?? [])
            Register(key, handler);
    }

    public static void UnRegister(string key, ZorvikEventHandler? handler)
    {
        // Without this check, removing a handler would create the bus just to find nothing in it.
        if (handler is null || !IsHaveInstance)
            return;
        Instance.receiver.GetValueOrDefault(key)?.Remove(handler);
        Instance.receiverOnce.GetValueOrDefault(key)?.Remove(handler);
    }

    public static void UnRegister(IEnumerable<string>? keys, ZorvikEventHandler? handler)
    {
        foreach (var key in keys ?? [])
            UnRegister(key, handler);
    }

    /// <summary>Delivers at once on the main thread, and in the next frame from any other.</summary>
    public static void Send(string? key, object? data = null)
    {
        // Until Init has run the stored id is 0, which no thread has, so even the main thread
        // takes the queue branch.
        if (IsMainThread)
            SendImmediate(key, data);
        else if (!string.IsNullOrEmpty(key))
            eventQue?.Enqueue(new EventData(key, data));
    }

    public static void SendImmediate(string? key, object? data = null)
    {
        if (!string.IsNullOrEmpty(key))
            Instance.SendEvent(new EventData(key, data));
    }

    /// <summary>Names the party that clears a signal: it is handed the completion of each wait.</summary>
    public static void SetSignal(string key, Action<Action<bool>>? handler)
    {
        ZorvikLog.Log(Tag, "SetSignal: key = " + key);
        // An existing signal is kept with its waiters; a new handler applies from the next wait
        // on, not to one already running.
        Instance.signalDelgateMap.TryAdd(key, new SignalObject());
        Instance.signalDelgateMap[key].signalDelgate = handler;
    }

    /// <summary>Calls back exactly once: at once with true when nobody has set the signal.</summary>
    public static void WaitingSignal(string key, Action<bool>? callback) =>
        SdkGuard.Run(
            Tag,
            () =>
            {
                if (!Instance.signalDelgateMap.TryGetValue(key, out var signal))
                {
                    callback?.Invoke(true);
                    return;
                }
                ZorvikLog.LogFormat(Tag, "WaitingSignal: key = {0}, delgate = {1}", key, callback);
                if (callback is not null)
                    signal.Start(callback);
            }
        );

    public override void Init()
    {
        eventQue = new ConcurrentQueue<EventData>();
        // The thread id is set last, so a Send before that point is queued and delivered by the
        // first update.
        ZorvikUpdateManager.AddUpdate(UpdateEvent);
        mainThreadId = Environment.CurrentManagedThreadId;
    }

    protected override void OnDestroy()
    {
        eventQue = null;
        mainThreadId = 0;
    }

    void UpdateEvent()
    {
        if (IsDestroyed)
            return;
        // The field is read anew on each pass, so the loop ends if a handler destroys the bus.
        // Events queued during the drain are delivered in the same pass.
        while (eventQue is { } queue && queue.TryDequeue(out var queued))
            SendEvent(queued);
        UpdateSignal();
    }

    void UpdateSignal()
    {
        // The count is fixed first: a signal added by a callback waits for the next frame. Signals
        // are never removed, so the indexes stay valid.
        for (int i = 0, count = signalDelgateMap.Count; i < count; i++)
            signalDelgateMap.GetAt(i).Value.Update();
    }

    void SendEvent(EventData e)
    {
        receiver.GetValueOrDefault(e.Key)?.SendEvent(e);
        receiverOnce.GetValueOrDefault(e.Key)?.SendEvent(e);
        // The whole entry goes once its handlers have run. One that throws does not prevent this,
        // as EventObject runs each under SdkGuard.
        receiverOnce.Remove(e.Key);
    }
}
