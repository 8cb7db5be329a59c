/*
 * Checks how LoopbackPort finds and holds local ports, using real listeners. Bind gets a function
 * that starts a server on a port and, optionally, one that picks ports; it must try again only
 * when the port was taken. Reserve must keep a port from others until it is disposed. StartTcp and
 * StartHttp are the servers given to Bind, and both release their listener before passing a
 * failure on.
 */
using System.Net;
using System.Net.Sockets;

namespace Vorlund.Engine.Tests;

public sealed class LoopbackPortTests
{
    [Theory]
    [InlineData("tcp")]
    [InlineData("http")]
    public void A_bind_whose_port_was_taken_meanwhile_goes_on_to_a_new_port(string server)
    {
        using var taker = new TcpListener(IPAddress.Loopback, 0);
        taker.Start();
        var taken = ((IPEndPoint)taker.LocalEndpoint).Port;
        // Opened while the taker still holds its port, so the two numbers differ, and then stopped
        // to leave a port that was free a moment ago.
        var free = new TcpListener(IPAddress.Loopback, 0);
        free.Start();
        var freed = ((IPEndPoint)free.LocalEndpoint).Port;
        free.Stop();
        // The taken port comes first, to force one failure. There are just two picks, so a third
        // try would throw on the empty queue.
        var picks = new Queue<int>([taken, freed]);
        var tried = new List<int>();

        using var bound = LoopbackPort.Bind(
            port =>
            {
                tried.Add(port);
                // The two servers report a taken port with different exceptions, SocketException
                // and HttpListenerException, and Bind has to recognise both.
                return server == "tcp" ? StartTcp(port) : StartHttp(port);
            },
            picks.Dequeue
        );

        Assert.Equal([taken, freed], tried);
    }

    [Fact]
    public void A_bind_that_fails_for_another_reason_is_not_tried_again()
    {
        var tries = 0;

        // The counter goes up inside the message, so it counts how often Bind called the function.
        Assert.Throws<InvalidOperationException>(() =>
            LoopbackPort.Bind<IDisposable>(_ => throw new InvalidOperationException($"try {++tries}"))
        );
        Assert.Equal(1, tries);
    }

    [Fact]
    public void A_reserved_port_refuses_calls_and_cannot_be_taken_until_it_is_let_go()
    {
        // Both halves are needed: a listening socket would accept the caller, and a port that was
        // not bound at all would let the other listener start.
        var reserved = LoopbackPort.Reserve();
        using (var caller = new TcpClient())
        {
            var refused = Assert.Throws<SocketException>(() => caller.Connect(IPAddress.Loopback, reserved.Port));
            Assert.Equal(SocketError.ConnectionRefused, refused.SocketErrorCode);
        }
        using (var other = new TcpListener(IPAddress.Loopback, reserved.Port))
            Assert.Equal(SocketError.AddressAlreadyInUse, Assert.Throws<SocketException>(other.Start).SocketErrorCode);

        reserved.Dispose();

        // The port number must still be readable after the reservation is disposed.
        using var after = new TcpListener(IPAddress.Loopback, reserved.Port);
        after.Start();
    }

    static IDisposable StartTcp(int port)
    {
        var listener = new TcpListener(IPAddress.Loopback, port);
        try
        {
            listener.Start();
            return listener;
        }
        catch
        {
            // Bind calls again with another port after a failure, so the failed listener is
            // released here. The rethrow keeps the exception by which Bind decides whether to go
            // on.
            listener.Dispose();
            throw;
        }
    }

    static IDisposable StartHttp(int port)
    {
        var listener = new HttpListener();
        try
        {
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            listener.Start();
            return listener;
        }
        catch
        {
            listener.Close();
            throw;
        }
    }
}
