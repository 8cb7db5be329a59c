namespace ZorvikSDK.Notifications;

/// <summary>The data of a message report.</summary>
public sealed class RemoteMessageCallback
{
    public string? from;
    public string title = "";
    public string body = "";
    public IReadOnlyDictionary<string, string>? data;
}
