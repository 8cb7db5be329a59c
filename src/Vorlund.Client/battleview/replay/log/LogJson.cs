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

    /// <summary>
    /// The rows under a key. A member that is no list holds no rows, and an element that is no text reads as an empty
    /// row, which places nothing.
    /// </summary>
    public static IEnumerable<LogRow> Rows(this JsonElement owner, string key) =>
        (owner.Member(key) is { ValueKind: JsonValueKind.Array } rows ? rows.EnumerateArray() : []).Select(
            element => new LogRow(element.ValueKind == JsonValueKind.String ? element.GetString() : null)
        );

    public static LogRow Row(this JsonElement owner, string key) => new(owner.GetProperty(key).GetString());

    /// <summary>The integer at a place of an array; 0 past its end or for anything that is not an integer.</summary>
    public static int IntOrZero(JsonElement array, int index) =>
        index < array.GetArrayLength()
        && array[index] is { ValueKind: JsonValueKind.Number or JsonValueKind.String } value
            ? NumberIn.Int(value.ToString())
            : 0;

    /// <summary>The failures of a strict read of a record that the log lacks or holds in another form.</summary>
    public static bool IsUnreadable(Exception failure) =>
        failure
            is FormatException
                or OverflowException
                or InvalidOperationException
                or IndexOutOfRangeException
                or ArgumentOutOfRangeException
                or KeyNotFoundException;
}
