using System.Collections;

namespace ZorvikSDK.Notifications;

/// <summary>The platform's side of local notifications. As it stands, a platform that has none.</summary>
public class NotificationsBase
{
    protected NotificationsCallback? mNotificationsCallback;

    public virtual bool isAuthorized() => false;

    public virtual int getAppBadge() => 0;

    public virtual void setAppBadge(int num) { }

    public virtual IEnumerator requestAuthorizationImpl(bool bShowAuthorizationUI)
    {
        yield return null;
    }

    public virtual string addLocalNotification(LocalNotificationInfo info) => "";

    public virtual void removeLocalNotification(string id) { }

    public virtual void removeAllLocalNotifications() { }

    public void setReceivedCallback(NotificationsCallback? func) => mNotificationsCallback = func;

    public void requestAuthorizationFinished() =>
        mNotificationsCallback?.Invoke(new() { Type = eNotificationsCallbackType.INIT_FINISHED });
}
