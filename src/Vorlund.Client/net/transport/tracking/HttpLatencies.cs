/*
 * Holds the milliseconds and the share of each phase of one HTTP exchange, and renders them as a
 * map for analytics, as JSON or as readable text. HttpTiming fills the phases through Phases,
 * whose entries are the same objects as the named properties, so a value written through one is
 * seen through the other. The derived values are computed at each read and mean something only
 * once HttpTiming has run.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Vorlund.Client;

/// <summary>Where the time of one HTTP exchange went.</summary>
public sealed class HttpLatencies
{
    public HttpLatencyInfo Queued { get; } = new();
    public HttpLatencyInfo QueuedForDirection { get; } = new();
    public HttpLatencyInfo Dns { get; } = new();
    public HttpLatencyInfo Connecting { get; } = new();
    public HttpLatencyInfo Proxy { get; } = new();
    public HttpLatencyInfo Tls { get; } = new();
    public HttpLatencyInfo Sending { get; } = new();
    public HttpLatencyInfo Waiting { get; } = new();
    public HttpLatencyInfo Headers { get; } = new();
    public HttpLatencyInfo LoadingFromCache { get; } = new();
    public HttpLatencyInfo WritingToCache { get; } = new();
    public HttpLatencyInfo Receiving { get; } = new();
    public HttpLatencyInfo QueueForDispatch { get; } = new();
    public HttpLatencyInfo Duration { get; } = new();

    /// <summary>
    /// DNS, TCP and TLS only; time spent on a proxy is not counted. With 12, 20 and 30 ms it gives
    /// 62.
    /// </summary>
    public double SetupConnectionDuration => Dns.Value + Connecting.Value + Tls.Value;

    /// <summary>
    /// Phases without a timing event keep the value 0, so an exchange that opened no connection
    /// sums to exactly 0.
    /// </summary>
    public bool IsReuseConnection => SetupConnectionDuration == 0;

    /// <summary>Each phase with its names: ours, the HTTP client's and the analytics service's.</summary>
    internal (string Name, string Event, string Key, HttpLatencyInfo Info)[] Phases =>
        [
            (nameof(Queued), "Queued", "queued", Queued),
            (nameof(QueuedForDirection), "QueuedForDirection", "queued4dir", QueuedForDirection),
            (nameof(Dns), "DNS Lookup", "dns", Dns),
            (nameof(Connecting), "TCP Connection", "connect", Connecting),
            (nameof(Proxy), "Proxy Negotiation", "proxy", Proxy),
            (nameof(Tls), "TLS Negotiation", "tls", Tls),
            (nameof(Sending), "Request Sent", "send", Sending),
            (nameof(Waiting), "Waiting (TTFB)", "wait", Waiting),
            (nameof(Headers), "Headers", "headers", Headers),
            (nameof(LoadingFromCache), "Loading from Cache", "loading", LoadingFromCache),
            (nameof(WritingToCache), "Writing to Cache", "writing", WritingToCache),
            (nameof(Receiving), "Response Received", "receive", Receiving),
            (nameof(QueueForDispatch), "Queued for Dispatch", "queue4dispatch", QueueForDispatch),
            (nameof(Duration), "Finished in", "duration", Duration),
        ];

    /// <summary>
    /// Gives the fourteen phases under their analytics keys and the derived "setup" beside them.
    /// The keys must stay distinct, or building the map throws.
    /// </summary>
    public Dictionary<string, double> ToDictionary() =>
        new(Phases.ToDictionary(phase => phase.Key, phase => phase.Info.Value)) { ["setup"] = SetupConnectionDuration };

    /// <summary>
    /// Json.NET takes public properties by default, so the derived ones are written and the
    /// internal Phases is not.
    /// </summary>
    public string ToJsonString() => JsonConvert.SerializeObject(this, Formatting.Indented);

    public override string ToString()
    {
        var text = new StringBuilder();
        // Duration is left out by reference, because it is the whole that the percentages refer
        // to; it gets its own line below.
        foreach (var (name, _, _, info) in Phases.Where(phase => phase.Info != Duration))
            text.AppendLine(CultureInfo.InvariantCulture, $"{name}: {info.Value} ms ({info.Percent:F2}%)");
        text.AppendLine(CultureInfo.InvariantCulture, $"Duration: {Duration.Value} ms");
        text.AppendLine(CultureInfo.InvariantCulture, $"SetupConnectionDuration: {SetupConnectionDuration} ms");
        return text.ToString();
    }
}
