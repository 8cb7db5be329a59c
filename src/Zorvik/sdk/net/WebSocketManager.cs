/*
 * Runs a connection over ClientWebSocket, with tasks in the background and results on the main
 * thread. ConnectToServer makes a socket and starts ConnectAsync, which queues a ConnectMessage
 * for the caller and, on success, starts the receive loop. The loop collects chunks in mBufferData
 * and queues each whole message, which MainThreadUpdate delivers. Sends are chained through
 * lastSend so that they go out in order. Each task keeps the socket it began with, and Fail
 * compares it with webSocket to tell whether the failure still matters.
 */
using System.Net.WebSockets;
using Vorlund.Engine.Net;

namespace Zorvik.Net;

/// <summary>The base of a WebSocket manager. Each message is delivered whole, without framing, under command 0.</summary>
public abstract class WebSocketManager<T> : NetBase<T>
    where T : WebSocketManager<T>, new()
{
    const int ReceiveChunkSize = 2048;
    const int UnframedCommand = 0;

    readonly Dictionary<string, string> handshakeHeaders = [];
    volatile ClientWebSocket? webSocket;
    Task lastSend = Task.CompletedTask;

    protected WebSocketManager() => mNetTag = typeof(T).Name;

    /// <summary>
    /// The socket can stop being open before its worker has reported it, so the state alone is not
    /// enough.
    /// </summary>
    public override bool isConnected => base.isConnected && webSocket?.State == WebSocketState.Open;

    /// <summary>Sets a header for the opening handshake of every later connection.</summary>
    public void SetHeader(string headerName, string headerValue) => handshakeHeaders[headerName] = headerValue;

    protected override void ConnectToServer(Action<bool>? pOnDone)
    {
        if (IsCOrD())
        {
            ZorvikLog.LogError($"{mNetTag}[{mNetTag}]Closing or Connecting.");
            // These two early answers call back at once, inside Connect; the result of a real
            // attempt comes through the queue in a later frame.
            pOnDone?.Invoke(false);
        }
        else if (isConnected)
        {
            ZorvikLog.LogError($"[{mNetTag}] is Connected.");
            pOnDone?.Invoke(true);
        }
        else
        {
            mState = TcpState.Connecting;
            ZorvikLog.Log($"[{mNetTag}] start Connect.");
            // The task gets the local reference, because KillSocket may set the field to null
            // before it runs.
            var socket = webSocket = NewSocket();
            Task.Run(() => ConnectAsync(socket, pOnDone));
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // An attempt that is still connecting would otherwise outlive its manager.
        KillSocket();
    }

    /// <summary>
    /// Taking the socket out of the field before aborting it makes a second call harmless, and
    /// makes Fail ignore the error that the abort causes in the receive loop.
    /// </summary>
    protected override void KillSocket() => Interlocked.Exchange(ref webSocket, null)?.Abort();

    protected override void MainThreadUpdate() => UpdateRecMsg();

    protected override void PushRecData(byte[] bytes, int size)
    {
        // The range copies the bytes, which is needed because the receive loop clears and refills
        // the same buffer for the next message.
        mResultDataList.Enqueue(new ZorvikReceiveData(UnframedCommand, bytes[..size], mBufferData.headInfo));
        DebugMsg(UnframedCommand, bytes, 0, size, mNetTag + ": received ReceiveData");
    }

    protected override bool Send(ZorvikSendData message) =>
        isConnected && StartSend(message.Data, message.SendLen, message.MessageType);

    protected override bool Send(byte[]? bytes, int size) =>
        bytes is not null && StartSend(bytes, size, WebSocketMessageType.Binary);

    protected virtual async Task ReceiveAsync(ClientWebSocket socket)
    {
        var chunk = new byte[ReceiveChunkSize];
        var failure = "";
        // Removes a partial message that an earlier connection may have left behind.
        mBufferData.Clear();
        try
        {
            // The loop ends at the peer's close frame, the only result with a close status.
            while (await socket.ReceiveAsync(chunk, CancellationToken.None) is { CloseStatus: null } received)
            {
                mBufferData.Push(chunk, received.Count);
                // A message of 5000 bytes may come as 2048, 2048 and 904; the first two are only
                // collected, and the third carries the end mark that releases all 5000.
                if (!received.EndOfMessage)
                    continue;
                PushRecData(mBufferData.BufferData, mBufferData.Length);
                mBufferData.Clear();
            }
        }
        catch (Exception e)
        {
            failure = e.ToString();
        }
        // An orderly close by the peer also gets here, with an empty error text, so listeners see
        // it as a ReceiveError.
        Fail(socket, MessageType.ReceiveError, $"{mNetTag} : {mNetTag} : error = {failure}");
    }

    protected virtual bool StartSend(byte[] bytes, int size, WebSocketMessageType type)
    {
        if (!isConnected)
            return false;
        DebugMsg(UnframedCommand, bytes, 0, size, mNetTag + ":Send");
        DoSend(bytes, size, type);
        // True means that the send was accepted, not that it was completed; a later failure
        // arrives through OnError as a SendError.
        return true;
    }

    /// <summary>
    /// Replaces lastSend without a lock, so calls must not overlap, or two sends could follow the
    /// same predecessor.
    /// </summary>
    protected virtual void DoSend(byte[] bytes, int size, WebSocketMessageType type)
    {
        // The bytes are copied, because the caller may reuse its message at once.
        if (webSocket is { } socket)
            lastSend = SendAfter(lastSend, socket, bytes[..size], type);
    }

    ClientWebSocket NewSocket()
    {
        // A ClientWebSocket can connect only once, and its options are fixed once it starts, so
        // each attempt needs a new one with the headers already set.
        var socket = new ClientWebSocket();
        socket.Options.Proxy = Network.Proxy;
        foreach (var (name, value) in handshakeHeaders)
            socket.Options.SetRequestHeader(name, value);
        return socket;
    }

    async Task ConnectAsync(ClientWebSocket socket, Action<bool>? onDone)
    {
        try
        {
            ZorvikLog.Log($"[{mNetTag}] webSocket ConnectAsync.");
            // A malformed address throws inside the try, so the caller gets false as for a failed
            // connection.
            await socket.ConnectAsync(new Uri(mHostName), CancellationToken.None);
            if (socket.State == WebSocketState.Open)
                OnOpened(socket, onDone);
            else
                OnRefused(socket, onDone);
            ZorvikLog.Log($"[{mNetTag}] webSocket ConnectAsync end.");
        }
        catch (Exception e)
        {
            mState = TcpState.Closed;
            AddMainThreadMsgReCall(new ConnectMessage(onDone, false));
            ZorvikLog.Log($"[{mNetTag}]: ConnectAsync-> {e}");
        }
    }

    void OnOpened(ClientWebSocket socket, Action<bool>? onDone)
    {
        // The flag must be set before the receive loop starts, or OnNetError would drop an early
        // failure. The success message is queued before it too, so it precedes any error from the
        // loop.
        mStartThread = true;
        mState = TcpState.Connected;
        AddMainThreadMsgReCall(new ConnectMessage(onDone, true));
        ZorvikLog.Log(mNetTag + " Connected.");
        Task.Run(() => ReceiveAsync(socket));
    }

    void OnRefused(ClientWebSocket socket, Action<bool>? onDone)
    {
        ZorvikLog.Log($"{mNetTag} Connect fail.  state = {socket.State}");
        CloseSRThread();
        AddMainThreadMsgReCall(new ConnectMessage(onDone, false));
    }

    // A WebSocket takes one send at a time.
    async Task SendAfter(Task previous, ClientWebSocket socket, byte[] message, WebSocketMessageType type)
    {
        // An earlier send's failure was caught in its own call, so it does not stop the ones that
        // wait behind it.
        await previous.ConfigureAwait(false);
        try
        {
            await socket.SendAsync(message, type, endOfMessage: true, CancellationToken.None).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            Fail(socket, MessageType.SendError, $"{mNetTag}-{e.Message}");
        }
    }

    // The dying worker of an earlier connection must not close its successor.
    void Fail(ClientWebSocket socket, MessageType type, string message)
    {
        if (socket == webSocket)
            OnNetError(type, message);
    }
}
