using Newtonsoft.Json;

namespace Zorvik.Llc;

/// <summary>Where and as whom the long-lived connection logs in.</summary>
public record struct LlcConnectOptions(string? RequestUrl, string? UserId, string? Token, string? ClientVersionInfo)
{
    /// <summary>The options as JSON, without the token.</summary>
    public override readonly string ToString() =>
        JsonConvert.SerializeObject(
            new
            {
                RequestUrl,
                UserId,
                ClientVersionInfo,
            }
        );
}
