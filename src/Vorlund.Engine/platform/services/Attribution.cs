/*
 * Records attribution events in one ServiceJournal file through a replaceable Current. SendEvent
 * and Log share that journal: a line with a name is an event, a line with a tag is a log text.
 * Init, Start and the other setup calls do nothing here, so events are written whether or not
 * those came first.
 */
namespace Vorlund.Engine;

/// <summary>The attribution service. On a desktop it writes its events into the data folder and sends nothing.</summary>
public static class Attribution
{
    public const string JournalName = "attribution";

    static Attribution() => StaticState.OnReset(() => Current = new Journalling());

    public static IAttribution Current { get; set; } = new Journalling();

    sealed class Journalling : IAttribution
    {
        /// <summary>
        /// Events sent before SetCustomerUserId are written with a null customer.
        /// </summary>
        string? customer;

        public string DeviceId => Device.UniqueId;

        public void WaitForTrackingAuthorisation(int timeoutSeconds) { }

        public void SetDebug(bool debug) { }

        /// <summary>
        /// The receiver is not kept, so none of its callbacks is run from here.
        /// </summary>
        public void Init(string developerKey, string storeId, IAttributionReceiver receiver) { }

        public void Start() { }

        public void SetCustomerUserId(string id) => customer = id;

        public void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
            ServiceJournal.Append(
                JournalName,
                new
                {
                    time = Time.UtcNow,
                    name,
                    customer,
                    values,
                }
            );

        public void Log(string tag, string text) =>
            ServiceJournal.Append(
                JournalName,
                new
                {
                    time = Time.UtcNow,
                    tag,
                    text,
                }
            );
    }
}
