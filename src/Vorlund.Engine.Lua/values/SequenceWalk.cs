using System.Collections;

namespace Vorlund.Engine.Lua;

/// <summary>What <c>pairs</c> gives for a native collection: each call answers the next key or index, and its value.</summary>
internal sealed class SequenceWalk(IEnumerable source)
{
    readonly IEnumerator items = source.GetEnumerator();
    long index;

    public object? Step()
    {
        if (!items.MoveNext())
            return null;
        var item = items.Current;
        return
            item?.GetType() is { IsGenericType: true } type
            && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>)
            ? new SeveralResults([type.GetProperty("Key")!.GetValue(item), type.GetProperty("Value")!.GetValue(item)])
            : new SeveralResults([index++, item]);
    }
}
