using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Vorlund.Testing;

/// <summary>
/// Stands between a client and a server, notes every request and spoils the ones it is told to.
/// WebSockets pass through. Without a server it hangs up on whatever no fault answers.
/// </summary>
public sealed class FaultProxy : IDisposable
{
    public const int Always = int.MaxValue;

    readonly TestServer? server;
    TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stopping = new();
    readonly ConcurrentQueue<HttpMessage> requests = [];
    readonly ConcurrentDictionary<TcpClient, bool> clients = [];
    readonly List<Rule> rules = [];
    readonly ConcurrentDictionary<string, bool> unheard = new(StringComparer.OrdinalIgnoreCase);

    public FaultProxy(TestServer? server = null)
    {
        this.server = server;
        listener.Start();
        Authority = $"{listener.LocalEndpoint}";
        Listen(listener);
    }

    public string Authority { get; }
    public string Url => $"http://{Authority}";
    public IReadOnlyList<HttpMessage> Requests => [.. requests];

    /// <summary>The server's gateway file, with every address leading through the proxy.</summary>
    public string GatewayText => Through(Server.GatewayText);

    TestServer Server => server ?? throw new IOException("The proxy has no server.");

    public string UrlOf(string gatewayKey) => Through(Server.UrlOf(gatewayKey));

    public List<HttpMessage> RequestsTo(string targetPart) =>
        [.. requests.Where(request => request.Target.Contains(targetPart))];

    /// <summary>Applies a fault to the next requests whose path or query holds the text.</summary>
    public void Spoil(string targetPart, Fault fault, int times = 1)
    {
        lock (rules)
            rules.Add(new(targetPart, fault) { Left = times });
    }

    /// <summary>Passes requests on without this header from now on, as to a server that does not read it.</summary>
    public void Unhear(string header) => unheard[header] = true;

    /// <summary>Forgets the faults that are still due.</summary>
    public void Heal()
    {
        lock (rules)
            rules.Clear();
    }

    /// <summary>
    /// Stops listening, so that each new connection is refused at once, as at a port where nothing listens. Connections
    /// that are open, such as sockets, stay.
    /// </summary>
    public void Close() => listener.Stop();

    /// <summary>Listens again, on the same port.</summary>
    public void Open()
    {
        listener = new(IPEndPoint.Parse(Authority));
        listener.Start();
        Listen(listener);
    }

    /// <summary>Breaks every open connection, sockets included.</summary>
    public void DropConnections()
    {
        foreach (var client in clients.Keys)
            client.Dispose();
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
        DropConnections();
    }

    string Through(string text) => text.Replace(Server.Authority, Authority);

    void Listen(TcpListener from) => Task.Run(() => Accept(from));

    // A listener that has stopped ends its loop, whether the proxy was closed or disposed.
    async Task Accept(TcpListener from)
    {
        try
        {
            while (!stopping.IsCancellationRequested)
                _ = Serve(await from.AcceptTcpClientAsync(stopping.Token));
        }
        catch (Exception stopped)
            when (stopped is SocketException or ObjectDisposedException or OperationCanceledException) { }
    }

    // Whichever side breaks off, the other just sees its connection close.
    async Task Serve(TcpClient client)
    {
        clients[client] = true;
        await Exchange(client.GetStream()).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        clients.TryRemove(client, out _);
        client.Dispose();
    }

    async Task Exchange(Stream client)
    {
        var request = await HttpMessage.Read(client, toEnd: false, stopping.Token);
        var fault = TakeFault(request);
        requests.Enqueue(request);
        if (fault == null && request.Header("Upgrade") != null)
            await Tunnel(client, request);
        else if ((fault == null ? await Forward(request) : await fault(request, () => Forward(request))) is { } reply)
            await client.WriteAsync(reply.Alone().ToBytes(), stopping.Token);
    }

    Fault? TakeFault(HttpMessage request)
    {
        lock (rules)
        {
            var rule = rules.Find(rule => rule.Left > 0 && request.Target.Contains(rule.TargetPart));
            rule?.Left -= 1;
            return rule?.Fault;
        }
    }

    // Asked in HTTP/1.0, the server answers without chunks and closes.
    async Task<HttpMessage> Forward(HttpMessage request)
    {
        var alone = request.Alone();
        await using var upstream = await SendUpstream(
            alone with
            {
                StartLine = $"{request.Method} {request.Target} HTTP/1.0",
                Headers = alone
                    .Headers.Where(header => !unheard.ContainsKey(header.Key))
                    .ToDictionary(StringComparer.OrdinalIgnoreCase),
            }
        );
        return await HttpMessage.Read(upstream, toEnd: true, stopping.Token);
    }

    async Task Tunnel(Stream client, HttpMessage handshake)
    {
        await using var upstream = await SendUpstream(handshake);
        await Task.WhenAny(client.CopyToAsync(upstream), upstream.CopyToAsync(client));
    }

    async Task<Stream> SendUpstream(HttpMessage request)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        await socket.ConnectAsync(IPEndPoint.Parse(Server.Authority), stopping.Token);
        var stream = new NetworkStream(socket, ownsSocket: true);
        await stream.WriteAsync(request.ToBytes(), stopping.Token);
        return stream;
    }

    sealed record Rule(string TargetPart, Fault Fault)
    {
        public int Left { get; set; }
    }
}
