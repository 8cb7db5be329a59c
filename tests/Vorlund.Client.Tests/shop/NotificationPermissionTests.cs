/*
 * Checks how NotificationsMgr sets itself up when the device has to ask the player for permission,
 * and when no user is given. Facility stands in for the device's local notifications: it answers
 * the question on a later look and keeps what it was given. The tests call Init, step frames until
 * a report arrives, and compare the collected reports with the state left in Facility or the log.
 */
using ZorvikSDK.Notifications;

namespace Vorlund.Client.Tests;

public sealed class NotificationPermissionTests : IDisposable
{
    readonly TransportHost game = new();
    readonly Facility facility = new();
    readonly List<eNotificationsCallbackType> reports = [];

    /// <summary>
    /// Field initialisers run before this body, so the game is already built when the facility
    /// takes over; it must be in place before a test calls Init.
    /// </summary>
    public NotificationPermissionTests() => LocalNotifications.Current = facility;

    public void Dispose() => game.Dispose();

    static string ChannelId => "zorvik_local_notifications_" + App.Identifier;

    // A desktop always permits; this facility asks, and the player answers a frame later.
    [Theory]
    [InlineData(NotificationPermission.Allowed, true)]
    [InlineData(NotificationPermission.Denied, false)]
    public void The_answer_to_the_question_ends_the_set_up_once_and_decides_the_channel_and_the_reminders(
        NotificationPermission answer,
        bool authorised
    )
    {
        facility.Answer = answer;
        facility.LastOpened = new("opened", DateTime.Now) { Number = 3 };
        var client = NotificationsMgr.Instance;

        client.Init(data => reports.Add(data.Type), "");
        game.Until(() => reports.Count > 0);
        // The first report ends the wait above. These extra frames give a second INIT_FINISHED the
        // chance to appear, so that the exact list below can rule it out.
        game.StepFrames(3);
        var id = client.AddLocalNotification(new() { Text = "come back", FireTime = DateTime.Now.AddDays(1) });
        game.SetPaused(true);
        game.StepFrames(2);

        Assert.Equal(1, facility.Questions);
        Assert.Equal(
            authorised
                ? [eNotificationsCallbackType.INIT_FINISHED, eNotificationsCallbackType.REFRESH_DATA]
                : [eNotificationsCallbackType.INIT_FINISHED],
            reports
        );
        Assert.Equal(authorised, facility.FindChannel(ChannelId) is { HighImportance: true, PublicOnLockScreen: true });
        // The number sent is 4, one above the 3 of the notification last opened. When permission
        // is denied the id is empty and nothing has been sent, so Sent is null.
        Assert.Equal((authorised ? "1" : "", authorised ? 4 : (int?)null), (id, facility.Sent?.Number));
    }

    [Fact]
    public void Without_a_user_the_remote_side_never_starts_and_topics_are_refused()
    {
        var client = NotificationsMgr.Instance;
        client.Init(data => reports.Add(data.Type), "");
        // This call names a user, but the set-up begun without one stands: there is a single
        // INIT_FINISHED, and the topic is still refused.
        client.Init(data => reports.Add(data.Type), "7");
        game.Until(() => reports.Count > 0);

        client.SubscribeToTopic("os-Android");

        Assert.Equal([eNotificationsCallbackType.INIT_FINISHED], reports);
        Assert.Contains(
            game.Log.Entries,
            entry => entry.Message == "[Notifications] Remote notification is not ready to use"
        );
    }

    sealed class Facility : ILocalNotifications
    {
        readonly Dictionary<string, NotificationChannel> channels = [];

        public NotificationPermission Answer;
        public int Questions;
        /// <summary>
        /// Counts the reads of Permission made after the question. Each such read moves the answer
        /// along, so an extra read in a test would change what the client sees.
        /// </summary>
        int looks;

        /// <summary>Pending at the first look after the question, answered at the next.</summary>
        public NotificationPermission Permission =>
            Questions == 0 ? NotificationPermission.NotRequested
            : looks++ == 0 ? NotificationPermission.RequestPending
            : Answer;
        public SystemNotification? LastOpened { get; set; }
        public SystemNotification? Sent;

        /// <summary>
        /// Handlers are dropped, so no notification can be raised through this facility.
        /// </summary>
        public event Action<int, SystemNotification>? Received
        {
            add { }
            remove { }
        }

        public bool AreEnabled => true;
        public bool WasPermissionAsked => Questions > 0;

        public void RequestPermission() => Questions++;

        public NotificationChannel? FindChannel(string id) => channels.GetValueOrDefault(id);

        public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

        public int Send(SystemNotification notification, string channelId)
        {
            Sent = notification;
            return 1;
        }

        public void Cancel(int id) { }

        public void CancelAll() { }

        public void OpenSettings(string? channelId) { }
    }
}
