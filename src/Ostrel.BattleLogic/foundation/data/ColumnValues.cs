using System.Runtime.CompilerServices;

namespace Ostrel.BattleLogic;

/// <summary>
/// A row's columns of one kind: a value for each name, in the order in which the names were first set. Replacing a
/// value keeps its place. The names live in a <see cref="ColumnLayout"/> shared with the rows filled alike.
/// </summary>
public sealed class ColumnValues<T>
{
    // The values array is replaced before the layout that needs it, so that a reader never finds a layout longer
    // than its values.
    ColumnLayout layout = ColumnLayout.Empty;
    T[] values = [];

    public ColumnValues() { }

    /// <summary>A copy that shares nothing with the original but the names, which never change.</summary>
    public ColumnValues(ColumnValues<T> original)
    {
        var shape = Volatile.Read(ref original.layout);
        values = original.values[..shape.Count];
        layout = shape;
    }

    public int Count => Volatile.Read(ref layout).Count;

    public T this[string name]
    {
        get => TryGetValue(name, out var value) ? value : throw new KeyNotFoundException(name);
        set => Set(name, value);
    }

    public bool ContainsKey(string name) => Volatile.Read(ref layout).PositionOf(name) >= 0;

    public bool TryGetValue(string name, out T value)
    {
        var position = Volatile.Read(ref layout).PositionOf(name);
        value = position >= 0 ? values[position] : default!;
        return position >= 0;
    }

    /// <summary>The value at a position from 0, in the order in which the names were first set.</summary>
    public T GetAt(int position)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(position);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(position, Count);
        return values[position];
    }

    /// <summary>Removes every column. The room for values stays, for the row's next filling.</summary>
    public void Clear()
    {
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
            Array.Clear(values, 0, layout.Count);
        Volatile.Write(ref layout, ColumnLayout.Empty);
    }

    public void EnsureCapacity(int capacity)
    {
        if (values.Length < capacity)
            Array.Resize(ref values, capacity);
    }

    void Set(string name, T value)
    {
        ArgumentNullException.ThrowIfNull(name);
        var next = layout.With(name);
        if (next == layout)
        {
            values[layout.PositionOf(name)] = value;
            return;
        }
        if (layout.Count == values.Length)
            Array.Resize(ref values, Math.Max(4, 2 * values.Length));
        values[layout.Count] = value;
        Volatile.Write(ref layout, next);
    }
}
