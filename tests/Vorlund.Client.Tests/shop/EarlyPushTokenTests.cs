namespace Vorlund.Client.Tests;

/// <summary>
/// The push token goes to the game server while the tables are still being read, and its request mutes its failures:
/// a reply that comes before the tables is let go, and the log is all that says how it ended.
/// </summary>
public sealed class EarlyPushTokenTests
{
    const string UserDataPath = "/user/get_data.php";

    [Theory]
    [InlineData(0, "RESULT_OK")]
    [InlineData(101, "ERR_NON_API_TOKEN")]
    public void A_reply_to_the_push_token_before_the_tables_is_logged_with_what_it_said(int result, string said)
    {
        using var game = new TransportHost(loadTables: false);
        game.Script(UserDataPath, TransportHost.Reply(new() { Result = result, Data = result == 0 ? new() : null }));

        NotificationsManager.Instance.SendToken("a device's push token");
        game.Until(() => game.Received(UserDataPath).Count > 0);
        // The reply's way back runs on another thread, so the wait is in real time.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!Told() && waited.Elapsed < TimeSpan.FromMinutes(1))
            game.Step();

        Assert.True(
            Told(),
            $"The log says only: {string.Join(" | ", game.Log.Entries.Select(entry => entry.Message))}"
        );

        bool Told() =>
            game.Log.Entries.Any(entry =>
                entry.Message.Contains("PREFN_update_fcm_token") && entry.Message.Contains($"it said {said}")
            );
    }
}
