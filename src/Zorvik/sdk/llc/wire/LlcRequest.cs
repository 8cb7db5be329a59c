using Newtonsoft.Json;

namespace Zorvik.Llc;

/// <summary>A frame from the client to the server.</summary>
public sealed record LlcRequest
{
    public string? action;
    public string? subModule;
    public long timestamp;
    public string? requestId;
    public LlcData? data;

    /// <summary>The frame's text. Unlike a service request, it writes its null members.</summary>
    public string ToJson() => JsonConvert.SerializeObject(this);

    /// <summary>The frame's text as it may be logged or tracked: without the login token.</summary>
    public string ToJsonWithoutToken() =>
        (
            data is LlcLoginData login
                ? this with
                {
                    data = new LlcLoginData { token = "", userId = login.userId },
                }
                : this
        ).ToJson();
}
