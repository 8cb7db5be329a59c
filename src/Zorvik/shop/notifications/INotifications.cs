namespace ZorvikSDK.Notifications;

/// <summary>Local and pushed notifications, as the game uses them.</summary>
public interface INotifications
{
    /// <summary>Only the first call counts. Without a user id there is no push side.</summary>
    void Init(NotificationsCallback callback, string? uid);

    /// <returns>The notification's id; empty when notifications are not authorised.</returns>
    string AddLocalNotification(LocalNotificationInfo info);

    bool CheckAuthorizationStatus();

    void SubscribeToTopic(string topic);

    void UnsubscribeFromTopic(string topic);
}
