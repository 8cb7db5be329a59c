/*
 * Adds a TCP socket and its pool of send operations to the connection base. The constructor fills
 * the pool, RestSocketInfo copies the stored settings to the socket if there is one, and
 * KillSocket ends it. A subclass creates mSocket and overrides the callbacks, to which the
 * operations are already bound.
 */
using System.Net.Sockets;

namespace Zorvik.Net;

/// <summary>The base of a TCP manager: the socket, its settings and its reusable operations. A subclass adds the traffic.</summary>
public abstract class SocketNetBase<T> : NetBase<T>
    where T : SocketNetBase<T>, new()
{
    const int CachedSendOperations = 60;

    protected readonly SocketAsyncEventArgs receiveAsyncEvent;
    protected Socket? mSocket;

    protected SocketNetBase()
    {
        receiveAsyncEvent = NewOperation(ReceiveAsyncCallback);
        for (var i = 0; i < CachedSendOperations; i++)
            cacheAsyncEvent.Enqueue(NewOperation(SendAsyncCallback));
    }

    public override bool isConnected => base.isConnected && mSocket is not null;

    protected override void RestSocketInfo()
    {
        if (mSocket is not { } socket)
            return;
        socket.NoDelay = socketNoDelay;
        socket.ReceiveTimeout = mRecTimeOut;
        socket.SendTimeout = mSendTimeout;
        socket.ReceiveBufferSize = mReceiveBufferSize;
        socket.SendBufferSize = mSendBufferSize;
    }

    protected override void KillSocket()
    {
        // The exchange hands the socket to a single caller, so closing from two threads shuts it
        // down once. The using disposes it even when Shutdown throws, and accepts null.
        using var socket = Interlocked.Exchange(ref mSocket, null);
        try
        {
            if (socket is { Connected: true, ProtocolType: ProtocolType.Tcp })
                socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // The peer closed it first.
        }
    }
}
