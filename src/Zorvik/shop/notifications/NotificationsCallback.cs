namespace ZorvikSDK.Notifications;

/// <summary>Receives every report of the notification client, on the main thread.</summary>
public delegate void NotificationsCallback(CallbackData data);
