namespace Vorlund.Engine.Desktop;

/// <summary>A device's copies of one kind of asset. A copy goes when its asset is destroyed or collected.</summary>
internal sealed class DeviceCache<TAsset, TCopy>(Func<TAsset, TCopy> create) : IDisposable
    where TAsset : EngineObject
    where TCopy : IDisposable
{
    readonly Dictionary<int, (WeakReference<TAsset> Asset, TCopy Copy)> copies = [];

    public int Count => copies.Count;

    public IEnumerable<TCopy> Copies => copies.Values.Select(entry => entry.Copy);

    /// <summary>The names of the assets that have copies, one for each copy; a collected asset's is empty.</summary>
    public string[] Names =>
        [.. copies.Values.Select(entry => entry.Asset.TryGetTarget(out var asset) ? asset.Name : "")];

    public TCopy this[TAsset asset]
    {
        get
        {
            if (!copies.TryGetValue(asset.InstanceId, out var entry))
                copies[asset.InstanceId] = entry = (new(asset), create(asset));
            return entry.Copy;
        }
    }

    public void Sweep()
    {
        foreach (var (id, entry) in copies)
        {
            if (entry.Asset.TryGetTarget(out var asset) && !asset.IsDestroyed)
                continue;
            entry.Copy.Dispose();
            copies.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var entry in copies.Values)
            entry.Copy.Dispose();
        copies.Clear();
    }
}
