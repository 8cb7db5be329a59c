using Zorvik.Tool;

namespace Zorvik.SQL;

/// <summary>An insertion-ordered map that can also give just its first values.</summary>
public sealed class StableDictionary<TKey, TValue> : StableNodeDictionary<TKey, TValue>
    where TKey : notnull
{
    /// <summary>A new list of the first values; of all of them for -1.</summary>
    public List<TValue> GetValues(int count) => count < 0 ? Values : [.. InOrder.Take(count)];
}
