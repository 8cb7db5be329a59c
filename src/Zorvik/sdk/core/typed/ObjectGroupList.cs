/*
 * Records which groups hold a target, so that all its registrations can be removed without
 * searching every event class. EventDispatch drops this record once Count falls to zero.
 */
namespace Zorvik.Event;

/// <summary>The groups that one target is registered in.</summary>
internal sealed class ObjectGroupList(object target)
{
    readonly Dictionary<Type, EventGroup> groups = [];

    public int Count => groups.Count;

    public void Add(Type eventClass, EventGroup group) => groups.TryAdd(eventClass, group);

    public void Remove(Type eventClass)
    {
        if (groups.Remove(eventClass, out var group))
            group.Remove(target);
    }

    public void Clear()
    {
        // Removing the target changes the group and not this dictionary, so the loop stays valid;
        // the dictionary is emptied only afterwards.
        foreach (var group in groups.Values)
            group.Remove(target);
        groups.Clear();
    }
}
