using System.Net;
using System.Net.Sockets;

namespace Vorlund.Testing;

/// <summary>
/// Ports on 127.0.0.1 for the servers and addresses of a test that cannot simply bind port 0. A port found free is
/// free only until another program takes it, so a bind goes on to a new port when its port was taken meanwhile,
/// and a port that must stay silent is held rather than let go.
/// </summary>
public static class LoopbackPort
{
    const int Attempts = 20;

    /// <summary>
    /// Runs <paramref name="bind"/> on a free port and returns what it bound, on a new port each time the port
    /// proved taken. <paramref name="pick"/> finds the ports to try, a free one by default.
    /// </summary>
    public static T Bind<T>(Func<int, T> bind, Func<int>? pick = null)
    {
        pick ??= Free;
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return bind(pick());
            }
            catch (Exception taken) when (attempt < Attempts && IsTaken(taken)) { }
        }
    }

    /// <summary>
    /// A port on which nobody answers. It is bound and never listens, so that calls to it are refused and no other
    /// program can take it until it is let go.
    /// </summary>
    public static Reserved Reserve()
    {
        // The runtime lets a TCP socket's address be used again as it binds, which would let a second socket bind
        // the port that this one holds without listening; a stream socket of the default protocol is TCP all the
        // same and binds without that.
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.IP);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            return new(socket);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    static int Free()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    static bool IsTaken(Exception failure) =>
        failure is HttpListenerException or SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse };

    /// <summary>A held port, free for anyone again once disposed.</summary>
    public sealed class Reserved(Socket socket) : IDisposable
    {
        public int Port { get; } = ((IPEndPoint)socket.LocalEndPoint!).Port;

        public void Dispose() => socket.Dispose();
    }
}
