namespace Vorlund.Client;

/// <summary>Look-ups in the caches of other players. What is not there is a blank record, which is not kept.</summary>
static class Cached
{
    public static T OrBlank<T>(this OrderedDictionary<long, T> cache, long id)
        where T : class, new() => cache.GetValueOrDefault(id) ?? new T();

    public static T AtOrBlank<T>(this OrderedDictionary<long, T> cache, int index, IEnumerable<T>? listed = null)
        where T : class, new() => (listed ?? cache.Values).ElementAtOrDefault(index) ?? cache.OrBlank(0);
}
