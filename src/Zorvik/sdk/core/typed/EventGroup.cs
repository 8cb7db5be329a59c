/*
 * Keeps handlers in registration order in a linked list, with a map from target to list node so
 * that one target can be removed without a search. Add and Remove must change both together. Call
 * also drops registrations whose target has been destroyed.
 */
namespace Zorvik.Event;

/// <summary>The registrations for one class of events, at most one for each target.</summary>
internal sealed class EventGroup
{
    readonly LinkedList<EventObject> Delgates = [];
    readonly Dictionary<object, LinkedListNode<EventObject>> map = [];

    public void Add(object target, Action<object> handler)
    {
        // A second handler for the same target is ignored, so replacing one means removing it
        // first.
        if (!map.ContainsKey(target))
            map[target] = Delgates.AddLast(new EventObject(target, handler));
    }

    public void Remove(object target)
    {
        if (map.Remove(target, out var node))
            Delgates.Remove(node);
    }

    public void Call(object eventObject)
    {
        foreach (var registration in Delgates.Walk().Select(node => node.Value))
        {
            // Checked just before each call, since an earlier handler may have destroyed this
            // target.
            if (registration.IsLife)
                SdkGuard.Run(null, () => registration.EventDelgate(eventObject));
            else
                Remove(registration.Target);
        }
    }
}
