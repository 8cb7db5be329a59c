namespace ZorvikSDK.Notifications;

/// <summary>What the notification client reports.</summary>
public enum eNotificationsCallbackType
{
    INIT_FINISHED = 1,

    /// <summary>The app goes to the background: now is the time to schedule notifications.</summary>
    REFRESH_DATA,
    CLICKED_BANNER,
    TOKEN_RECEIVED,
    MESSAGE_RECEIVED,
    TOPIC_SUBSCRIBED,
    TOPIC_UNSUBSCRIBED,
    REMOTE_INITIALIZED,
}
