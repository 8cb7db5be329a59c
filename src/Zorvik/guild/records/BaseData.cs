namespace Zorvik.Guild.Data;

/// <summary>A JSON record of the guild service. Members are named as on the wire, and nulls are left out.</summary>
public class BaseData
{
    public static T? FromJson<T>(string? json) => DataConvert.FromJson<T>(json);

    public static string? ToJson(object? value) => DataConvert.ToJson(value);

    public static void MergeFromJson(object target, string? json) => DataConvert.MergeFromJson(target, json);

    /// <summary>The records have no byte form, so this gives nothing.</summary>
    public static T? FromBytes<T>(byte[]? bytes) => default;

    /// <summary>Merges the JSON into this record.</summary>
    public virtual void FromJson(string? json) => MergeFromJson(this, json);

    public virtual string? ToJson() => ToJson(this);
}

/// <summary>Keeps what was last parsed from a JSON text inside a record.</summary>
internal sealed class ParsedText
{
    object? kept;

    public T? As<T>(string? json)
        where T : class => kept as T ?? (T?)(kept = DataConvert.FromJson<T>(json));
}
