using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlund;

/// <summary>
/// The content's settings.json, as the game and its local server both read it: each setting from the file, unless the
/// environment names it (VORLUND_CIPHER_KEY stands for "cipher_key"). The server and the program each compile this
/// file into themselves.
/// </summary>
internal sealed class ContentSettings
{
    public const string FileName = "settings.json";
    const string VariablePrefix = "VORLUND_";

    readonly JsonObject file;

    ContentSettings(JsonObject file) => this.file = file;

    /// <exception cref="InvalidDataException">The text is not a JSON object.</exception>
    public static ContentSettings Parse(string text)
    {
        try
        {
            if (JsonNode.Parse(text) is JsonObject file)
                return new(file);
        }
        catch (JsonException) { }
        throw new InvalidDataException("is not a JSON object");
    }

    /// <summary>The setting as a text, or the empty text where neither the environment nor the file has it.</summary>
    public string Text(string name) =>
        Environment.GetEnvironmentVariable(VariableOf(name)) ?? file[name]?.ToString() ?? "";

    /// <summary>The setting, which a cipher takes only as a text of this many bytes.</summary>
    /// <exception cref="InvalidDataException">It has another length; the message says so in a sentence.</exception>
    public string TextOfBytes(string name, int bytes)
    {
        var text = Text(name);
        return Encoding.UTF8.GetByteCount(text) is var found && found == bytes
            ? text
            : throw new InvalidDataException(
                $"The setting {name} ({VariableOf(name)}) must be a text of {bytes} bytes, and has {found}."
            );
    }

    public static string VariableOf(string name) => VariablePrefix + name.ToUpperInvariant();
}
