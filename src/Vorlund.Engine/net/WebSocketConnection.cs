/*
 * Runs one WebSocket on the thread pool and reports back by queueing callbacks on the main thread.
 * Open starts Run, which connects and then sends and receives side by side until a close frame or
 * an exception leads to End. Close records its code, completes the outbox so that SendAll finishes
 * with a close frame, and limits the wait through the shared cancellation. Live lists the
 * connections that a static reset has to cancel.
 */
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Vorlund.Engine.Net;

/// <summary>
/// A WebSocket of text frames whose events come on the main thread. It is opened once, and ends with either
/// <see cref="Closed"/> or <see cref="Failed"/>.
/// </summary>
public sealed class WebSocketConnection(string url)
{
    const int ChunkSize = 16 * 1024;
    static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(2);
    static readonly HashSet<WebSocketConnection> Live = [];

    readonly Dictionary<string, string> headers = [];
    readonly Channel<string> outbox = Channel.CreateUnbounded<string>();
    readonly CancellationTokenSource cancellation = new();
    readonly MainThread home = MainThread.Current;
    /// <summary>
    /// Set by Close and read by the pool tasks, hence volatile. Once set, it decides that the end
    /// is told as Closed and with which code.
    /// </summary>
    volatile CloseFrame? ownClose;

    static WebSocketConnection() =>
        StaticState.OnReset(() =>
        {
            foreach (var connection in Live)
                connection.cancellation.Cancel();
            Live.Clear();
        });

    public event Action? Opened;
    public event Action<string>? Received;

    /// <summary>Either side closed it in order, with that code and reason.</summary>
    public event Action<int, string>? Closed;

    /// <summary>It could not be opened, or it broke.</summary>
    public event Action<string>? Failed;

    public bool IsOpen { get; private set; }

    /// <summary>Adds a header to the opening handshake.</summary>
    public void SetHeader(string name, string value) => headers[name] = value;

    public void Open()
    {
        Live.Add(this);
        var opening = MainThread.BeginWork();
        var deadline = Timers.AfterReal(Http.ConnectTimeout.TotalSeconds, cancellation.Cancel);
        // Opened stops the deadline; otherwise it would cancel a connection that is already
        // working.
        Opened += deadline.Dispose;
        Task.Run(() => Run(opening));
    }

    /// <summary>Frames go out in order, once the connection is open.</summary>
    public void Send(string text) => outbox.Writer.TryWrite(text);

    public void Close(int code, string reason = "")
    {
        // The first call's code and reason stay; later calls do not replace them.
        ownClose ??= new(code, reason);
        outbox.Writer.TryComplete();
        // An open connection gets two seconds to send what is queued and receive the other side's
        // close; one still opening is cancelled at once. IsOpen must be read before it is cleared
        // below, and a second call, finding it false, cancels at once.
        cancellation.CancelAfter(IsOpen ? ClosingPatience : TimeSpan.Zero);
        IsOpen = false;
    }

    async Task Run(IDisposable opening)
    {
        using var socket = new ClientWebSocket();
        try
        {
            socket.Options.Proxy = Network.Proxy;
            foreach (var (name, value) in headers)
                socket.Options.SetRequestHeader(name, value);
            await socket.ConnectAsync(new Uri(url), cancellation.Token);
            // Queued before the first read, so it stands ahead of any received text.
            home.Enqueue(TellOpened);
            opening.Dispose();

            var sending = SendAll(socket);
            var close = await ReceiveAll(socket);
            // The caller's own code takes precedence over the one the other side sends back.
            End(ownClose ?? close, "");
            outbox.Writer.TryComplete();
            // The end has been told by now, so a failure in sending is swallowed; in the catch
            // below it would call End a second time.
            await sending.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
        catch (Exception failure)
        {
            // After Close, the cancellation lands here too, and ownClose turns it into Closed
            // instead of Failed.
            End(ownClose, failure.Message);
            outbox.Writer.TryComplete();
            opening.Dispose();
        }
    }

    async Task SendAll(WebSocket socket)
    {
        // Completing the outbox still lets the texts already in it go out, so the close frame
        // follows the last of them.
        await foreach (var text in outbox.Reader.ReadAllAsync(cancellation.Token))
            await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, cancellation.Token);
        var status = (WebSocketCloseStatus?)ownClose?.Code ?? WebSocketCloseStatus.NormalClosure;
        await socket.CloseOutputAsync(status, ownClose?.Reason, cancellation.Token);
    }

    async Task<CloseFrame> ReceiveAll(WebSocket socket)
    {
        var chunk = new byte[ChunkSize];
        using var frame = new MemoryStream();
        // A message longer than the chunk comes in pieces: 40 KiB needs at least three. They are
        // gathered and decoded only when whole, so a character split between two pieces survives.
        while (
            await socket.ReceiveAsync(chunk, cancellation.Token)
                is { CloseStatus: null, MessageType: not WebSocketMessageType.Close } piece
        )
        {
            frame.Write(chunk, 0, piece.Count);
            if (!piece.EndOfMessage)
                continue;
            var text = Encoding.UTF8.GetString(frame.GetBuffer(), 0, (int)frame.Length);
            frame.SetLength(0);
            home.Enqueue(() => Received?.Invoke(text));
        }
        return new((int)(socket.CloseStatus ?? WebSocketCloseStatus.Empty), socket.CloseStatusDescription ?? "");
    }

    void TellOpened()
    {
        // Close may have been called after the handshake but before this callback ran; Opened is
        // then not raised.
        IsOpen = ownClose == null;
        if (IsOpen)
            Opened?.Invoke();
    }

    void End(CloseFrame? close, string error) =>
        home.Enqueue(() =>
        {
            IsOpen = false;
            Live.Remove(this);
            if (close != null)
                Closed?.Invoke(close.Code, close.Reason);
            else
                Failed?.Invoke(error);
        });

    sealed record CloseFrame(int Code, string Reason);
}
