using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Zorvik.Tests;

/// <summary>An address that its owner has proven to the local server's e-mail account service, as a player does.</summary>
internal static class ProvenAddress
{
    static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>Registers the address by a code mailed from it, and gives the service's authorisation code for it.</summary>
    public static string AuthCode(TestServer server, string address)
    {
        var service = server.UrlOf("zorvik_id_server");
        var code = (string)Data($"{service}/zorvikid/email/generateCode", new { email = address })["emailCode"]!;
        new Mailbox(server.DataFolder, address).Send(code);
        return (string)
            Data($"{service}/zorvikid/email/pollingLogin", new { email = address, action = "register" })["authCode"]!;
    }

    static JsonNode Data(string url, object body)
    {
        using var reply = Http.PostAsJsonAsync(url, body).Result;
        var text = reply.Content.ReadAsStringAsync().Result;
        return JsonNode.Parse(text)?["data"] ?? throw new InvalidOperationException($"{url} answered {text}");
    }
}
