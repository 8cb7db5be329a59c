namespace Ostrel.BattleLogic;

/// <summary>
/// Numbers marking keys in the order first seen. Every hit writes a score of keys into four tables each, so the
/// tables share one index and a key is looked up once.
/// </summary>
internal sealed class MarkingKeyIndex
{
    readonly Dictionary<BattleMarkingKey, int> _numbers = new(BattleMarkingKeyComparer.Instance);
    readonly List<BattleMarkingKey> _keys = [];

    public BattleMarkingKey this[int number] => _keys[number];

    /// <summary>The key's number, or -1 when it was never seen.</summary>
    public int Find(BattleMarkingKey key) => _numbers.GetValueOrDefault(key, -1);

    public int NumberOf(BattleMarkingKey key)
    {
        if (_numbers.TryGetValue(key, out var number))
            return number;
        _numbers.Add(key, _keys.Count);
        _keys.Add(key);
        return _keys.Count - 1;
    }
}
