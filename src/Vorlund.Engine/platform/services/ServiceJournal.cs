/*
 * Appends each entry as one line of JSON to a file per service, which the desktop services use in
 * place of sending.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlund.Engine;

/// <summary>What a phone service would have sent, kept as JSON lines in the data folder.</summary>
public static class ServiceJournal
{
    /// <summary>
    /// Lets NaN and infinities be written as strings; by default Serialize throws on them.
    /// </summary>
    static readonly JsonSerializerOptions Format = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static string PathOf(string service) => Path.Combine(Folders.Data, "services", $"{service}.jsonl");

    /// <summary>
    /// A failed write loses the entry with a warning and the caller goes on; a serialization error
    /// passes through.
    /// </summary>
    public static void Append(string service, object entry)
    {
        try
        {
            var path = PathOf(service);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllText(path, JsonSerializer.Serialize(entry, Format) + "\n");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The {service} journal cannot be written: {failure.Message}");
        }
    }
}
