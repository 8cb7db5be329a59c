using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Zorvik.Account.Data;

namespace Zorvik.Tests;

/// <summary>A player of the local server who calls its guild service by hand, since a process holds only one client.</summary>
internal sealed class GuildPlayer
{
    static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    readonly string guildUrl;
    readonly string token;

    public GuildPlayer(TestServer server, ZorvikAccountData account)
    {
        (Id, token, guildUrl) = (account.gameUser.userId!, account.accessToken!, server.UrlOf("guild_url"));
        EnterGame(server);
    }

    public string Id { get; }

    /// <summary>Signs a new player up. No other game may be running.</summary>
    public static GuildPlayer New(TestServer server)
    {
        using var game = SdkGame.LoggedIn(server);
        return new(server, game.Account);
    }

    /// <summary>Gives the reply's envelope.</summary>
    public JsonNode Send(HttpMethod method, string path, object? body = null)
    {
        using var request = new HttpRequestMessage(method, $"{guildUrl}/{path}")
        {
            Content = body == null ? null : JsonContent.Create(body),
        };
        request.Headers.Authorization = new("Bearer", token);
        using var reply = Http.Send(request);
        return JsonNode.Parse(reply.Content.ReadAsStream())!;
    }

    // Guilds take names and portraits from the game's state, which the first game request makes.
    void EnterGame(TestServer server)
    {
        var envelope = new Ostrel.Network.Proto.RequestMessageBody { ApiToken = token };
        using var request = new HttpRequestMessage(
            HttpMethod.Post,
            $"{server.UrlOf("game_server_url")}/user/get_data.php"
        )
        {
            Content = new ByteArrayContent(Google.Protobuf.MessageExtensions.ToByteArray(envelope)),
        };
        _ = SampleContent.Folder;
        Http.Send(request).EnsureSuccessStatusCode().Dispose();
    }
}
