/*
 * Records notification requests in a ServiceJournal file through a replaceable Current, and
 * schedules nothing with the system. Send, Cancel and CancelAll each append a line told apart by
 * its action, so the journal is a history: a cancel adds a line and leaves the schedule line in
 * place. Channels are held in memory only, and start empty with each new instance.
 */
namespace Vorlund.Engine;

/// <summary>Scheduled notifications. On a desktop they are permitted, written into the data folder and never shown.</summary>
public static class LocalNotifications
{
    public const string JournalName = "notifications";

    static LocalNotifications() => StaticState.OnReset(() => Current = new Journalling());

    public static ILocalNotifications Current { get; set; } = new Journalling();

    sealed class Journalling : ILocalNotifications
    {
        readonly Dictionary<string, NotificationChannel> channels = [];
        /// <summary>
        /// Counts from 1 in each instance, so a fresh one hands out the same ids again.
        /// </summary>
        int lastId;

        /// <summary>
        /// Subscribers are not kept, as nothing is raised here.
        /// </summary>
        public event Action<int, SystemNotification>? Received
        {
            add { }
            remove { }
        }

        public bool AreEnabled => true;
        public NotificationPermission Permission => NotificationPermission.Allowed;
        public bool WasPermissionAsked => false;
        public SystemNotification? LastOpened => null;

        public void RequestPermission() { }

        public NotificationChannel? FindChannel(string id) => channels.GetValueOrDefault(id);

        public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

        public int Send(SystemNotification notification, string channelId)
        {
            ServiceJournal.Append(
                JournalName,
                new
                {
                    action = "schedule",
                    id = ++lastId,
                    channelId,
                    notification,
                }
            );
            // Raised while the entry was built, so the first Send returns 1 even if the journal
            // could not be written.
            return lastId;
        }

        public void Cancel(int id) => ServiceJournal.Append(JournalName, new { action = "cancel", id });

        public void CancelAll() => ServiceJournal.Append(JournalName, new { action = "cancel_all" });

        public void OpenSettings(string? channelId) { }
    }
}
