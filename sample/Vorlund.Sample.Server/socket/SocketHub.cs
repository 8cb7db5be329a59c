namespace Vorlund.Sample.Server;

/// <summary>Who is online, for every service that has something to push. A player has one socket at most.</summary>
internal sealed class SocketHub
{
    readonly Lock gate = new();
    readonly Dictionary<long, SocketClient> online = [];
    readonly List<(long PlayerId, ServerFrame Frame)> unacknowledged = [];

    /// <summary>The handlers of "im" frames by sub-module. Services add theirs before the server starts.</summary>
    public Dictionary<string, ChatHandler> ChatHandlers { get; } = [];

    /// <summary>Pushes a notification that the client has to acknowledge.</summary>
    public void Notify(long playerId, string subModule, object? data = null) =>
        Push(playerId, new ServerFrame("notification", subModule, data) { AckRequired = true });

    /// <summary>Sends a frame to a player who is online. Call it from <see cref="Store.Committed"/>.</summary>
    public void Push(long playerId, ServerFrame frame)
    {
        lock (gate)
        {
            if (!online.TryGetValue(playerId, out var client))
                return;
            client.Send(frame);
            if (frame.AckRequired)
                unacknowledged.Add((playerId, frame));
        }
    }

    public void Acknowledge(Player player, string requestId)
    {
        lock (gate)
            unacknowledged.RemoveAll(entry => entry.PlayerId == player.Id && entry.Frame.RequestId == requestId);
    }

    /// <summary>
    /// Accepts a login, and what the player missed is sent again. The player's earlier socket is kicked when it came
    /// under another sign-in; one of the same sign-in is the same device connecting again, as a client does once its
    /// server is back, and is closed without a word of another device.
    /// </summary>
    public void Join(SocketClient client, Player player, byte[] session, ServerFrame welcome)
    {
        lock (gate)
        {
            Leave(client);
            if (online.TryGetValue(player.Id, out var earlier))
            {
                if (earlier.Session is { } earlierSession && earlierSession.AsSpan().SequenceEqual(session))
                {
                    Leave(earlier);
                    earlier.Close();
                }
                else
                    Kick(earlier, welcome);
            }
            client.Player = player;
            client.Session = session;
            online[player.Id] = client;
            client.Send(welcome);
            foreach (var (_, frame) in unacknowledged.Where(entry => entry.PlayerId == player.Id))
                client.Send(frame);
        }
    }

    /// <summary>
    /// Closes the sockets that logged in under these sign-ins, which have ended. Those ended by a sign-in on another
    /// device are told so first; one that its own device ended, by a sign-out or a sign-in anew, goes quietly.
    /// </summary>
    public void Close(IReadOnlyCollection<byte[]> sessions, bool byAnotherDevice)
    {
        lock (gate)
            foreach (
                var client in online
                    .Values.Where(client =>
                        client.Session is { } session && sessions.Any(ended => ended.AsSpan().SequenceEqual(session))
                    )
                    .ToList()
            )
                if (byAnotherDevice)
                    Kick(client, new ServerFrame("login", ""));
                else
                {
                    Leave(client);
                    client.Close();
                }
    }

    public void Leave(SocketClient client)
    {
        lock (gate)
        {
            if (client.Player is { } player && online.GetValueOrDefault(player.Id) == client)
                online.Remove(player.Id);
            client.Player = null;
            client.Session = null;
        }
    }

    void Kick(SocketClient client, ServerFrame login)
    {
        Leave(client);
        client.Send(login with { ErrorCode = FrameError.DuplicateSession });
        client.Close();
    }
}
