namespace Vorlund.Client;

/// <summary>One phase of an HTTP exchange.</summary>
public sealed class HttpLatencyInfo
{
    /// <summary>Milliseconds.</summary>
    public double Value { get; set; }

    /// <summary>The phase's share of the whole exchange.</summary>
    public double Percent { get; set; }
}
