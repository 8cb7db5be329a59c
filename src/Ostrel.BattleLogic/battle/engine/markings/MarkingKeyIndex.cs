namespace Ostrel.BattleLogic;

/// <summary>
/// Numbers marking keys in the order first seen. Every hit writes a score of keys into four tables each, so the
/// tables share one index and a key is looked up once.
/// </summary>
internal sealed class MarkingKeyIndex
{
    readonly Dictionary<Key, int> _numbers = [];
    readonly List<BattleMarkingKey> _keys = [];

    public BattleMarkingKey this[int number] => _keys[number];

    /// <summary>The key's number, or -1 when it was never seen.</summary>
    public int Find(BattleMarkingKey key) => _numbers.TryGetValue(new(key), out var number) ? number : -1;

    public int NumberOf(BattleMarkingKey key)
    {
        if (_numbers.TryGetValue(new(key), out var number))
            return number;
        _numbers.Add(new(key), _keys.Count);
        _keys.Add(key);
        return _keys.Count - 1;
    }

    // The comparer's hash adds three small numbers, so that most keys of a battle would collide.
    readonly struct Key(BattleMarkingKey key) : IEquatable<Key>
    {
        const int TypeSpread = 7919;
        const int GiverSpread = 1000003;

        readonly BattleMarkingKey _key = key;

        public bool Equals(Key other) => BattleMarkingKeyComparer.Instance.Equals(_key, other._key);

        public override bool Equals(object? other) => other is Key key && Equals(key);

        public override int GetHashCode() => _key.Item1 * TypeSpread + (int)_key.Item2 + _key.Item3 * GiverSpread;
    }
}
