namespace Zorvik;

/// <summary>The handlers of one event key, in registration order.</summary>
internal sealed class EventObject
{
    readonly LinkedList<ZorvikEventHandler> eventList = [];

    public void Add(ZorvikEventHandler handler)
    {
        if (!eventList.Contains(handler))
            eventList.AddLast(handler);
    }

    public void Remove(ZorvikEventHandler handler) => eventList.Remove(handler);

    public void SendEvent(EventData e)
    {
        foreach (var node in eventList.Walk())
        {
            // A static method has no target and lives for ever; a destroyed engine object loses its handlers.
            if (node.Value.Target is EngineObject { IsDestroyed: true })
                eventList.Remove(node);
            else
                SdkGuard.Run(ZorvikEventDispatch.Tag, () => node.Value(e.Key, e.Data));
        }
    }
}
