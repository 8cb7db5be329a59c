using Newtonsoft.Json;

namespace Zorvik;

/// <summary>
/// Reads a member only from a JSON text or null, and fails the read on any other kind. For the credentials of a
/// reply: a number or a boolean where a token belongs is a broken reply, and its text form no token at all.
/// </summary>
public sealed class TextOnly : JsonConverter<string?>
{
    public override bool CanWrite => false;

    public override string? ReadJson(
        JsonReader reader,
        Type objectType,
        string? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) =>
        reader.TokenType switch
        {
            JsonToken.String => (string?)reader.Value,
            JsonToken.Null => null,
            _ => throw new JsonSerializationException(
                $"Unexpected {reader.TokenType} where a text belongs. Path '{reader.Path}'."
            ),
        };

    public override void WriteJson(JsonWriter writer, string? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
