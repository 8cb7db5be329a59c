using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using System.Threading.Channels;

namespace Vorlund.Testing;

/// <summary>
/// A WebSocket server of the test's own on 127.0.0.1. It answers each frame that a client sends as the test says,
/// sends whatever the test pushes, text or binary, and records what came. It serves one client at a time: a new
/// connection ends the one before.
/// </summary>
public sealed class ScriptedSocket : IDisposable
{
    readonly HttpListener listener;
    readonly CancellationTokenSource end = new();
    readonly Channel<(WebSocketMessageType Type, byte[] Bytes)> outbox = Channel.CreateUnbounded<(
        WebSocketMessageType,
        byte[]
    )>();
    readonly List<JsonObject> received = [];
    int connections;

    public ScriptedSocket()
    {
        (listener, Address) = LoopbackPort.Bind(Listen);
        _ = Task.Run(Serve);
    }

    /// <summary>Host, port and the closing slash.</summary>
    public string Address { get; }
    public string Url => $"ws://{Address}";

    /// <summary>The text that answers a client's frame, or null for none.</summary>
    public Func<JsonObject, string?> Answer { get; set; } = _ => null;

    /// <summary>The client frames that came, over every connection.</summary>
    public IReadOnlyList<JsonObject> Received
    {
        get
        {
            lock (received)
                return [.. received];
        }
    }

    /// <summary>How many connections have been accepted.</summary>
    public int Connections => Volatile.Read(ref connections);

    public void Push(string text) => outbox.Writer.TryWrite((WebSocketMessageType.Text, Encoding.UTF8.GetBytes(text)));

    public void Push(JsonNode frame) => Push(frame.ToJsonString());

    public void PushBinary(byte[] bytes) => outbox.Writer.TryWrite((WebSocketMessageType.Binary, bytes));

    async Task Serve()
    {
        CancellationTokenSource? current = null;
        while (!end.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception stopped) when (stopped is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            current?.Cancel();
            current = CancellationTokenSource.CreateLinkedTokenSource(end.Token);
            var socket = (await context.AcceptWebSocketAsync(null)).WebSocket;
            Interlocked.Increment(ref connections);
            _ = Task.Run(() => Talk(socket, current.Token));
        }
    }

    async Task Talk(WebSocket socket, CancellationToken over)
    {
        using var session = CancellationTokenSource.CreateLinkedTokenSource(over);
        var speaking = Speak(socket, session.Token);
        try
        {
            await Listen(socket, session.Token);
        }
        catch (Exception broken) when (broken is WebSocketException or OperationCanceledException)
        {
            // The client went away, or a newer connection took over.
        }
        finally
        {
            session.Cancel();
            await speaking.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            socket.Dispose();
        }
    }

    async Task Listen(WebSocket socket, CancellationToken over)
    {
        var buffer = new byte[64 * 1024];
        var frame = new MemoryStream();
        while (true)
        {
            var piece = await socket.ReceiveAsync(buffer, over);
            if (piece.MessageType == WebSocketMessageType.Close)
                return;
            frame.Write(buffer, 0, piece.Count);
            if (!piece.EndOfMessage)
                continue;
            var message = JsonNode.Parse(Encoding.UTF8.GetString(frame.GetBuffer(), 0, (int)frame.Length))!.AsObject();
            frame.SetLength(0);
            // The answer is on its way before the frame shows as received.
            if (Answer(message) is { } answer)
                Push(answer);
            lock (received)
                received.Add(message);
        }
    }

    async Task Speak(WebSocket socket, CancellationToken over)
    {
        await foreach (var (type, bytes) in outbox.Reader.ReadAllAsync(over))
            await socket.SendAsync(bytes, type, endOfMessage: true, over);
    }

    static (HttpListener, string) Listen(int port)
    {
        var address = $"127.0.0.1:{port}/";
        // A listener whose start failed cannot start again, so each port gets a listener of its own.
        var listener = new HttpListener();
        try
        {
            listener.Prefixes.Add($"http://{address}");
            listener.Start();
            return (listener, address);
        }
        catch
        {
            listener.Close();
            throw;
        }
    }

    public void Dispose()
    {
        end.Cancel();
        try
        {
            listener.Close();
        }
        catch (ObjectDisposedException)
        {
            // A connection that ended on its own while the listener closed them all. The listening socket is
            // closed before the connections are, so the port is free all the same.
        }
    }
}
