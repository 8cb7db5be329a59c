/*
 * Covers how NetworkLlc passes an incoming message to the listeners registered for its action and
 * subModule, and what toast the player sees for a chat ban. The tests build an LlcResponse by hand
 * and give it to Notify, or call the receiving method on game.Net directly, so no message has to
 * come over a connection.
 */
using Zorvik.Llc;

namespace Vorlund.Client.Tests;

public sealed class ConnectionEventTests : IDisposable
{
    readonly TransportHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_next_one_still_hears()
    {
        // Both broken listeners throw the same text, so one expectation covers the two errors; the
        // count at the end shows that each was logged.
        game.Log.Expect("broken listener");
        var router = NetworkLlc.Instance;
        var heard = new List<string>();
        router.ReceiveLlcNotificationMailMessageListener += () =>
            throw new InvalidOperationException("broken listener");
        router.ReceiveLlcNotificationMailMessageListener += () => heard.Add("mail");
        router.ReceiveLlcConnectionStateChatBanMessageListener += _ =>
            throw new InvalidOperationException("broken listener");
        router.ReceiveLlcConnectionStateChatBanMessageListener += data => heard.Add($"ban {data}");

        // Neither message carries data, so the ban listener's text ends after the space: "ban ".
        router.Notify(new LlcResponse { action = "notification", subModule = "notification_mail" });
        router.Notify(new LlcResponse { action = "connectionState", subModule = "connectionState_chatban" });

        Assert.Equal(["mail", "ban "], heard);
        Assert.Equal(2, game.Log.Errors.Count(error => error.Contains("broken listener")));
    }

    [Fact]
    public void A_disconnect_once_the_connection_has_gone_makes_no_new_one()
    {
        // The object goes first, so that the disconnect runs without one; an accessor that creates
        // on demand would leave a new LlcMgr for the last line to find.
        Scenes.Find<LlcMgr>()!.SceneObject.DestroyNow();

        NetworkLlc.Instance.DisconnectLlcSocket();

        Assert.Null(Scenes.Find<LlcMgr>());
    }

    /// <summary>
    /// The rows leave out the data, give an array, or carry a non-zero error code. One counter
    /// serves all four listeners, so a message that strays to the wrong one is caught as well.
    /// </summary>
    [Theory]
    [InlineData("connectionState", "connectionState_connected", 0, null)]
    [InlineData("connectionState", "connectionState_tokenRefreshed", 0, null)]
    [InlineData("notification", "notification_gift", 0, null)]
    [InlineData("notification", "notification_gift", 0, "[1]")]
    [InlineData("login", "none", 7, null)]
    public void A_message_without_what_its_listeners_need_reaches_none(
        string action,
        string subModule,
        int errorCode,
        string? data
    )
    {
        var router = NetworkLlc.Instance;
        var heard = 0;
        router.ReceiveLlcConnectionStateTokenRefreshedMessageListener += _ => heard++;
        router.ReceiveLlcNotificationGiftMessageListener += _ => heard++;
        router.ReceiveLlcNotificationLoginListener += () => heard++;
        router.ReceiveLlcConnectionStateAuthorisedMessageListener += () => heard++;

        router.Notify(
            new LlcResponse
            {
                action = action,
                subModule = subModule,
                errorCode = errorCode,
                data = data,
            }
        );

        Assert.Equal(0, heard);
    }

    /// <summary>
    /// 3700 seconds are 1 hour, 1 minute and 40 seconds. The clock may move on before the toast is
    /// made, so 01:01:30 to 01:01:39 pass too. A ban that ended five seconds ago and one without
    /// data both give the bare sentence.
    /// </summary>
    [Theory]
    [InlineData(3700, "Chat is restricted\\.\n01:01:(40|3[0-9])")]
    [InlineData(-5, "Chat is restricted\\.")]
    [InlineData(null, "Chat is restricted\\.")]
    public void A_chat_ban_is_told_with_the_time_it_has_left_or_without_one(int? secondsLeft, string toast)
    {
        Assert.True(game.LoadAll());
        // The member holds a moment in Unix seconds, not a duration, hence the current time plus
        // the seconds left.
        var data = secondsLeft is { } left ? $$"""{"unblockingTime": {{VorUtil.UnixTimeNow() + left}}}""" : null;

        game.Net.OnReceiveLLCConnectionStateChatBanMessage(data);

        Assert.Matches($"^{toast}$", game.Popups._toastText.Content);
    }
}
