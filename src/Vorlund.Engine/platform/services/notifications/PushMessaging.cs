/*
 * Provides push messaging behind a replaceable Current: it hands out a locally made token and
 * records topic changes in a ServiceJournal file. The tasks are already complete when returned, so
 * awaiting them does not wait.
 */
namespace Vorlund.Engine;

/// <summary>Push messages. On a desktop there is a random token, topics go into the data folder, and nothing arrives.</summary>
public static class PushMessaging
{
    public const string JournalName = "push";

    static PushMessaging() => StaticState.OnReset(() => Current = new Journalling());

    public static IPushMessaging Current { get; set; } = new Journalling();

    sealed class Journalling : IPushMessaging
    {
        /// <summary>
        /// Made once per instance, so repeated GetTokenAsync calls agree, while a reset or restart
        /// brings a new one.
        /// </summary>
        readonly string token = Guid.NewGuid().ToString("N");

        public event Action<string>? TokenReceived
        {
            add { }
            remove { }
        }
        public event Action<PushMessage>? MessageReceived
        {
            add { }
            remove { }
        }

        public Task RequestPermissionAsync() => Task.CompletedTask;

        public Task<string> GetTokenAsync() => Task.FromResult(token);

        public Task SubscribeAsync(string topic) => Note("subscribe", topic);

        public Task UnsubscribeAsync(string topic) => Note("unsubscribe", topic);

        /// <summary>
        /// Writes on the caller's thread before it returns.
        /// </summary>
        static Task Note(string action, string topic)
        {
            ServiceJournal.Append(JournalName, new { action, topic });
            return Task.CompletedTask;
        }
    }
}
