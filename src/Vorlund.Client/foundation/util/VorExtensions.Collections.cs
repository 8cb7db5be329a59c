namespace Vorlund.Client;

/// <summary>Small operations on UI elements, scene objects and collections, called as if they were members.</summary>
public static partial class VorExtensions
{
    /// <summary>The value under a key, which is added empty when there is none.</summary>
    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> dic, TKey key)
        where TValue : new() => dic.TryGetValue(key, out var value) ? value : dic[key] = new TValue();

    /// <exception cref="ArgumentException">A key is already present.</exception>
    public static void AddRange<TKey, TValue>(
        this IDictionary<TKey, TValue> dic,
        IEnumerable<KeyValuePair<TKey, TValue>> dicToAdd
    ) => dicToAdd.ForEach(pair => dic.Add(pair.Key, pair.Value));

    public static void AddRangeNewOnly<TKey, TValue>(
        this IDictionary<TKey, TValue> dic,
        IEnumerable<KeyValuePair<TKey, TValue>> dicToAdd
    ) => dicToAdd.ForEach(pair => dic.TryAdd(pair.Key, pair.Value));

    public static void AddRangeOverride<TKey, TValue>(
        this IDictionary<TKey, TValue> dic,
        IEnumerable<KeyValuePair<TKey, TValue>> dicToAdd
    ) => dicToAdd.ForEach(pair => dic[pair.Key] = pair.Value);

    /// <summary>Whether any of the keys is present.</summary>
    public static bool ContainsKeys<TKey, TValue>(this IDictionary<TKey, TValue> dic, IEnumerable<TKey> keys) =>
        keys.Any(dic.ContainsKey);

    public static void ForEach<T>(this IEnumerable<T> source, Action<T> action)
    {
        foreach (var element in source)
            action(element);
    }

    /// <summary>Calls <paramref name="func"/> for each element until it answers true.</summary>
    public static void ForEachOrBreak<T>(this IEnumerable<T> source, Func<T, bool> func) => _ = source.Any(func);
}
