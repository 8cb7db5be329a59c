using Newtonsoft.Json;

namespace Zorvik.Llc;

/// <summary>A reply or a push from the server, or a connection-state message of the client's own.</summary>
public sealed class LlcResponse
{
    public string? requestId;
    public long timestamp;
    public string? action;
    public string? subModule;
    public int errorCode;
    public string? errorMsg;
    public bool ackRequired;

    /// <summary>The parsed payload. Its text form is its JSON, or the bare text of a string.</summary>
    public object? data;

    /// <summary>The key under which a listener receives this message.</summary>
    [JsonIgnore]
    public string SubscriptionKey => $"{action}#{subModule}";
}
