namespace Ostrel.BattleLogic.Event;

/// <summary>A small priority queue in which equal priorities leave in the order they came.</summary>
public sealed class PriorityQueue<T>
{
    readonly List<(T Item, double Priority)> elements = [];

    public int Count => elements.Count;

    public void Enqueue(T item, double priority) => elements.Add((item, priority));

    public T Dequeue()
    {
        var best = 0;
        for (var i = 1; i < elements.Count; i++)
        {
            if (elements[i].Priority < elements[best].Priority)
                best = i;
        }

        var item = elements[best].Item;
        elements.RemoveAt(best);
        return item;
    }
}
