using System.Collections;
using System.Globalization;

namespace ZorvikSDK.Notifications;

/// <summary>Local notifications on a system that sorts them into channels and asks the player's permission.</summary>
public sealed class NotificationsAndroid : NotificationsBase, IDisposable
{
    readonly ILocalNotifications facility = LocalNotifications.Current;
    readonly string mChannelId = "zorvik_local_notifications_" + App.Identifier;

    public NotificationsAndroid() => facility.Received += onNotificationReceivedHandler;

    bool IsAppAllowed => facility is { AreEnabled: true, Permission: NotificationPermission.Allowed };

    public void Dispose() => facility.Received -= onNotificationReceivedHandler;

    public override bool isAuthorized() => IsAppAllowed && facility.FindChannel(mChannelId) is not { Enabled: false };

    public override int getAppBadge() => facility.LastOpened?.Number ?? 0;

    public override IEnumerator requestAuthorizationImpl(bool bShowAuthorizationUI)
    {
        if (bShowAuthorizationUI && !isAuthorized())
        {
            facility.OpenSettings(IsAppAllowed ? mChannelId : null);
            yield return Wait.Until(isAuthorized);
        }
        else if (!facility.WasPermissionAsked && !isAuthorized())
        {
            facility.RequestPermission();
            yield return Wait.While(() => facility.Permission == NotificationPermission.RequestPending);
        }
        initChannel();
        requestAuthorizationFinished();
    }

    public override string addLocalNotification(LocalNotificationInfo info)
    {
        if (!isAuthorized())
            return "";
        var notification = new SystemNotification(info.Text, info.FireTime)
        {
            Title = Given(info.Title),
            LargeIcon = Given(info.Icon),
            Number = info.Badge == LocalNotificationInfo.NextBadge ? getAppBadge() + 1 : info.Badge,
            IntentData = Given(info.CustomData),
            CancelsOnTap = true,
        };
        return $"{facility.Send(notification, mChannelId)}";

        static string? Given(string? text) => string.IsNullOrEmpty(text) ? null : text;
    }

    /// <exception cref="FormatException">The id is no number.</exception>
    public override void removeLocalNotification(string id) =>
        facility.Cancel(int.Parse(id, CultureInfo.InvariantCulture));

    public override void removeAllLocalNotifications()
    {
        facility.CancelAll();
        setAppBadge(0);
    }

    void initChannel()
    {
        if (isAuthorized() && facility.FindChannel(mChannelId) == null)
            facility.RegisterChannel(
                new(mChannelId, mChannelId, mChannelId)
                {
                    HighImportance = true,
                    ShowsBadge = true,
                    Lights = true,
                    Vibration = true,
                    PublicOnLockScreen = true,
                }
            );
    }

    void onNotificationReceivedHandler(int id, SystemNotification notification) =>
        mNotificationsCallback?.Invoke(
            new()
            {
                Type = eNotificationsCallbackType.CLICKED_BANNER,
                Id = $"{id}",
                CustomData = notification.IntentData ?? "",
            }
        );
}
