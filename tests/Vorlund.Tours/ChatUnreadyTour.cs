/*
 * Runs the game against a test server through a proxy that spoils replies, to check the chat
 * without a channel and after a refused join. The constructor prepares the proxy and the gateway
 * file that the test then hands to its Tour. While _guildDown is true, WithGuildLoginRefused
 * rewrites the login data passing through the proxy. The test clears the flag, logs in again, has
 * one join refused, and finally opens the chat and speaks.
 */
using Google.Protobuf;

namespace Vorlund.Tours;

/// <summary>A chat opened while the game server could not log the player in at the guild service.</summary>
public sealed class ChatUnreadyTour : IDisposable
{
    const string NotReady = "The chat is not open yet: it opens as soon as the server answers.";
    const int ServiceDown = 503;

    readonly TemporaryFolder _folder = new();
    readonly TestServer _server = new();
    readonly FaultProxy _proxy;
    /// <summary>
    /// The test writes this while the proxy's reply callback reads it, possibly on another thread;
    /// volatile makes the change visible there.
    /// </summary>
    volatile bool _guildDown = true;

    public ChatUnreadyTour()
    {
        _proxy = new(_server);
        File.WriteAllText(_folder.PathOf("gateway.json"), _proxy.GatewayText);
        // The fault stays registered for the whole test; the flag alone decides whether a reply is
        // changed.
        _proxy.Spoil("/user/get_data.php", Faults.Change(WithGuildLoginRefused), FaultProxy.Always);
    }

    public void Dispose()
    {
        // The proxy goes first because it stands in front of the server.
        _proxy.Dispose();
        _server.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_chat_without_channels_says_so_lets_the_player_leave_and_opens_once_the_channels_have_come()
    {
        using var tour = new Tour(inWindow: true, gatewayFile: _folder.PathOf("gateway.json"));
        tour.Log.Expect("Parse login info error");
        var ui = tour.UI;
        ui.Click("Skip");
        ui.Aim("LayerMain/Fight");
        Assert.Null(GuildMgr.Instance.SelectedChannel);

        ui.Click("LayerMain/Chat");
        ui.WaitForText(NotReady);
        tour.Screenshot("chat-not-ready");
        Assert.False(ui.IsShown("PopupChat/Window"), "The chat's window is shown without a channel.");
        // A tab chosen meanwhile finds no channel either.
        ui.Click("Channels/Tab2");
        ui.Click("Channels/Tab3");
        ui.Click("PopupChat/Leave");
        ui.WaitForHidden("PopupChat");
        ui.Aim("LayerMain/Fight");

        _guildDown = false;
        var loggedIn = false;
        NetworkMgr.Instance.CacheLoginProcess1(_ => loggedIn = true);
        // The callback ignores its argument, so the selected channel is awaited as well: it shows
        // that the guild login came through.
        ui.WaitUntil(() => loggedIn && GuildMgr.Instance.SelectedChannel is not null);
        tour.Log.Expect("The error code = 500");
        _proxy.Spoil("action=join", Faults.Replace(500, """{"code":500,"message":"The chat is down."}"""));
        // Only the refused join may say it this time.
        ui.WaitUntil(
            () => !ui.VisibleTexts.Any(text => text.Contains(NotReady)),
            () => "The toast of the chat's first opening stays up."
        );
        ui.Click("LayerMain/Chat");
        ui.WaitForText(NotReady);
        Assert.False(ui.IsShown("PopupChat/Window"), "The chat's window is shown on a refused join.");
        ui.Click("PopupChat/Leave");
        ui.WaitForHidden("PopupChat");

        GuildPlay.OpenChat(ui);
        GuildPlay.Say(ui, "at last");
        tour.Still("chat-open-at-last");
    }

    // The game server answers as it does when the guild service is down: the guild login carries only its code.
    HttpMessage? WithGuildLoginRefused(HttpMessage reply)
    {
        var body = Proto.ResponseMessageBody.Parser.ParseFrom(reply.Body);
        // Once the flag is cleared, or where a reply carries no guild login, the message passes on
        // untouched.
        if (!_guildDown || body.Data?.GuildLogin is null)
            return reply;
        // A new object drops everything else the login held, leaving just the code 503.
        body.Data.GuildLogin = new() { Code = ServiceDown };
        // The rewritten body has another length, so the old Content-Length, in whatever casing,
        // must not go out with it.
        var headers = reply.Headers.Where(header =>
            !header.Key.Equals("Content-Length", StringComparison.OrdinalIgnoreCase)
        );
        return reply with
        {
            Headers = headers.ToDictionary(StringComparer.OrdinalIgnoreCase),
            Body = body.ToByteArray(),
        };
    }
}
