using System.Buffers;
using System.Runtime.InteropServices;

namespace Vorlund.Engine;

/// <summary>A borrowed copy of a list, to walk while callbacks change the list itself.</summary>
public readonly struct Snapshot<T> : IDisposable
{
    readonly T[] buffer;
    readonly int count;

    public Snapshot(List<T> source)
    {
        count = source.Count;
        buffer = ArrayPool<T>.Shared.Rent(count);
        CollectionsMarshal.AsSpan(source).CopyTo(buffer);
    }

    public ReadOnlySpan<T> Items => buffer.AsSpan(0, count);

    public void Dispose() => ArrayPool<T>.Shared.Return(buffer, clearArray: true);
}
