namespace Zorvik;

/// <summary>Walks lists of callbacks that may change their own list while they run.</summary>
internal static class LinkedListWalk
{
    /// <summary>The nodes that the list holds now, without those removed before their turn.</summary>
    /// <remarks>
    /// Taking each successor only as the walk reaches it would call a callback that the one before had just
    /// removed, and end the walk there; so the walk is fixed at its start, and a callback added during it waits
    /// for the next one.
    /// </remarks>
    public static IEnumerable<LinkedListNode<T>> Walk<T>(this LinkedList<T> list)
    {
        var nodes = new List<LinkedListNode<T>>(list.Count);
        for (var node = list.First; node is not null; node = node.Next)
            nodes.Add(node);
        return nodes.Where(node => node.List == list);
    }
}
