using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vorlund.Client;

/// <summary>
/// The gateway file, which names the game's servers and the address of each of their services. The program, the
/// process of its local server and the transport all read it by this one reader.
/// </summary>
public static class GatewayFile
{
    /// <summary>The member that holds the main server.</summary>
    public const string MainServer = "real_server_info";

    /// <exception cref="InvalidDataException">The text is not a JSON object, or names no main server; the message says which, as the end of a sentence that names the file.</exception>
    public static JObject Parse(string text)
    {
        JObject gateway;
        try
        {
            gateway = JObject.Parse(text);
        }
        catch (JsonException)
        {
            throw new InvalidDataException("is not a JSON object");
        }
        return gateway[MainServer] is JObject ? gateway : throw new InvalidDataException($"has no {MainServer}");
    }

    /// <summary>The address of one of the main server's services, or null where the file names none.</summary>
    public static string? ServiceOf(JObject gateway, string key) => gateway[MainServer]?[key]?.ToString();
}
