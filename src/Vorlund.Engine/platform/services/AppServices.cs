/*
 * Keeps app events and crash reports as lines of two ServiceJournal files, behind a replaceable
 * Current. The setters only store values in memory; LogEvent and LogException write the values
 * held at that moment, so a later setter does not change earlier lines. Events and crashes keep
 * separate users and properties, and neither falls back on the other.
 */
namespace Vorlund.Engine;

/// <summary>App analytics and crash reports. On a desktop they go into the data folder and are sent nowhere.</summary>
public static class AppServices
{
    public const string EventJournalName = "app-events";
    public const string CrashJournalName = "crashes";

    static AppServices() => StaticState.OnReset(() => Current = new Journalling());

    public static IAppServices Current { get; set; } = new Journalling();

    sealed class Journalling : IAppServices
    {
        readonly Dictionary<string, string> properties = [];
        readonly Dictionary<string, string> crashKeys = [];
        /// <summary>
        /// Null until SetConsent, and then the caller's own dictionary rather than a copy, so
        /// changes made to it show in later events.
        /// </summary>
        IReadOnlyDictionary<ConsentType, bool>? consent;
        string? user;
        string? crashUser;

        /// <summary>
        /// Posts the answer instead of calling back inside the request, as the interface promises.
        /// </summary>
        public void CheckDependencies(Action<string?> done) => MainThread.Post(() => done(null));

        public void LogEvent(string name) =>
            ServiceJournal.Append(
                EventJournalName,
                new
                {
                    time = Time.UtcNow,
                    name,
                    user,
                    properties,
                    consent,
                }
            );

        public void SetUserId(string id) => user = id;

        public void SetUserProperty(string name, string value) => properties[name] = value;

        public void SetConsent(IReadOnlyDictionary<ConsentType, bool> granted) => consent = granted;

        public void TreatUncaughtExceptionsAsFatal() { }

        public void SetCrashKey(string key, string value) => crashKeys[key] = value;

        public void SetCrashUserId(string id) => crashUser = id;

        /// <summary>
        /// The exception is stored as text, which brings in its type, message, stack trace and
        /// inner exceptions.
        /// </summary>
        public void LogException(Exception exception) =>
            ServiceJournal.Append(
                CrashJournalName,
                new
                {
                    time = Time.UtcNow,
                    user = crashUser,
                    keys = crashKeys,
                    exception = exception.ToString(),
                }
            );
    }
}
