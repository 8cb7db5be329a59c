namespace Zorvik.SQL;

/// <summary>One loaded row: values by column name.</summary>
public sealed class SQLRowData : Dictionary<string, object?>
{
    /// <summary>The column's value when it is of exactly that kind, else the default.</summary>
    public T? GetValue<T>(string name) =>
        TryGetValue(name, out var value)
            ? SdkGuard.Get(() => (T?)value, e => SQLLog.LogFormat(" key = {0}, error = {1}", name, e))
            : default;
}
