using System.Text.Json;

namespace Vorlund.Client;

/// <summary>Reads the optional members of a battle log, where a JSON null counts as absent.</summary>
internal static class LogJson
{
    /// <summary>The object that a text holds, or null when it holds anything else.</summary>
    public static JsonElement? ParseObject(string? text)
    {
        try
        {
            return JsonElement.Parse(text ?? "") is { ValueKind: JsonValueKind.Object } root ? root : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static JsonElement? Member(this JsonElement owner, string key) =>
        owner.ValueKind == JsonValueKind.Object
        && owner.TryGetProperty(key, out var member)
        && member.ValueKind != JsonValueKind.Null
            ? member
            : null;

    public static IEnumerable<JsonElement> Elements(this JsonElement owner, string key) =>
        owner.Member(key)?.EnumerateArray() ?? Enumerable.Empty<JsonElement>();

    public static IEnumerable<LogRow> Rows(this JsonElement owner, string key) =>
        owner.Elements(key).Select(element => new LogRow(element.GetString()));

    public static LogRow Row(this JsonElement owner, string key) => new(owner.GetProperty(key).GetString());
}
