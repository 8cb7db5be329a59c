/*
 * Holds the state, buffers and closing steps that connection managers share, while subclasses
 * supply the socket, the connecting and the traffic. mState says where the connection stands, and
 * mStartThread says whether a worker's failure still counts. A wanted close runs from _DisConnect
 * through CloseSocketStart to CloseSocket and discards what was received. A failure runs through
 * OnNetError, which closes the socket but keeps the received messages, so that the main thread can
 * deliver them before it reports the error.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Zorvik.Net;

/// <summary>
/// The base of a single-instance connection manager. Its workers hand everything to the main
/// thread through queues, which it drains once per frame.
/// </summary>
public abstract partial class NetBase<T> : Component
    where T : NetBase<T>, new()
{
    /// <summary>Which address families a connection may use.</summary>
    public enum IPTYPE
    {
        IPVNONE = 0,
        IPV4ONLY = 1,
        IPV6ONLY = 2,
        /// <summary>
        /// The values combine as bits: 1 for IPv4 and 2 for IPv6 make 3.
        /// </summary>
        IPVALL = 3,
    }

    protected const int mReadMaxLen = 4096;
    const int AccumulatorSize = 100 * mReadMaxLen;
    const int DefaultSocketBufferSize = 8192;

    protected readonly byte[] mRecbuffer = new byte[mReadMaxLen];
    protected readonly BufferBase mBufferData = new(AccumulatorSize);
    /// <summary>
    /// Idle send operations. GetSocketAsyncEvent takes one or makes a new one when none is left,
    /// and SendAsyncCallback puts it back, so the pool can grow under load.
    /// </summary>
    protected readonly ConcurrentQueue<SocketAsyncEventArgs> cacheAsyncEvent = new();
    protected string mHostName = "";
    protected int mPort;
    protected int mRecTimeOut;
    protected int mSendTimeout;
    protected int mReceiveBufferSize = DefaultSocketBufferSize;
    protected int mSendBufferSize = DefaultSocketBufferSize;
    protected bool socketNoDelay = true;
    protected string mNetTag = "";
    /// <summary>
    /// Volatile, because workers change the state while the main thread polls it.
    /// </summary>
    protected volatile TcpState mState;
    protected volatile bool mStartThread;
    bool mDisposed;

    public virtual bool isConnected => mState == TcpState.Connected;

    public virtual void Dispose() => SceneObject.DestroyNow();

    protected override void OnDestroy()
    {
        // Cleared only if it still points here, so a late destruction cannot drop a newer manager.
        if (sInstance == this)
            sInstance = null;
        Dispose(true);
        mMsgHandlerList.Clear();
    }

    protected virtual void Dispose(bool _disposing)
    {
        if (mDisposed)
            return;
        mDisposed = true;
        // A manager that is connecting or closing skips the orderly close here; WebSocketManager
        // aborts such a socket in its own OnDestroy.
        if (IsCOrD())
            return;
        mMsgHandlerList.Clear();
        _DisConnect();
        mState = TcpState.Disposed;
    }

    protected virtual void Oninit() { }

    protected virtual void InitSocket(string pHost, int pPort) => SetHost(pHost, pPort);

    protected virtual void ConnectToServer(Action<bool>? pOnDone) { }

    protected virtual void SetTimerOutAndBuffSize(
        int receiveTimeOut,
        int sendTimeOut,
        int receiveBufferSize,
        int sendBufferSize,
        bool noDelay
    )
    {
        // The values are kept in fields as well as applied, so that RestSocketInfo can give them
        // to a later socket too.
        mRecTimeOut = receiveTimeOut;
        mSendTimeout = sendTimeOut;
        mReceiveBufferSize = receiveBufferSize;
        mSendBufferSize = sendBufferSize;
        socketNoDelay = noDelay;
        RestSocketInfo();
    }

    protected virtual void RestSocketInfo() { }

    /// <summary>Connecting, closing or disposed: the connection cannot be told anything now.</summary>
    protected virtual bool IsCOrD()
    {
        if (mState == TcpState.Disposed)
            ZorvikLog.LogError($"{mNetTag}[{mNetTag}] was used after it was disposed; make a new one.");
        return mState is TcpState.Connecting or TcpState.Closing or TcpState.Disposed;
    }

    protected virtual bool IsCanConnect() => !IsCOrD() && !isConnected;

    protected virtual void CloseSRThread()
    {
        // The flag falls before the socket is killed, because killing it makes pending operations
        // fail, and OnNetError must drop those failures.
        mStartThread = false;
        mState = TcpState.Closed;
        KillSocket();
    }

    protected virtual void WaitThreadJoin(Thread? thread) => thread?.Join();

    protected virtual void KillSocket() { }

    protected virtual void CloseSocket()
    {
        CloseSRThread();
        ClearBuffer();
    }

    protected virtual void CloseSocketStart()
    {
        // While the state is Closing, IsCOrD holds, so a nested disconnect or connect attempt is
        // turned away.
        mState = TcpState.Closing;
        if (SdkGuard.Run(CloseSocket, e => ZorvikLog.LogError($"{mNetTag}:Disconnect - {e}")))
            ZorvikLog.Log(mNetTag + ":socket is closed!");
        mState = TcpState.Closed;
    }

    protected virtual void ClearBuffer() => ClearQueue();

    protected virtual void ClearQueue()
    {
        // Control messages are left in their queue, so a connection result or an error that is
        // already waiting still reaches its listener.
        mBufferData.Clear();
        mResultDataList.Clear();
    }

    protected virtual void _DisConnect()
    {
        // A manager that never connected is in state None, so it also passes this test and ends as
        // Closed.
        if (!IsCOrD() && mState != TcpState.Closed)
            CloseSocketStart();
    }

    protected virtual bool Send(ZorvikSendData message) => false;

    protected virtual bool Send(byte[]? bytes, int size) => false;

    protected virtual void SendAsyncCallback(object? sender, SocketAsyncEventArgs operation) =>
        cacheAsyncEvent.Enqueue(operation);

    protected virtual void ReceiveAsyncCallback(object? sender, SocketAsyncEventArgs operation) { }

    protected SocketAsyncEventArgs GetSocketAsyncEvent() =>
        cacheAsyncEvent.TryDequeue(out var operation) ? operation : NewOperation(SendAsyncCallback);

    /// <summary>The host's addresses, those of IPv4 first.</summary>
    protected List<IPAddress> GetServerIpAddress()
    {
        List<IPAddress> addresses = [];
        try
        {
            var answer = Dns.GetHostAddresses(mHostName);
            ZorvikLog.Log($"HostName: {mHostName} Length:{answer.Length}");
            // Each IPv4 address goes to the front, which reverses their order: an answer of v6a,
            // v4a, v4b becomes v4b, v4a, v6a.
            foreach (var address in answer)
                addresses.Insert(address.AddressFamily == AddressFamily.InterNetwork ? 0 : addresses.Count, address);
        }
        catch (Exception e)
        {
            ZorvikLog.LogError(
                $"[Get IPAddress error] HostName:{mHostName} IP:{string.Join(',', addresses)} ErrorMessage:{e}"
            );
        }
        // A failed lookup is logged and gives an empty list, so callers must expect no address.
        return addresses;
    }

    /// <summary>Closes a running connection and tells the main thread why.</summary>
    protected void OnNetError(MessageType pType, string pMsg)
    {
        // Once a close has cleared the flag, later failures end here, so when receiving and
        // sending fail one after the other, only the first is reported.
        if (!mStartThread)
            return;
        ZorvikLog.Log($"{pType}-> {pMsg}");
        CloseSRThread();
        AddMainThreadMsgReCall(new NetMessage(pType, pMsg));
    }

    private protected static SocketAsyncEventArgs NewOperation(EventHandler<SocketAsyncEventArgs> onCompleted)
    {
        var operation = new SocketAsyncEventArgs();
        operation.Completed += onCompleted;
        return operation;
    }
}
