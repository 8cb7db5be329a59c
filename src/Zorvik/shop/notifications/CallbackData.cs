namespace ZorvikSDK.Notifications;

/// <summary>One report of the notification client. The data of a remote one is JSON.</summary>
public sealed class CallbackData
{
    public eNotificationsCallbackType Type;
    public string Id = "";
    public string CustomData = "";
    public bool IsRemote;
}
