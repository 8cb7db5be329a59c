namespace Ostrel.BattleLogic;

/// <summary>
/// Numbers marking keys in the order first seen. Every hit writes a score of keys into four tables each, so the
/// tables share one index and a key is looked up once.
/// </summary>
internal sealed class MarkingKeyIndex
{
    const int FirstSlots = 64;

    // Open addressing with linear probing over slots that hold their key, so that a look-up reads one place. The
    // table is kept at most half full, and keys are never removed.
    Slot[] _slots = new Slot[FirstSlots];
    BattleMarkingKey[] _keys = new BattleMarkingKey[FirstSlots / 2];
    int _count;

    public BattleMarkingKey this[int number] =>
        (uint)number < (uint)_count ? _keys[number] : throw new ArgumentOutOfRangeException(nameof(number));

    /// <summary>The key's number, or -1 when it was never seen.</summary>
    public int Find(BattleMarkingKey key) => _slots[SlotOf(key)].Number - 1;

    public int NumberOf(BattleMarkingKey key)
    {
        var slot = SlotOf(key);
        if (_slots[slot].Number != 0)
            return _slots[slot].Number - 1;
        if (_count == _keys.Length)
        {
            Grow();
            slot = SlotOf(key);
        }
        _keys[_count] = key;
        _slots[slot] = new(key, ++_count);
        return _count - 1;
    }

    /// <summary>Where the key is, or the free slot where it would go.</summary>
    int SlotOf(in BattleMarkingKey key)
    {
        var mask = _slots.Length - 1;
        for (var slot = HashOf(key) & mask; ; slot = (slot + 1) & mask)
        {
            ref var held = ref _slots[slot];
            if (held.Number == 0 || held.Holds(key))
                return slot;
        }
    }

    void Grow()
    {
        Array.Resize(ref _keys, 2 * _keys.Length);
        _slots = new Slot[2 * _slots.Length];
        var mask = _slots.Length - 1;
        for (var number = 0; number < _count; number++)
        {
            var slot = HashOf(_keys[number]) & mask;
            while (_slots[slot].Number != 0)
                slot = (slot + 1) & mask;
            _slots[slot] = new(_keys[number], number + 1);
        }
    }

    // The parts are small numbers that differ in few bits, so they are spread by one multiplication and read from
    // its well-mixed upper half.
    static int HashOf(in BattleMarkingKey key)
    {
        var mixed =
            ((ulong)key.Item2 + ((ulong)(uint)key.Item1 << 40) + ((ulong)(uint)key.Item3 << 20)) * 0x9E3779B97F4A7C15UL;
        return (int)(mixed >> 32);
    }

    readonly struct Slot(BattleMarkingKey key, int number)
    {
        readonly long _detail = key.Item2;
        readonly int _type = key.Item1;
        readonly int _giver = key.Item3;

        /// <summary>The key's number plus 1; 0 while the slot is free.</summary>
        public readonly int Number = number;

        public bool Holds(in BattleMarkingKey key) => _type == key.Item1 && _detail == key.Item2 && _giver == key.Item3;
    }
}
