/*
 * Hands out instances in the order they were queued and gives null when empty; clearing disposes
 * those still waiting, while those already dequeued stay with their taker.
 */
namespace Vorlund.Client;

/// <summary>The pre-instantiations of one address, oldest first.</summary>
internal sealed class PreInstantiateGroup
{
    readonly Queue<PreInstantiateAssets> waiting = [];

    public void Enqueue(PreInstantiateAssets item) => waiting.Enqueue(item);

    public PreInstantiateAssets? Dequeue() => waiting.TryDequeue(out var oldest) ? oldest : null;

    public void Clear()
    {
        while (Dequeue() is { } item)
            item.Dispose();
    }
}
