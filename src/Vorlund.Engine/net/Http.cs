/*
 * Keeps one lazily made client for all requests, together with the set of requests under way. A
 * new connection goes through Connect, which looks up the host and opens the socket, and then
 * through the plaintext filter. Both find the request's timeline in the message options and mark
 * their phases on it. Reset aborts the requests before it disposes of the client, and the next
 * read of Client makes another.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vorlund.Engine.Net;

/// <summary>The connections that all <see cref="HttpRequest"/>s share.</summary>
public static class Http
{
    internal static readonly HttpRequestOptionsKey<HttpTimeline> TimelineKey = new(nameof(HttpTimeline));
    internal static readonly HashSet<HttpRequest> UnderWay = [];

    static readonly TimeSpan DefaultConnectTimeout = TimeSpan.FromSeconds(20);
    static HttpClient? client;

    static Http() =>
        StaticState.OnReset(() =>
        {
            Reset();
            ConnectTimeout = DefaultConnectTimeout;
            Network.Reachability = Reachability.LocalAreaNetwork;
        });

    /// <summary>What new requests start with.</summary>
    public static TimeSpan ConnectTimeout { get; set; } = DefaultConnectTimeout;

    /// <summary>
    /// It has no time-out of its own, because each HttpRequest sets its deadlines itself and must
    /// tell a connection time-out from a total one.
    /// </summary>
    internal static HttpClient Client => client ??= new(NewHandler()) { Timeout = Timeout.InfiniteTimeSpan };

    public static void AbortAll()
    {
        // Loops over a copy, because Abort takes the request out of UnderWay.
        foreach (var request in UnderWay.ToArray())
            request.Abort();
    }

    /// <summary>Aborts all requests and closes all connections.</summary>
    public static void Reset()
    {
        AbortAll();
        client?.Dispose();
        client = null;
    }

    static SocketsHttpHandler NewHandler() =>
        new()
        {
            Proxy = Network.Proxy,
            UseCookies = false,
            AutomaticDecompression = DecompressionMethods.All,
            RequestHeaderEncodingSelector = (_, _) => Encoding.UTF8,
            ConnectCallback = Connect,
            PlaintextStreamFilter = (context, _) =>
            {
                var timeline = TimelineOf(context.InitialRequestMessage);
                // The filter runs for plain HTTP too, where no TLS phase has passed that could be
                // marked.
                if (context.InitialRequestMessage.RequestUri?.Scheme == Uri.UriSchemeHttps)
                    timeline?.Mark(HttpTimeline.TlsNegotiation);
                // This ends the reach of the connection deadline, which interrupts a request only
                // while the flag is true.
                timeline?.IsConnecting = false;
                return new(context.PlaintextStream);
            },
        };

    static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        var timeline = TimelineOf(context.InitialRequestMessage);
        timeline?.IsConnecting = true;
        var addresses = await Dns.GetHostAddressesAsync(context.DnsEndPoint.Host, cancellation).ConfigureAwait(false);
        timeline?.Mark(HttpTimeline.DnsLookup);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(addresses, context.DnsEndPoint.Port, cancellation).ConfigureAwait(false);
        }
        catch
        {
            // The stream owns the socket only once it is returned, so a failed or cancelled
            // attempt must release it here.
            socket.Dispose();
            throw;
        }
        timeline?.Mark(HttpTimeline.TcpConnection);
        return new NetworkStream(socket, ownsSocket: true);
    }

    static HttpTimeline? TimelineOf(HttpRequestMessage message) =>
        message.Options.TryGetValue(TimelineKey, out var timeline) ? timeline : null;
}
