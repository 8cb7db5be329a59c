/*
 * Keeps running totals that NetworkMgr.AnalyzePerformance raises and that go out with each
 * reported exchange.
 */
namespace Vorlund.Client;

/// <summary>How the reported HTTP exchanges of this run ended.</summary>
public sealed class HttpRequestStatistics
{
    public int RequestCount { get; set; }
    /// <summary>
    /// Raised only for finished exchanges, while ReusedPercent divides by all requests: 3 reused
    /// among 4 give 75, even if the fourth failed.
    /// </summary>
    public int ReusedCount { get; set; }
    public int ErrorCount { get; set; }
    public int ConnectionTimeoutCount { get; set; }
    public int TimeoutCount { get; set; }
    public int AbortedCount { get; set; }
    public string SessionId { get; } = Guid.NewGuid().ToString();

    /// <summary>Not a number before the first request.</summary>
    public float ReusedPercent => ReusedCount * 100f / RequestCount;

    /// <summary>
    /// The values are totals since the start of this session_id, not changes since the last report.
    /// </summary>
    public Dictionary<string, object?> ToDictionary() =>
        new()
        {
            ["session_id"] = SessionId,
            ["request"] = RequestCount,
            ["reused"] = ReusedCount,
            ["error"] = ErrorCount,
            ["conn_timeout"] = ConnectionTimeoutCount,
            ["timeout"] = TimeoutCount,
            ["aborted"] = AbortedCount,
            ["reused_percent"] = ReusedPercent,
        };
}
