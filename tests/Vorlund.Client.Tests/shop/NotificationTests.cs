/*
 * Runs the notification set-up against a fake push service and checks the token, the stored
 * topics, the reminders and the thread on which messages arrive. The constructor does the whole
 * set-up, so every test starts after the token request has reached the server and a few frames
 * have passed. Push records the topics that were left, can hold subscriptions open and can raise a
 * message on demand. Reminders are read from the local notification journal, the rest from
 * preferences, requests and the log.
 */
using Newtonsoft.Json.Linq;

namespace Vorlund.Client.Tests;

public sealed class NotificationTests : IDisposable
{
    const string UserDataPath = "/user/get_data.php";

    readonly TransportHost game = new();
    readonly Push push = new();

    public NotificationTests()
    {
        // The fake must be in place before the managers start, as they fetch the token and
        // subscribe during set-up.
        PushMessaging.Current = push;
        game.Script(UserDataPath, TransportHost.Success);
        // A topic of another version is stored before set-up, so that there is one to leave when
        // the current version's topic is subscribed.
        Preferences.SetString("fcm-app-version-topic", "appVersion-0.9");
        NotificationsManager.Instance.InitPaidRemoteTopic();
        NotificationsManager.Instance.InitNotifications(7);
        MMPMgr.Instance.Init(isDebug: false);
        game.Until(() => game.Received(UserDataPath).Count > 0);
        game.StepFrames(3);
    }

    [Fact]
    public void The_token_reaches_the_game_server_and_no_log()
    {
        var step = game.Received(UserDataPath)[0].PreProcessData.Single(step => step.Key == "PREFN_update_fcm_token");

        Assert.Equal(Push.Token, step.Parameters["fcm_token"].StringValue);
        // The token may go to the game server only, so both the game's log and the files of the
        // services folder are searched for it.
        Assert.DoesNotContain(game.Log.Entries, entry => entry.Message.Contains(Push.Token));
        Assert.All(
            Directory.GetFiles(Path.Join(Folders.Data, "services")),
            file => Assert.DoesNotContain(Push.Token, File.ReadAllText(file))
        );
    }

    [Fact]
    public void A_topic_is_stored_only_once_it_is_subscribed()
    {
        Assert.Equal(["appVersion-0.9"], push.Left);
        Assert.Equal("appVersion-" + App.Version, Preferences.GetString("fcm-app-version-topic", ""));
        Assert.Equal("paid-false", Preferences.GetString("fcm-paid-topic", ""));
        // Push refuses os-Android, so this preference stays empty, while the topics whose
        // subscriptions succeeded are stored.
        Assert.Equal("", Preferences.GetString("fcm-os-topic", ""));
    }

    [Fact]
    public void A_topic_moved_on_before_its_subscription_is_confirmed_is_left_and_the_last_one_is_stored()
    {
        var topics = NotificationsManager.Instance;
        // Both subscriptions below wait on this one task, so the move to paid-true is made before
        // paid-false is confirmed. Once the task completes, paid-false has to be left and
        // paid-true must be the value that stays stored, whichever continuation runs first.
        push.Holding = new();

        topics.HandlePersistentTopicSubscription("fcm-paid-topic", "", "paid-false");
        topics.HandlePersistentTopicSubscription(
            "fcm-paid-topic",
            Preferences.GetString("fcm-paid-topic", ""),
            "paid-true"
        );
        push.Holding.SetResult();
        game.StepFrames(3);

        Assert.Contains("paid-false", push.Left);
        Assert.Equal("paid-true", Preferences.GetString("fcm-paid-topic", ""));
    }

    [Fact]
    public void A_pause_schedules_the_reminders_and_a_resume_cancels_them()
    {
        // Half a day is 0.5 * 24 * 60 = 720 minutes, and the timer's 600 seconds are 10 minutes.
        // These are the two delays expected below, the shorter one scheduled first.
        DataMgr.SetSetting("comeback_push_day_3", 0.5);
        game.Player.SetTimer((int)Ostrel.BattleLogic.ETimer.ChapterReward1, 600);
        var now = Time.UtcNow;

        game.SetPaused(true);
        game.SetPaused(false);

        // Only the last three entries belong to this pause and resume, as the journal may hold
        // earlier ones.
        var entries = File.ReadLines(ServiceJournal.PathOf(LocalNotifications.JournalName))
            .TakeLast(3)
            .Select(JObject.Parse)
            .ToList();
        Assert.Equal(["schedule", "schedule", "cancel_all"], entries.Select(entry => (string?)entry["action"]));
        // Rounding to whole minutes absorbs the moments that pass between reading now and
        // scheduling.
        Assert.Equal(
            [10, 720],
            entries
                .Take(2)
                .Select(entry =>
                    Math.Round((((DateTime)entry["notification"]!["FireTime"]!).ToUniversalTime() - now).TotalMinutes)
                )
        );
    }

    [Fact]
    public void A_message_that_the_push_service_raises_on_its_own_thread_reaches_the_game_on_the_main_one()
    {
        var worker = new Thread(() => push.Deliver(new("sender-7", "Gift", null, new Dictionary<string, string>())));
        worker.Start();
        // Join returns only after the handler has run on the worker, so the silence in the log
        // shows that the message was put off, not that it was still on its way. One frame on the
        // main thread then delivers it.
        worker.Join();
        Assert.DoesNotContain(game.Log.Entries, entry => entry.Message.Contains("sender-7"));

        game.StepFrames(1);

        Assert.Contains(
            game.Log.Entries,
            entry =>
                entry.Message.StartsWith("[Notifications] MESSAGE_RECEIVED CustomData:")
                && entry.Message.Contains("sender-7")
        );
    }

    public void Dispose() => game.Dispose();

    /// <summary>A push service that refuses the topic of the operating system.</summary>
    sealed class Push : IPushMessaging
    {
        public const string Token = "push-token-1234";

        /// <summary>
        /// Handlers are dropped, so the token can be had only through GetTokenAsync.
        /// </summary>
        public event Action<string>? TokenReceived
        {
            add { }
            remove { }
        }
        public event Action<PushMessage>? MessageReceived;

        public List<string> Left { get; } = [];

        /// <summary>When set, subscriptions end only once it is completed.</summary>
        public TaskCompletionSource? Holding { get; set; }

        public void Deliver(PushMessage message) => MessageReceived?.Invoke(message);

        public Task RequestPermissionAsync() => Task.CompletedTask;

        public Task<string> GetTokenAsync() => Task.FromResult(Token);

        /// <summary>
        /// The refusal is decided before Holding is looked at, so os-Android fails at once even
        /// while other subscriptions are held.
        /// </summary>
        public Task SubscribeAsync(string topic) =>
            topic == "os-Android"
                ? Task.FromException(new PushException("Refused", "no"))
                : Holding?.Task ?? Task.CompletedTask;

        /// <summary>
        /// Leaving a topic is recorded and finished immediately, and Holding does not delay it.
        /// </summary>
        public Task UnsubscribeAsync(string topic)
        {
            Left.Add(topic);
            return Task.CompletedTask;
        }
    }
}
