namespace Zorvik.Event;

/// <summary>One registration for a class of events. It lives as long as its target does.</summary>
internal sealed class EventObject(object target, Action<object> handler)
{
    public object Target => target;
    public Action<object> EventDelgate => handler;
    public bool IsLife => EventDispatch.IsAlive(target);
}
