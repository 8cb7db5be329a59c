namespace Vorlund.Engine;

/// <summary>The system's scheduled notifications.</summary>
public interface ILocalNotifications
{
    /// <summary>Raised with its id when a notification arrives while the app runs.</summary>
    event Action<int, SystemNotification>? Received;

    /// <summary>The system's switch for all of the app's notifications.</summary>
    bool AreEnabled { get; }
    NotificationPermission Permission { get; }

    /// <summary>Whether the player was ever asked, in this run or an earlier one.</summary>
    bool WasPermissionAsked { get; }

    /// <summary>The notification that last opened the app.</summary>
    SystemNotification? LastOpened { get; }

    /// <summary>Asks the player. <see cref="Permission"/> is pending until they answer.</summary>
    void RequestPermission();

    NotificationChannel? FindChannel(string id);

    void RegisterChannel(NotificationChannel channel);

    /// <returns>The notification's id.</returns>
    int Send(SystemNotification notification, string channelId);

    void Cancel(int id);

    void CancelAll();

    /// <summary>Opens the system's settings of one channel, or else of the app.</summary>
    void OpenSettings(string? channelId);
}
