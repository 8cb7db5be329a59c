using System.Text.Json.Nodes;

namespace Vorlund.Sample.Server;

/// <summary>A frame that a client sent.</summary>
internal sealed record ClientFrame(string Action, string SubModule, string RequestId, JsonObject Data)
{
    /// <summary>A text member of the data, or null.</summary>
    public string? Text(string name) =>
        Data[name] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    public ServerFrame Reply(object? data = null) => new(Action, SubModule, data) { RequestId = RequestId };

    public ServerFrame Refuse(FrameError error) => Reply() with { ErrorCode = error };
}
