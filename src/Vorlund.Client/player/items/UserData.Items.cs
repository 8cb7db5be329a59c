/*
 * Finds owned items by unique id or master index and checks whether there are enough of them.
 * DictItem holds the items, while DictItemByIndex caches lookups by index: GetInfoItemByIndex
 * fills it and DeleteInfoItem drops the entry. Code that removes from DictItem directly would
 * leave a stale item in that cache.
 */
namespace Vorlund.Client;

public sealed partial class UserData
{
    /// <summary>The owned items by unique id, in the order they came.</summary>
    public OrderedDictionary<long, InfoItem> DictItem { get; set; } = [];

    /// <summary>The first owned item of each master index that has been asked for.</summary>
    public Dictionary<int, InfoItem> DictItemByIndex { get; set; } = [];

    /// <summary>
    /// By default an unknown id gets a new entry in DictItem; pass false for a lookup that adds
    /// nothing and may return null.
    /// </summary>
    public InfoItem? GetInfoItem(long unique, bool auto_create = true) =>
        auto_create ? DictItem.GetOrAdd(unique) : DictItem.GetValueOrDefault(unique);

    public InfoItem? DeleteInfoItem(long unique)
    {
        if (!DictItem.Remove(unique, out var item))
            return null;
        ListLastDeleteItem.Add(item);
        // Dropped even when the cached item is another of the same index; the next lookup scans
        // again.
        DictItemByIndex.Remove(item.Index);
        return item;
    }

    public long GetItemCount(long unique) => DictItem.GetValueOrDefault(unique)?.Count ?? 0;

    public bool IsItemCount(long unique, long count) => GetItemCount(unique) >= count;

    public bool IsItemCount(InfoItem item) => IsItemCount(item.Unique, item.Count);

    /// <summary>
    /// An empty array gives true.
    /// </summary>
    public bool IsItemCount(InfoItem[] items) => items.All(IsItemCount);

    public InfoItem? GetInfoItemByIndex(int index)
    {
        if (DictItemByIndex.TryGetValue(index, out var known))
            return known;
        foreach (var item in DictItem.Values)
        {
            if (item.Index == index)
                return DictItemByIndex[index] = item;
        }
        // A miss is not cached, so an item added later is found.
        return null;
    }

    /// <summary>
    /// Counts the first matching item only: entries of 4 and 6 give 4.
    /// </summary>
    public long GetItemCountByIndex(int index) => GetInfoItemByIndex(index)?.Count ?? 0;

    public long GetItemCountByIndex(EItem index) => GetItemCountByIndex((int)index);

    public bool IsItemCountByIndex(int index, long count) => GetItemCountByIndex(index) >= count;

    public bool IsItemCountByIndex(InfoItem item) => IsItemCountByIndex(item.Index, item.Count);

    public bool IsItemCountByIndex(InfoItem[] items) => items.All(IsItemCountByIndex);

    public bool IsItemCountByStructList(InfoItem[] items) => IsItemCountByIndex(items);

    /// <summary>Clears the marks that the screens' lists leave on the items.</summary>
    public void ResetItemTempData()
    {
        foreach (var item in DictItem.Values)
        {
            item.sort_value = 0;
            item.IsSelected = item.IsSelectedEnable = item.IsSelectedLock = false;
        }
    }
}
