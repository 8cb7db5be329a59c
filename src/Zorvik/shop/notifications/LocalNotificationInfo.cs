namespace ZorvikSDK.Notifications;

/// <summary>A local notification to schedule.</summary>
public sealed class LocalNotificationInfo
{
    /// <summary>As a badge: one more than the notification that last opened the app.</summary>
    public const int NextBadge = -1;

    public string Title = "";
    public string Text = "";
    public string Icon = "";
    public int Badge = NextBadge;
    public DateTime FireTime;
    public string CustomData = "";
}
