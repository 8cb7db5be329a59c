using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zorvik;

/// <summary>The SDK's JSON conversion. No failure reaches the caller: it is logged, and there is no value.</summary>
public static class DataConvert
{
    const string Tag = "DataConvert";

    static readonly JsonSerializerSettings Writing = new() { NullValueHandling = NullValueHandling.Ignore };

    // Texts that look like dates stay texts, so that free-form values travel on unchanged. Keys match fields without
    // regard to case unless the reader asks for exact keys: the guild service's keys begin in lower case where its
    // records' fields begin with a capital. The services send null for a number they have no value for.
    static readonly JsonSerializerSettings Reading = new()
    {
        DateParseHandling = DateParseHandling.None,
        ContractResolver = AbsentNulls.Resolver,
    };

    static readonly JsonSerializerSettings ReadingExactly = ExactReading();

    /// <summary>Compact JSON without null members. A text is taken to be JSON already.</summary>
    public static string? ToJson(object? value) =>
        value is null or string
            ? (string?)value
            : SdkGuard.Get(
                () => JsonConvert.SerializeObject(value, Writing),
                e => ZorvikLog.LogErrorFormat(Tag, "ToJson: error={0}, Json={1}", e.Message, value)
            );

    /// <param name="exactKeys">A key fills only the field that it spells exactly, case included.</param>
    public static T? FromJson<T>(string? json, bool exactKeys = false) =>
        Parse<T>(json, exactKeys, e => ZorvikLog.LogError(Tag, "FromJson:error=" + Describe(e)));

    /// <inheritdoc cref="FromJson"/>
    public static T? FromJsonNoLog<T>(string? json, bool exactKeys = false) => Parse<T>(json, exactKeys, _ => { });

    /// <inheritdoc cref="FromJson"/>
    public static void MergeFromJson(object target, string? json, bool exactKeys = false)
    {
        if (!string.IsNullOrEmpty(json))
            SdkGuard.Run(
                () =>
                {
                    if (exactKeys)
                        ExactKeys.Populate(json, target, ReadingExactly);
                    else
                        JsonConvert.PopulateObject(json, target, Reading);
                },
                e => ZorvikLog.LogError(Tag, "MergeFromJson:error=" + Describe(e))
            );
    }

    public static Dictionary<string, object?>? ToDictionary(object? value) =>
        SdkGuard.Get(
            () => FromJson<Dictionary<string, object?>>(ToJson(value)),
            e => ZorvikLog.LogErrorFormat(Tag, "ToDictionary:error={0}, pData = {1}", e.Message, value)
        );

    public static T? FromDictionary<T>(IReadOnlyDictionary<string, object?>? map) =>
        map is null || map.Count == 0
            ? default
            : SdkGuard.Get(
                () => FromJson<T>(ToJson(map)),
                e => ZorvikLog.LogErrorFormat(Tag, "FromDictionary:error={0}, Dic={1}", e.Message, map)
            );

    /// <summary>Converts a parsed JSON node to an array.</summary>
    public static T[]? ConvertToArray<T>(object? node) =>
        node is null ? null : SdkGuard.Get(() => ((JToken)node).ToObject<T[]>(), e => ZorvikLog.LogError(Tag, e));

    static JsonSerializerSettings ExactReading()
    {
        var settings = ExactKeys.Settings();
        settings.ContractResolver = ExactKeys.ForReplies;
        settings.DateParseHandling = DateParseHandling.None;
        return settings;
    }

    static T? Parse<T>(string? json, bool exactKeys, Action<Exception> onFailure)
    {
        if (string.IsNullOrEmpty(json))
            return default;
        return typeof(T) == typeof(string)
            ? (T)(object)json
            : SdkGuard.Get(
                () => JsonConvert.DeserializeObject<T>(json, exactKeys ? ReadingExactly : Reading),
                onFailure
            );
    }

    // The library's messages quote the value that would not convert, and that value may be a token.
    static string Describe(Exception failure) =>
        failure switch
        {
            JsonReaderException e => $"Unreadable JSON. Path '{e.Path}', position {e.LinePosition}.",
            JsonSerializationException e => $"Unexpected value. Path '{e.Path}', position {e.LinePosition}.",
            _ => failure.Message,
        };
}
