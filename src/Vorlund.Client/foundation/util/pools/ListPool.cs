/*
 * Wraps an ObjectPool whose release action empties the list, so its contents are gone once Release
 * returns.
 */
namespace Vorlund.Client;

/// <summary>Recycles short-lived lists.</summary>
public static class ListPool<T>
{
    static readonly ObjectPool<List<T>> s_ListPool = new(actionOnRelease: Clear);

    public static List<T> Get() => s_ListPool.Get();

    public static void Release(List<T> toRelease) => s_ListPool.Release(toRelease);

    public static void Clear(List<T> l) => l.Clear();
}
