using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Vorlund.Sample.Server.Tests;

/// <summary>A player has one socket: which of the two is told of another device depends on whose sign-in it came under.</summary>
public sealed class SocketSignInTests(TestServer server) : IClassFixture<TestServer>
{
    const string DuplicateSession = "duplicateSession";

    [Fact]
    public async Task A_socket_of_the_same_sign_in_replaces_the_earlier_quietly_and_one_of_another_sign_in_tells_it()
    {
        var gamer = Gamer.New(server);
        using var first = await LogIn(gamer, gamer.Access);
        using var again = await LogIn(gamer, gamer.Access);
        var toTheFirst = await Next(first);
        Assert.True(toTheFirst is null, $"A socket of the same sign-in told the earlier one: {toTheFirst}");

        // The same account signed in anew, as another device does, ends the sign-in of the sockets before.
        var reply = await Gamer.Http.PostAsJsonAsync(
            $"{gamer.Url("token_verify_server")}/v1/identityProviders/zorvikid/loginWithToken",
            new { refreshToken = gamer.Refresh },
            TestContext.Current.CancellationToken
        );
        var other = (string)JsonNode.Parse(await reply.Content.ReadAsStringAsync())!["data"]!["accessToken"]!;
        using var elsewhere = await LogIn(gamer, other);
        var toTheSecond = await Next(again);
        Assert.True(
            toTheSecond?.Contains(DuplicateSession) == true,
            $"A socket of another sign-in told the earlier one: {toTheSecond ?? "nothing, and closed it"}"
        );
    }

    static async Task<ClientWebSocket> LogIn(Gamer gamer, string token)
    {
        var socket = new ClientWebSocket { Options = { Proxy = null } };
        await socket.ConnectAsync(new(gamer.Url("chat_server_url")), CancellationToken.None);
        var login = new JsonObject
        {
            ["action"] = "login",
            ["subModule"] = "",
            ["requestId"] = "login",
            ["data"] = new JsonObject { ["token"] = token, ["userId"] = gamer.Id },
        };
        await socket.SendAsync(
            Encoding.UTF8.GetBytes(login.ToJsonString()),
            WebSocketMessageType.Text,
            true,
            CancellationToken.None
        );
        var welcome = await Next(socket);
        Assert.True(welcome is not null && welcome.Contains("\"errorCode\":0"), $"The login answered {welcome}");
        return socket;
    }

    /// <summary>The next frame's text, or null once the server has closed the socket.</summary>
    static async Task<string?> Next(ClientWebSocket socket)
    {
        var buffer = new byte[64 * 1024];
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        var received = await socket.ReceiveAsync(buffer, patience.Token);
        return received.MessageType == WebSocketMessageType.Close
            ? null
            : Encoding.UTF8.GetString(buffer, 0, received.Count);
    }
}
