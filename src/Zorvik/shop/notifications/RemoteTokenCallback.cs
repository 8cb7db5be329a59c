namespace ZorvikSDK.Notifications;

/// <summary>The data of a token report.</summary>
public sealed class RemoteTokenCallback
{
    public string? token;
}
