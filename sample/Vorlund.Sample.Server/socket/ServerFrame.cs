using System.Text.Json;

namespace Vorlund.Sample.Server;

/// <summary>A reply or a push to a client.</summary>
internal sealed record ServerFrame(string Action, string SubModule, object? Data = null)
{
    public string RequestId { get; init; } = Guid.NewGuid().ToString();
    public long Timestamp { get; } = Clock.UnixMilliseconds;
    public FrameError ErrorCode { get; init; }
    public string ErrorMsg => JsonNamingPolicy.CamelCase.ConvertName(ErrorCode.ToString());

    /// <summary>The frame is sent again at each login until the client acknowledges it.</summary>
    public bool AckRequired { get; init; }
}
