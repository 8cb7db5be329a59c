/*
 * Checks over real web sockets when the server closes a player's chat socket and what it says
 * first. LogIn opens a socket and consumes the reply to its login, so that whatever Next reads
 * afterwards was caused by the test's own steps. Next gives null for a close, which is how the
 * tests tell a quiet end from one announced by a duplicateSession frame.
 */
using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Vorlund.Sample.Server.Tests;

/// <summary>
/// A player has one socket, and it lives as long as the sign-in that it came under: a socket of the same sign-in
/// replaces it quietly, and the sign-in's end closes it, with a word where another device ended it.
/// </summary>
public sealed class SocketSignInTests(TestServer server) : IClassFixture<TestServer>
{
    const string Account = "token_verify_server";
    const string DuplicateSession = "duplicateSession";

    [Fact]
    public async Task A_socket_of_the_same_sign_in_replaces_the_earlier_quietly()
    {
        var gamer = Gamer.New(server);
        using var first = await LogIn(gamer, gamer.Access);
        using var again = await LogIn(gamer, gamer.Access);

        // Null means that the close was the first thing to reach the earlier socket. Had the
        // server left it open and silent, Next would throw after its minute.
        var toTheFirst = await Next(first);

        Assert.True(toTheFirst is null, $"A socket of the same sign-in told the earlier one: {toTheFirst}");
    }

    [Theory]
    [InlineData("signed out", false)]
    [InlineData("bound its address and went on", false)]
    [InlineData("was signed in on another device", true)]
    public async Task The_end_of_a_sign_in_closes_its_socket_which_takes_nothing_more(string end, bool isTold)
    {
        var gamer = Gamer.New(server);
        var access = gamer.Access;
        // Only a bound address can be signed in from elsewhere here, so this case binds first and
        // opens its socket with the token of the session that the bind returned.
        if (isTold)
            (access, _) = Session(Bind(gamer));
        using var socket = await LogIn(gamer, access);

        // Each case ends the sign-in that the socket came under: by its logout, by a bind that
        // yields a new session, or by a second login with the same address.
        switch (end)
        {
            case "signed out":
                gamer.Own(
                    Account,
                    HttpMethod.Post,
                    "/v1/identityProviders/zorvikid/logout",
                    new { refreshToken = gamer.Refresh }
                );
                break;
            case "bound its address and went on":
                Bind(gamer);
                break;
            default:
                gamer.Own(
                    Account,
                    HttpMethod.Post,
                    "/v1/identityProviders/zorvikid/loginWithCode",
                    new { verification = new { authCode = gamer.Prove("login") }, loginType = "login" }
                );
                break;
        }
        // Sent after the sign-in has ended, so an answer to it would show that the socket still
        // takes requests.
        await Send(
            socket,
            new JsonObject
            {
                ["action"] = "heartbeat",
                ["subModule"] = "",
                ["requestId"] = "beat",
                ["data"] = new JsonObject(),
            }
        );
        // Up to its close, or to the first frame that it should not have had.
        List<string> frames = [];
        // Reads on while there is nothing yet or the last frame was the duplicateSession word.
        // When told, it reads that frame, then null, and leaves one; when not, null comes first
        // and leaves none. Any other frame stops the loop at once, without waiting for a close.
        while ((frames.Count == 0 || frames[^1].Contains(DuplicateSession)) && await Next(socket) is { } frame)
            frames.Add(frame);

        Assert.True(
            frames.Count == (isTold ? 1 : 0) && frames.All(frame => frame.Contains(DuplicateSession)),
            $"Once the player {end}, the socket was still sent [{string.Join(", ", frames)}] before it closed."
        );
    }

    /// <summary>Ties the player's address to the account, as the game does on its device; the new session.</summary>
    static JsonNode Bind(Gamer gamer) =>
        gamer.Own(
            Account,
            HttpMethod.Post,
            "/v1/identityProviders/zorvikid/loginWithCode",
            new
            {
                verification = new { authCode = gamer.Prove() },
                loginType = "bind",
                refreshToken = gamer.Refresh,
            }
        );

    static (string Access, string Refresh) Session(JsonNode session) =>
        ((string)session["accessToken"]!, (string)session["refreshToken"]!);

    /// <summary>
    /// The caller owns the socket returned and disposes it. The token decides which sign-in the
    /// socket belongs to.
    /// </summary>
    static async Task<ClientWebSocket> LogIn(Gamer gamer, string token)
    {
        // Without a proxy, the connection goes straight to the server, whatever the machine's
        // settings.
        var socket = new ClientWebSocket { Options = { Proxy = null } };
        await socket.ConnectAsync(new(gamer.Url("chat_server_url")), CancellationToken.None);
        await Send(
            socket,
            new JsonObject
            {
                ["action"] = "login",
                ["subModule"] = "",
                ["requestId"] = "login",
                ["data"] = new JsonObject { ["token"] = token, ["userId"] = gamer.Id },
            }
        );
        // Must be read here, or the tests would take the login's reply for a frame sent later.
        var welcome = await Next(socket);
        Assert.True(welcome is not null && welcome.Contains("\"errorCode\":0"), $"The login answered {welcome}");
        return socket;
    }

    static Task Send(ClientWebSocket socket, JsonObject frame) =>
        socket.SendAsync(
            Encoding.UTF8.GetBytes(frame.ToJsonString()),
            WebSocketMessageType.Text,
            true,
            CancellationToken.None
        );

    /// <summary>The next frame's text, or null once the server has closed the socket.</summary>
    static async Task<string?> Next(ClientWebSocket socket)
    {
        // One receive counts as one whole frame, so a frame's text must fit in these 65,536 bytes.
        var buffer = new byte[64 * 1024];
        // Cancels a receive that gets nothing for a minute, which throws and fails the test rather
        // than hanging it.
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        var received = await socket.ReceiveAsync(buffer, patience.Token);
        return received.MessageType == WebSocketMessageType.Close
            ? null
            : Encoding.UTF8.GetString(buffer, 0, received.Count);
    }
}
