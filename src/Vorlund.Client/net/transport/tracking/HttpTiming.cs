/*
 * Builds the HttpLatencies of a request by matching the names of its timeline events to the
 * phases.
 */
using Vorlund.Engine.Net;

namespace Vorlund.Client;

/// <summary>Sorts the timing events of an exchange into its phases.</summary>
public static class HttpTiming
{
    const int Decimals = 3;

    public static HttpLatencies GetDetail(HttpRequest request)
    {
        var latencies = new HttpLatencies();
        var phases = latencies.Phases.ToDictionary(phase => phase.Event, phase => phase.Info);
        // Events that name no phase are skipped, and a repeated name keeps its last duration.
        foreach (var (name, duration) in request.Timeline.Events)
            phases.GetValueOrDefault(name)?.Value = Math.Round(duration.TotalMilliseconds, Decimals);
        // This needs a pass of its own, since the total must be known first: 50 of 200 ms give 25.
        foreach (var phase in phases.Values.Where(phase => phase != latencies.Duration))
            phase.Percent = phase.Value / latencies.Duration.Value * 100;
        return latencies;
    }
}
