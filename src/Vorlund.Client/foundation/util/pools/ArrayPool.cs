/*
 * Keeps a stack of free arrays for each length, so Get never returns an array longer than asked.
 */
namespace Vorlund.Client;

/// <summary>Recycles arrays of exact lengths, cleared.</summary>
public static class ArrayPool<T>
{
    static readonly Dictionary<int, Stack<T[]>> arrayCache = [];

    public static T[] Get(int size) => Free(size).TryPop(out var array) ? array : new T[size];

    public static void Put(T[]? item)
    {
        if (item is null)
            return;
        // Clearing here also lets go of objects the waiting array would otherwise keep alive.
        Array.Clear(item);
        Free(item.Length).Push(item);
    }

    static Stack<T[]> Free(int length) => arrayCache.GetOrAdd(length);
}
