/*
 * Put empties a set before stacking it, so the caller must be done with its contents by then.
 */
namespace Vorlund.Client;

/// <summary>Recycles short-lived sets.</summary>
public static class HashSetPool<T>
{
    static readonly Stack<HashSet<T>> classCache = new();

    public static HashSet<T> Get() => classCache.TryPop(out var set) ? set : [];

    public static void Put(HashSet<T>? item)
    {
        if (item is null)
            return;
        item.Clear();
        classCache.Push(item);
    }
}
