namespace ZorvikSDK.Notifications;

/// <summary>The version of the notification client.</summary>
public static class NotificationsVersion
{
    public static string GetVersion() => "1.0.1";
}
