namespace Zorvik;

/// <summary>Lists of receivers by key, in registration order and without duplicates.</summary>
internal sealed class ReceiverMap<TKey, TReceiver>
    where TKey : notnull
    where TReceiver : class
{
    readonly Dictionary<TKey, List<TReceiver>> lists = [];

    public void Add(TReceiver? receiver, IEnumerable<TKey>? keys)
    {
        if (receiver is null)
            return;
        foreach (var key in keys ?? [])
        {
            lists.TryAdd(key, []);
            if (!lists[key].Contains(receiver))
                lists[key].Add(receiver);
        }
    }

    public void Remove(TReceiver? receiver, IEnumerable<TKey?>? keys)
    {
        if (receiver is null)
            return;
        foreach (var key in (keys ?? []).OfType<TKey>())
            lists.GetValueOrDefault(key)?.Remove(receiver);
    }

    public void Send(TKey key, Action<TReceiver> deliver)
    {
        // The walk goes over a copy, so that a receiver that unregisters another does not cost a third its call.
        foreach (var receiver in lists.GetValueOrDefault(key)?.ToArray() ?? [])
            SdkGuard.Run(null, () => deliver(receiver));
    }
}
