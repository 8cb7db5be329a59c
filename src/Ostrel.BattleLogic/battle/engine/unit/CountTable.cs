/*
 * Keeps tallies in one ordered dictionary that Add updates in place, while Save and Load copy it,
 * so counting on never changes a saved table.
 */
namespace Ostrel.BattleLogic;

/// <summary>Counts by key, in the order first written. A missing key counts 0.</summary>
internal sealed class CountTable
{
    OrderedDictionary<long, int> _counts = [];

    public int this[long key] => _counts.Count > 0 && _counts.TryGetValue(key, out var count) ? count : 0;

    public void Add(long key, int amount)
    {
        // When the key exists, TryAdd gives its index, and the sum is written there.
        if (!_counts.TryAdd(key, amount, out var index))
            _counts.SetAt(index, _counts.GetAt(index).Value + amount);
    }

    public void Clear()
    {
        if (_counts.Count > 0)
            _counts.Clear();
    }

    public OrderedDictionary<long, int> Save() => new(_counts);

    public void Load(OrderedDictionary<long, int> saved) => _counts = new(saved);
}
