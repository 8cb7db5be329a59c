using System.Net.WebSockets;
using System.Text.Json;
using System.Threading.Channels;

namespace Vorlund.Sample.Server;

/// <summary>One client's socket. Any thread may send; frames leave in order.</summary>
internal sealed class SocketClient(WebSocket socket)
{
    const int MaxFrameBytes = 64 * 1024;

    readonly Channel<ServerFrame> outbox = Channel.CreateUnbounded<ServerFrame>();

    /// <summary>Null until the client has logged in.</summary>
    public Player? Player { get; set; }

    /// <summary>The sign-in that the client's login token came under; null until it has logged in.</summary>
    public byte[]? Session { get; set; }

    public void Send(ServerFrame frame) => outbox.Writer.TryWrite(frame);

    /// <summary>Closes the socket once what was sent has left.</summary>
    public void Close() => outbox.Writer.TryComplete();

    /// <summary>Hands each frame to <paramref name="handle"/> until either side closes.</summary>
    public async Task Run(Action<ClientFrame> handle, CancellationToken stop)
    {
        var sending = UntilBroken(SendQueued(stop));
        try
        {
            await UntilBroken(Receive(handle, stop));
        }
        finally
        {
            Close();
            await sending;
        }
    }

    static async Task UntilBroken(Task traffic)
    {
        try
        {
            await traffic;
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or JsonException)
        {
            // A client that vanishes, or does not speak the protocol, just loses its connection.
        }
    }

    async Task Receive(Action<ClientFrame> handle, CancellationToken stop)
    {
        var buffer = new byte[MaxFrameBytes];
        for (var length = 0; length < buffer.Length; )
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), stop);
            if (part.MessageType == WebSocketMessageType.Close)
                return;
            length += part.Count;
            if (!part.EndOfMessage)
                continue;
            handle(
                JsonSerializer.Deserialize<ClientFrame>(buffer.AsSpan(0, length), Routes.JsonOptions)
                    ?? throw new JsonException()
            );
            length = 0;
        }
    }

    async Task SendQueued(CancellationToken stop)
    {
        await foreach (var frame in outbox.Reader.ReadAllAsync(stop))
            await socket.SendAsync(
                JsonSerializer.SerializeToUtf8Bytes(frame, Routes.JsonOptions),
                WebSocketMessageType.Text,
                endOfMessage: true,
                stop
            );
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, stop);
    }
}
