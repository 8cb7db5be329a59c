namespace ZorvikSDK.Notifications;

/// <summary>The data of a report on a subscription.</summary>
public sealed class RemoteTopicCallback
{
    public string? topic;
}
