/*
 * Get takes the object put back last, or creates one when the stack is empty; Put ignores null.
 */
namespace Vorlund.Client;

/// <summary>Recycles objects as they are, without a reset.</summary>
public static class ClassPool<T>
    where T : class, new()
{
    static readonly Stack<T> classCache = new();

    public static T Get() => classCache.TryPop(out var item) ? item : new T();

    public static void Put(T? item)
    {
        if (item is not null)
            classCache.Push(item);
    }

    public static void Clear() => classCache.Clear();
}
