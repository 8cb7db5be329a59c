namespace Zorvik.Net;

/// <summary>A double-buffered queue: a producer fills one side while the consumer drains the other.</summary>
/// <remarks><see cref="Enqueue"/> takes no lock, so it must not run beside a switch or a clearing.</remarks>
public sealed class CacheSwitchQueue<T>(int capacity = 16)
{
    readonly Lock gate = new();
    Queue<T> mPopQueue = new(capacity);
    Queue<T> mPushQueue = new(capacity);

    public int PopCount => mPopQueue.Count;
    public int PushCount => mPushQueue.Count;

    public static void Swap<TValue>(ref TValue t1, ref TValue t2) => (t1, t2) = (t2, t1);

    public bool Empty() => PopCount == 0;

    public void Enqueue(T item) => mPushQueue.Enqueue(item);

    public T Dequeue()
    {
        lock (gate)
            return mPopQueue.Dequeue();
    }

    public void Switch()
    {
        lock (gate)
            Swap(ref mPopQueue, ref mPushQueue);
    }

    public void Clear() => DequeueAll();

    /// <summary>Takes the whole push side, then the whole pop side.</summary>
    public List<T> DequeueAll()
    {
        lock (gate)
        {
            List<T> items = [.. mPushQueue, .. mPopQueue];
            mPushQueue.Clear();
            mPopQueue.Clear();
            return items;
        }
    }
}
