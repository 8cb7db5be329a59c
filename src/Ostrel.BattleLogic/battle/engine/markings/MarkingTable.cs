using System.Collections;
using System.Runtime.CompilerServices;

namespace Ostrel.BattleLogic;

/// <summary>Counts by marking key, in the order first written. A missing key counts 0.</summary>
public sealed class MarkingTable : IEnumerable<KeyValuePair<BattleMarkingKey, int>>
{
    const int FirstCapacity = 64;

    readonly MarkingKeyIndex _index;
    Cell[] _cells = [];
    int[] _order = [];

    // A cell holds a key only while it carries the current generation, so that clearing takes one step however
    // many keys there are: units clear several tables after every action and turn.
    int _generation = 1;

    public MarkingTable()
        : this(new MarkingKeyIndex()) { }

    internal MarkingTable(MarkingKeyIndex index) => _index = index;

    public int Count { get; private set; }

    public int this[BattleMarkingKey key]
    {
        get => Peek(key).Value;
        set => Entry(_index.NumberOf(key)) = value;
    }

    public bool Contains(BattleMarkingKey key) => Peek(key).IsPresent;

    public void Clear()
    {
        if (Count == 0)
            return;
        Count = 0;
        if (++_generation == int.MaxValue)
        {
            Array.Clear(_cells);
            _generation = 1;
        }
    }

    public IEnumerator<KeyValuePair<BattleMarkingKey, int>> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return new(_index[_order[i]], _cells[_order[i]].Value);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The count of the key with that number, created at 0 when missing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ref int Entry(int number)
    {
        if (number >= _cells.Length)
            Grow(number);
        ref var cell = ref _cells[number];
        if (cell.Generation != _generation)
        {
            cell = new() { Generation = _generation };
            if (Count == _order.Length)
                Array.Resize(ref _order, Math.Max(FirstCapacity, 2 * Count));
            _order[Count++] = number;
        }
        return ref cell.Value;
    }

    Cell Peek(BattleMarkingKey key)
    {
        var number = _index.Find(key);
        return number >= 0 && number < _cells.Length && _cells[number].Generation == _generation
            ? _cells[number]
            : default;
    }

    void Grow(int number)
    {
        Array.Resize(ref _cells, Math.Max(FirstCapacity, 2 * number));
    }

    struct Cell
    {
        public int Value;
        public int Generation;

        public readonly bool IsPresent => Generation != 0;
    }
}
