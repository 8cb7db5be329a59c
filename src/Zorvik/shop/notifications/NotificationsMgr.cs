using Zorvik;

namespace ZorvikSDK.Notifications;

/// <summary>The one notification client.</summary>
public sealed class NotificationsMgr : NotificationsImpl
{
    static NotificationsMgr? mSingleton;

    public static INotifications Instance =>
        mSingleton is { IsDestroyed: false }
            ? mSingleton
            : mSingleton = ManagerHost.Create<NotificationsMgr>(nameof(NotificationsMgr));
}
