namespace Zorvik.Tool;

/// <summary>A hash map whose values keep the order in which they were added, with removal in constant time.</summary>
public class StableNodeDictionary<TKey, TValue>
    where TKey : notnull
{
    readonly Dictionary<TKey, LinkedListNode<TValue>> map = [];
    readonly LinkedList<TValue> linkedList = [];

    public int Count => map.Count;

    /// <summary>The keys, in no particular order.</summary>
    public IReadOnlyCollection<TKey> Keys => map.Keys;

    /// <summary>A new list of the values in insertion order.</summary>
    public List<TValue> Values => [.. linkedList];

    protected IEnumerable<TValue> InOrder => linkedList;

    /// <summary>Writing a present key keeps its position.</summary>
    public TValue this[TKey key]
    {
        get => map[key].Value;
        set
        {
            if (map.TryGetValue(key, out var node))
                node.Value = value;
            else
                Add(key, value);
        }
    }

    public bool ContainsKey(TKey key) => map.ContainsKey(key);

    public void Add(TKey key, TValue value)
    {
        if (map.ContainsKey(key))
            Log.Error($"Add faild. {GetType().Name} -> The same key = {key}");
        else
            map[key] = linkedList.AddLast(value);
    }

    /// <summary>Removes the key and gives its value, or the default when it is missing.</summary>
    public TValue? Remove(TKey key)
    {
        if (!map.Remove(key, out var node))
            return default;
        linkedList.Remove(node);
        return node.Value;
    }

    public void Clear()
    {
        map.Clear();
        linkedList.Clear();
    }
}
