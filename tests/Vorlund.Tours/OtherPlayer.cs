/*
 * Speaks to the server over two channels: HTTP for the sign-in, the game state and the guild
 * service, and one web socket for the chat. The constructor signs in with a fresh device id, so
 * each instance is a new user, and logs in to the chat before it returns. Nothing reads the socket
 * in the background: Exchange sends a frame and reads until its own reply, keeping the chat texts
 * that it meets on the way. Calls block, so a tour can use them in plain order.
 */
using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Text.Json;
using System.Text.Json.Nodes;
using Google.Protobuf;

namespace Vorlund.Tours;

/// <summary>A second player of the local server, who speaks its protocols by hand since a process holds only one game.</summary>
internal sealed class OtherPlayer : IDisposable
{
    /// <summary>
    /// Say puts this number on what it sends, and Exchange keeps only messages that carry it.
    /// </summary>
    const int TextAction = 400;
    /// <summary>
    /// Receive gathers a whole message in one buffer of this size, 65,536 bytes, so a message has
    /// to fit into it.
    /// </summary>
    const int LongestFrame = 64 * 1024;

    readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });
    readonly ClientWebSocket _socket = new() { Options = { Proxy = null } };
    readonly TestServer _server;
    readonly List<string> _heard = [];

    public OtherPlayer(TestServer server)
    {
        _server = server;
        var account = Request(
            HttpMethod.Post,
            $"{server.UrlOf("token_verify_server")}/v1/identityProviders/device?action=login",
            new { deviceId = $"{Guid.NewGuid()}" }
        )!;
        var token = (string)account["accessToken"]!;
        Id = (string)account["gameUser"]!["userId"]!;
        // Set only now, since the login is what gives the token; later HTTP requests carry it by
        // default.
        _http.DefaultRequestHeaders.Authorization = new("Bearer", token);

        // Guilds take names and portraits from the game's state, which the first game request makes.
        var envelope = new ByteArrayContent(new Proto.RequestMessageBody { ApiToken = token }.ToByteArray());
        // Only the effect on the server counts here, so the reply is dropped unread.
        _http.PostAsync($"{server.UrlOf("game_server_url")}/user/get_data.php", envelope).Result.Dispose();
        _socket.ConnectAsync(new(server.UrlOf("chat_server_url")), default).Wait();
        Exchange("login", "", new { token, userId = Id });
    }

    public string Id { get; }

    /// <summary>The texts that the socket has brought so far.</summary>
    public IReadOnlyList<string> Heard
    {
        // Pushed messages wait in the socket until something reads it. The heartbeat's reply comes
        // behind those already sent, so waiting for it collects them first. The list returned is
        // the live one, which later exchanges extend.
        get
        {
            Exchange("heartbeat", "", new { });
            return _heard;
        }
    }

    /// <summary>The data of a call to the guild service that must succeed.</summary>
    public JsonNode? Call(HttpMethod method, string path, object? body = null) =>
        Request(method, $"{_server.UrlOf("guild_url")}/{path}", body);

    /// <summary>
    /// The text is wrapped as JSON within JSON: msgText becomes the string actionData, the action
    /// becomes the string custom_elem_data, and the message becomes the string text. Exchange
    /// unwraps the inner two with Inside.
    /// </summary>
    public void Say(string group, string text)
    {
        var action = new { actionType = TextAction, actionData = JsonSerializer.Serialize(new { msgText = text }) };
        var message = new
        {
            message_conv_id = group,
            message_elem_array = new[] { new { custom_elem_data = JsonSerializer.Serialize(action) } },
        };
        Exchange("im", "im_groupMessage", new { text = JsonSerializer.Serialize(message) });
    }

    public void Dispose()
    {
        _socket.Dispose();
        _http.Dispose();
    }

    /// <summary>
    /// Parses JSON that is held as a string in other JSON; null passes through, so a missing field
    /// needs no check before it.
    /// </summary>
    static JsonNode? Inside(JsonNode? text) => text is null ? null : JsonNode.Parse((string)text!);

    JsonNode? Request(HttpMethod method, string url, object? body)
    {
        using var request = new HttpRequestMessage(method, url)
        {
            Content = body is null ? null : JsonContent.Create(body),
        };
        using var reply = _http.Send(request);
        var envelope = JsonNode.Parse(reply.Content.ReadAsStream())!;
        // The service reports its outcome in the body: any code but 0 fails the tour here, before
        // the data is used.
        Assert.Equal(0, (int)envelope["code"]!);
        return envelope["data"];
    }

    // Whatever was pushed before the reply is read on the way to it.
    void Exchange(string action, string subModule, object data)
    {
        var requestId = $"{Guid.NewGuid()}";
        var frame = JsonSerializer.SerializeToUtf8Bytes(
            new
            {
                action,
                subModule,
                requestId,
                data,
            }
        );
        _socket.SendAsync(frame, WebSocketMessageType.Text, endOfMessage: true, default).Wait();
        // The fresh id tells this call's reply from pushes, which have another id or none.
        for (var next = Receive(); (string?)next["requestId"] != requestId; next = Receive())
        {
            // Pushes of another shape give null here and are passed over. Only a message's first
            // element is looked at.
            var payload = Inside(next["data"]?["message_elem_array"]?[0]?["custom_elem_data"]);
            if ((int?)payload?["actionType"] == TextAction)
                _heard.Add((string)Inside(payload["actionData"])!["msgText"]!);
        }
    }

    JsonNode Receive()
    {
        // The 30 seconds cover the whole message, not each part of it.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var buffer = new byte[LongestFrame];
        for (var length = 0; ; )
        {
            var part = _socket.ReceiveAsync(new(buffer, length, buffer.Length - length), patience.Token).Result;
            length += part.Count;
            if (part.EndOfMessage)
                return JsonNode.Parse(buffer.AsSpan(0, length))!;
        }
    }
}
