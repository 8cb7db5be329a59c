namespace Vorlund.Engine;

/// <summary>Whether the player lets the app post notifications.</summary>
public enum NotificationPermission
{
    NotRequested,
    Allowed,
    Denied,
    DeniedForGood,
    RequestPending,
    BlockedForApp,
}
