/*
 * Turns analytics calls into lines of a ServiceJournal file through a replaceable Current. Track
 * writes one line per event, adding the account, the common properties and any time measured since
 * TimeEvent; SetUserProperties writes to a second journal. Login and SetCommonProperty only change
 * memory, so they must come before the events that should carry them.
 */
namespace Vorlund.Engine;

/// <summary>The analytics service. On a desktop it writes its events into the data folder and sends nothing.</summary>
public static class Analytics
{
    public const string JournalName = "analytics";
    public const string UserJournalName = "analytics-users";

    static Analytics() => StaticState.OnReset(() => Current = new Journalling());

    public static IAnalytics Current { get; set; } = new Journalling();

    sealed class Journalling : IAnalytics
    {
        readonly Dictionary<string, object?> common = [];
        /// <summary>
        /// Clock readings by event name; a second TimeEvent for the same name overwrites the first.
        /// </summary>
        readonly Dictionary<string, double> timedSince = [];
        string? account;

        public string DeviceId => Device.UniqueId;

        public string DistinctId => Device.UniqueId;

        public void Init() { }

        public void TimeEvent(string eventName) => timedSince[eventName] = Time.PreciseRealTime;

        public void SetUserProperties(IReadOnlyDictionary<string, object?> properties) =>
            ServiceJournal.Append(
                UserJournalName,
                new
                {
                    time = Time.UtcNow,
                    account,
                    properties,
                }
            );

        public void Login(string accountId) => account = accountId;

        public void SetCommonProperty(string name, object? value) => common[name] = value;

        /// <summary>
        /// Remove both reads and deletes the start, so one TimeEvent serves one Track: started at
        /// 10 and tracked at 12.5 gives 2.5, and another Track without a new start gives 0.
        /// </summary>
        public void Track(string eventName, IReadOnlyDictionary<string, object?> properties) =>
            ServiceJournal.Append(
                JournalName,
                new
                {
                    time = Time.UtcNow,
                    name = eventName,
                    duration = timedSince.Remove(eventName, out var since) ? Time.PreciseRealTime - since : 0,
                    account,
                    common,
                    properties,
                }
            );
    }
}
