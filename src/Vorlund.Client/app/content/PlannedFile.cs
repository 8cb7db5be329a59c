using Vorlund.Engine.Net;

namespace Vorlund.Client;

/// <summary>One file of a content update, and its transfer once that has begun.</summary>
internal sealed record PlannedFile(string Name, long ExpectedSize)
{
    public HttpRequest? Transfer { get; set; }

    /// <summary>The share of the expected size that has arrived, whatever the real size turns out to be.</summary>
    public long DoneSize =>
        Transfer switch
        {
            null => 0,
            { IsSuccess: true } => ExpectedSize,
            _ => Math.Min(ExpectedSize, (long)(Transfer.Progress * ExpectedSize)),
        };
}
