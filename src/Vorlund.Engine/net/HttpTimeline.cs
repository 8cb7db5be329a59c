using System.Diagnostics;

namespace Vorlund.Engine.Net;

/// <summary>How long each phase of one exchange took. A reused connection has no look-up or connection phase.</summary>
public sealed class HttpTimeline
{
    public const string Queued = "Queued";
    public const string DnsLookup = "DNS Lookup";
    public const string TcpConnection = "TCP Connection";
    public const string TlsNegotiation = "TLS Negotiation";
    public const string Waiting = "Waiting (TTFB)";
    public const string ResponseReceived = "Response Received";
    public const string QueuedForDispatch = "Queued for Dispatch";
    public const string Total = "Finished in";

    readonly List<(string Name, TimeSpan Duration)> events = [];
    readonly Stopwatch clock = new();
    TimeSpan lastMark;

    public IReadOnlyList<(string Name, TimeSpan Duration)> Events
    {
        get
        {
            lock (events)
                return [.. events];
        }
    }

    /// <summary>True while the exchange waits for a new connection.</summary>
    internal volatile bool IsConnecting;

    internal void Start() => clock.Start();

    /// <summary>Ends the phase that began at the mark before.</summary>
    internal void Mark(string phase)
    {
        lock (events)
        {
            var now = clock.Elapsed;
            events.Add((phase, now - lastMark));
            lastMark = now;
        }
    }

    internal void Finish()
    {
        Mark(QueuedForDispatch);
        lock (events)
            events.Add((Total, lastMark));
    }
}
