namespace Vorlund.Client;

/// <summary>Hands out the item with the smallest priority; among equals, the one queued first.</summary>
public sealed class PriorityQueue<T>
{
    readonly PriorityQueue<T, (double Priority, long Arrival)> elements = new();
    long arrivals;

    public int Count => elements.Count;

    public void Enqueue(T item, double priority) => elements.Enqueue(item, (priority, arrivals++));

    public T Dequeue() => elements.Dequeue();
}
