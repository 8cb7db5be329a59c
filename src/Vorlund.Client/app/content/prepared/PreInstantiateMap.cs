/*
 * Keeps one queue per address, made on the first Enqueue; Dequeue makes none and gives null for an
 * unknown address, and Clear empties the queues but leaves them in the dictionary.
 */
namespace Vorlund.Client;

/// <summary>The waiting pre-instantiations by address.</summary>
internal sealed class PreInstantiateMap
{
    readonly Dictionary<string, PreInstantiateGroup> assetPreGroupCache = [];

    public void Enqueue(string address, PreInstantiateAssets item) =>
        assetPreGroupCache.GetOrAdd(address).Enqueue(item);

    public PreInstantiateAssets? Dequeue(string address) => assetPreGroupCache.GetValueOrDefault(address)?.Dequeue();

    public void Clear() => assetPreGroupCache.Values.ForEach(group => group.Clear());
}
