using System.Globalization;

namespace Vorlund.Sample.Server;

/// <summary>
/// The server's time. It never goes back: behind a machine clock set back, it runs on at the machine's pace from the
/// latest time that the server has seen, so that a day or a span that was earned once is not earned again, and a
/// client that counts on from a reply's time keeps to it. That latest time is kept in the state, beside every change,
/// so that it holds over restarts too.
/// </summary>
internal static class Clock
{
    /// <summary>Seconds added to the machine's clock, for tests that play days and times away.</summary>
    public const string OffsetVariable = "VORLUND_SERVER_CLOCK_OFFSET";

    public const string Schema =
        "CREATE TABLE IF NOT EXISTS clock (id INTEGER PRIMARY KEY CHECK (id = 1), latest_ms INTEGER NOT NULL);";

    static readonly Lock gate = new();
    static long offsetMilliseconds;
    static long latestMilliseconds;

    public static long UnixSeconds => UnixMilliseconds / 1000;

    public static long UnixMilliseconds
    {
        get
        {
            var machine = MachineMilliseconds;
            lock (gate)
            {
                // Standing still until the machine caught up would leave every client that counts on ahead of it.
                if (machine + offsetMilliseconds < latestMilliseconds)
                    offsetMilliseconds = latestMilliseconds - machine;
                return latestMilliseconds = machine + offsetMilliseconds;
            }
        }
    }

    /// <summary>The machine's own clock, for a time that a client took from its clock on the same machine.</summary>
    public static long MachineMilliseconds => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>Takes up the latest time that an earlier run saw.</summary>
    public static void Recall(Store store)
    {
        if (store.Number($"SELECT latest_ms FROM clock") is { } kept)
            lock (gate)
                latestMilliseconds = Math.Max(latestMilliseconds, kept);
    }

    /// <summary>Keeps the latest time seen beside a change of the state.</summary>
    public static void Keep(Store store) =>
        store.Execute(
            $"INSERT INTO clock VALUES (1, {UnixMilliseconds}) ON CONFLICT (id) DO UPDATE SET latest_ms = max(latest_ms, excluded.latest_ms)"
        );

    /// <summary>A time in Unix seconds as ISO 8601 text.</summary>
    public static string Text(long unixSeconds) =>
        DateTimeOffset
            .FromUnixTimeSeconds(unixSeconds)
            .ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    /// <summary>Reads the offset that a test gives the machine's clock, if any.</summary>
    /// <exception cref="IOException">The offset is not a whole number of seconds.</exception>
    public static void Set()
    {
        var text = Environment.GetEnvironmentVariable(OffsetVariable);
        if (string.IsNullOrEmpty(text))
            return;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seconds))
            throw new IOException($"{OffsetVariable} must be a whole number of seconds, and is \"{text}\".");
        lock (gate)
            offsetMilliseconds = seconds * 1000;
    }
}
