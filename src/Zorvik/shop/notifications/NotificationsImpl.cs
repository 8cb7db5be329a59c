namespace ZorvikSDK.Notifications;

/// <summary>The notification client. Local notifications exist only while the app is in the background.</summary>
public partial class NotificationsImpl : Component, INotifications
{
    NotificationsBase? mNotification;
    NotificationsCallback? mNotificationsCallback;
    string? mUid;
    bool mIsInited;

    public virtual void Init(NotificationsCallback callback, string? uid)
    {
        if (mIsInited)
            return;
        (mIsInited, mNotificationsCallback, mUid) = (true, callback, uid);
        initLocal();
        initRemote();
    }

    public virtual string AddLocalNotification(LocalNotificationInfo info) =>
        mNotification?.addLocalNotification(info) ?? "";

    public virtual bool CheckAuthorizationStatus() => mNotification?.isAuthorized() ?? false;

    public virtual string GetVersion() => NotificationsVersion.GetVersion();

    /// <summary>Cancels one notification; without an id, all.</summary>
    public virtual void RemoveLocalNotification(string? id = null)
    {
        if (string.IsNullOrEmpty(id))
            mNotification?.removeAllLocalNotifications();
        else
            mNotification?.removeLocalNotification(id);
    }

    /// <summary>Sends the player to the system's settings, unless notifications are authorised.</summary>
    public virtual void RequestAuthorization()
    {
        if (mNotification != null)
            StartRoutine(mNotification.requestAuthorizationImpl(bShowAuthorizationUI: true));
    }

    public virtual void SetAppBadge(int num) => mNotification?.setAppBadge(num);

    public virtual int GetAppBadge() => mNotification?.getAppBadge() ?? 0;

    protected override void OnPause(bool paused)
    {
        RemoveLocalNotification();
        if (paused && CheckAuthorizationStatus())
            mNotificationsCallback?.Invoke(new() { Type = eNotificationsCallbackType.REFRESH_DATA });
    }

    protected override void OnDestroy()
    {
        Dispose();
        (mNotification as IDisposable)?.Dispose();
    }

    static void Note(string text) => Log.Info("[Notifications] " + text);

    void initLocal()
    {
        Note("Start init local notifications");
        mNotification = new NotificationsAndroid();
        mNotification.removeAllLocalNotifications();
        mNotification.setReceivedCallback(mNotificationsCallback);
        StartRoutine(mNotification.requestAuthorizationImpl(bShowAuthorizationUI: false));
    }
}
