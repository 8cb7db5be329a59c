using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Google.Protobuf;

namespace Vorlund.Tours;

/// <summary>The player of this device, as the game has made it at the local server before a sample runs.</summary>
internal static class ThisDevice
{
    /// <summary>Logs the device in and asks for the player's state once, as a first start of the game does.</summary>
    /// <returns>The player's id and access token.</returns>
    public static (string Player, string Token) PlayOnce(TestServer server, string? device = null)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var login = http.PostAsJsonAsync(
                $"{server.UrlOf("token_verify_server")}/v1/identityProviders/device?action=login",
                new { deviceId = device ?? Device.UniqueId }
            )
            .Result.EnsureSuccessStatusCode();
        var account = JsonNode.Parse(login.Content.ReadAsStream())!["data"]!;
        var token = (string)account["accessToken"]!;
        var envelope = new ByteArrayContent(new Proto.RequestMessageBody { ApiToken = token }.ToByteArray());
        http.PostAsync($"{server.UrlOf("game_server_url")}/user/get_data.php", envelope)
            .Result.EnsureSuccessStatusCode()
            .Dispose();
        return ((string)account["gameUser"]!["userId"]!, token);
    }
}
