using Zorvik;

namespace ZorvikSDK.Notifications;

/// <summary>Hangs the notification client on the SDK's anchor.</summary>
public static class Extensions
{
    public static INotifications GetNotification(this ZorvikSdkManager sdkManager) => NotificationsMgr.Instance;
}
