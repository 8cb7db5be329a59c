/*
 * Connects the game to the push SDK and schedules its local reminders. InitNotifications starts a
 * routine that waits for the app services, fetches the SDK's notification object and registers
 * NotificationsCallback. The rest is driven by the SDK's events: they schedule reminders, send the
 * token to the game server, and start and confirm the topic subscriptions. Until the routine has
 * got that far, notification is null and calls on it are skipped.
 */
using System.Collections;
using Zorvik;
using ZorvikSDK.Notifications;

namespace Vorlund.Client;

/// <summary>The game's side of notifications: reminders while it is away, its push token and its push topics.</summary>
public sealed partial class NotificationsManager : Component
{
    /// <summary>
    /// Also the highest number of the settings read, comeback_push_day_1 to comeback_push_day_5.
    /// </summary>
    const int ComeBackReminders = 5;
    const string Icon = "notification_icon";

    static NotificationsManager? _instance;

    INotifications? notification;
    bool isInit;

    public static NotificationsManager Instance => SingleInstance.FindOrCreate(ref _instance);

    /// <summary>Only the first login of a run counts.</summary>
    public void InitNotifications(long usid)
    {
        if (isInit)
            return;
        // Set before the routine starts, because the routine may wait for many frames and a second
        // login meanwhile must not start another.
        isInit = true;
        Note("Init NotificationsManager");
        StartRoutine(InitZorvikSDK(usid));
    }

    public void NotificationsCallback(CallbackData data)
    {
        switch (data.Type)
        {
            case eNotificationsCallbackType.INIT_FINISHED:
                Note($"Local notification is ready to use, status: {notification?.CheckAuthorizationStatus()}");
                break;
            case eNotificationsCallbackType.REFRESH_DATA:
                Note($"{data.Type}");
                // Reminders are scheduled only when the SDK asks for them here, with times counted
                // from that moment.
                AddLocalNotificationsCallback();
                break;
            case eNotificationsCallbackType.TOKEN_RECEIVED:
                // Notes the type alone, unlike the cases below, so the token does not get into
                // this log entry.
                Note($"{data.Type}");
                SendToken(DataConvert.FromJsonNoLog<RemoteTokenCallback>(data.CustomData)?.token);
                break;
            case eNotificationsCallbackType.MESSAGE_RECEIVED or eNotificationsCallbackType.TOPIC_UNSUBSCRIBED:
                Note(data);
                break;
            case eNotificationsCallbackType.TOPIC_SUBSCRIBED:
                Note(data);
                // The confirmed topic is matched against the awaited ones; one that nobody awaits,
                // or a null one, stores nothing.
                StoreTopic(DataConvert.FromJson<RemoteTopicCallback>(data.CustomData)?.topic);
                break;
            case eNotificationsCallbackType.REMOTE_INITIALIZED:
                Note(data);
                // MovePaidTopic waits for this flag as well, so a paid topic requested earlier
                // goes ahead from here.
                isRemoteReady = true;
                InitRemoteTopics();
                break;
        }
    }

    /// <summary>Schedules the reminders of the idle reward and to come back.</summary>
    public void AddLocalNotificationsCallback()
    {
        var now = Time.UtcNow.ToLocalTime();
        // A timer that has run out or was never started gives no reminder; one with 3600 seconds
        // left fires in an hour.
        if (UserData.Instance.GetTimer((int)ETimer.ChapterReward1) is > 0 and var seconds)
            Schedule("push_autoreward", now.AddSeconds(seconds));
        // Each setting is a number of days from now, so 3 fires at this time of day three days on.
        // A setting of 0 skips its reminder, and the others still count.
        for (var i = 1; i <= ComeBackReminders; i++)
            if (DataMgr.GetSetting($"comeback_push_day_{i}") is > 0 and var days)
                Schedule("push_callback", now.AddDays(days));
    }

    /// <summary>Tells the game server where to push to, without troubling the player.</summary>
    public void SendToken(string? token)
    {
        Note("SendToken");
        // Also catches a callback whose data held no token.
        if (string.IsNullOrEmpty(token))
            return;
        var network = NetworkMgr.Instance;
        network.InitRequestData();
        // Set before CreateHandler, so that they are in place when this request is made.
        network.IgnoreDataProcess = network.IgnoreHandlerFailCallbak = network.IgnoreHandlerLoadingPopup = true;
        network.AddRequestPreProcess(
            "PREFN_update_fcm_token",
            "fcm_token",
            token,
            "lang_code",
            Lang.EnumToLangKey(Lang.LanguageType)
        );
        // A failure is only noted. Nothing here asks again, so the token is next sent when the SDK
        // reports one.
        network.CreateHandler(
            NetworkMgr.UserDataPath,
            _ => Note("SendToken Success"),
            reply =>
                Note(
                    $"SendToken Fail. ResultCode:{(NetworkConfig.ResultCode)reply.ResultCode}, ResultMessageText:{reply.ResultMessageText}"
                )
        );
    }

    protected override void OnCreate()
    {
        // The newest component wins: an older one still alive is destroyed with its scene object,
        // so that two never answer the SDK side by side. This must happen before _instance is
        // overwritten, which is the only reference to the older one here.
        if (_instance is { IsDestroyed: false } older && older != this)
            older.SceneObject.Destroy();
        _instance = this;
        SceneObject.KeepAcrossScenes();
    }

    static void Note(string text) => Log.Info("[Notifications] " + text);

    static void Note(CallbackData data) => Note($"{data.Type} CustomData: {data.CustomData}");

    public IEnumerator InitZorvikSDK(long usid)
    {
        yield return Wait.Until(() => NetworkMgr.Instance.IsAppServicesInit);
        // Stored before Init, because NotificationsCallback and the topic code use the field, and
        // events may arrive as soon as Init has the callback.
        notification = ZorvikSdkManager.Instance.GetNotification();
        notification.Init(NotificationsCallback, $"{usid}");
    }

    /// <summary>
    /// The reminder's name is the stem of its text keys, as in push_autoreward_name_01 and
    /// push_autoreward_desc_01. The come-back reminders share one stem and so differ only in their
    /// time.
    /// </summary>
    void Schedule(string reminder, DateTime fireTime)
    {
        var info = new LocalNotificationInfo
        {
            Title = Lang.Trans($"{reminder}_name_01"),
            Text = Lang.Trans($"{reminder}_desc_01"),
            Icon = Icon,
            FireTime = fireTime,
        };
        notification?.AddLocalNotification(info);
        Note(
            $"AddLocalNotificationsCallback {reminder}: Title: {info.Title} Text: {info.Text} Icon: {Icon} FireTime: {fireTime}"
        );
    }
}
