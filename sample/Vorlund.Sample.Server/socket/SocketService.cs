namespace Vorlund.Sample.Server;

/// <summary>The long-lived connection: login, heartbeat, acknowledgements, and chat frames for whoever handles them.</summary>
internal sealed class SocketService(Database database, SocketHub hub) : IService
{
    public string Root => "/socket";
    public string GatewayKey => "chat_server_url";
    public string Scheme => Uri.UriSchemeWs;

    public void Map(Routes routes) => routes.Raw(HttpMethods.Get, "", Serve);

    // The handshake's token is not checked: a client only learns from a login reply that it needs a new one.
    async Task Serve(HttpContext http)
    {
        if (!http.WebSockets.IsWebSocketRequest)
            throw ServiceError.BadRequest("This path takes a WebSocket.");
        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        var client = new SocketClient(socket);
        try
        {
            await client.Run(
                frame => Handle(client, frame),
                http.RequestServices.GetRequiredService<IHostApplicationLifetime>().ApplicationStopping
            );
        }
        finally
        {
            hub.Leave(client);
        }
    }

    void Handle(SocketClient client, ClientFrame frame)
    {
        if (frame.Action == "login")
            LogIn(client, frame);
        else if (client.Player is not { } player)
            client.Send(frame.Refuse(FrameError.NotAuthorised));
        else if (frame is { Action: "im", SubModule: "im_messageAck" })
            hub.Acknowledge(player, frame.RequestId);
        else
            client.Send(Answer(player, frame));
    }

    // Joined inside the token check's transaction, which sign-ins and sign-outs wait for: a sign-in that ends while
    // the socket logs in either finds it joined, and closes it, or has ended before the check, which refuses it.
    void LogIn(SocketClient client, ClientFrame frame)
    {
        var token = frame.Text("token");
        var refusal = database.Transact(store =>
        {
            var (player, session) = (Sessions.FindByAccessToken(store, token), Sessions.SessionOf(store, token));
            if (player is null || session is null)
                return frame.Refuse(FrameError.InvalidToken);
            if (frame.Text("userId") != $"{player.Id}")
                return frame.Refuse(FrameError.InvalidUserId);
            hub.Join(client, player, session, frame.Reply());
            return null;
        });
        if (refusal is not null)
            client.Send(refusal);
    }

    ServerFrame Answer(Player player, ClientFrame frame) =>
        frame.Action switch
        {
            "heartbeat" => frame.Reply(),
            "im" when hub.ChatHandlers.TryGetValue(frame.SubModule, out var handle) => database.Transact(store =>
                handle(store, player, frame)
            ),
            "im" => frame.Refuse(FrameError.InvalidMessage),
            _ => frame.Refuse(FrameError.InvalidAction),
        };
}
