using System.Diagnostics;
using System.Globalization;
using Vorlund.Client;
using Zorvik.Account;
using Zorvik.Account.Data;

namespace Vorlund.Tours;

/// <summary>
/// A game that stays open while its access token runs out: every service's client renews it by itself, without a word,
/// and only a session ended by another sign-in says so.
/// </summary>
public sealed class TokenLifeTour : IDisposable
{
    const string ClockOffset = "VORLUND_SERVER_CLOCK_OFFSET";
    const string FreeGift = "Daily/PeriodicPackBox";
    const string ElsewhereWords = "You have signed in on another device.";

    readonly TemporaryFolder folder = new();

    string Data => folder.PathOf("data");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(ClockOffset, null);
        folder.Dispose();
    }

    [Fact]
    public void With_the_mailbox_open_past_the_tokens_life_the_game_mail_and_offers_go_on_without_a_word()
    {
        Environment.SetEnvironmentVariable(ClockOffset, "0");
        using var tour = new Tour(inWindow: true, dataFolder: Data, attachServer: true);
        var ui = tour.UI;
        ui.Click("Skip");
        ui.Aim("LayerMain/Fight");
        // The game's socket breaks with its server, and its client says so.
        tour.Log.Expect("OnWebSocketError");
        tour.Log.Expect("Connection refused");
        tour.Log.Expect("The error code = 4");

        // Each day the server's clock moves on, past the token that the day before renewed, and one client meets it;
        // every move stays well inside the renewal key's thirty days.
        MoveTheServersClock(ui, TimeSpan.FromDays(1));
        ui.Click("LayerMain/Idle");
        Expect(ui, () => ui.IsShown("PopupReward/Done"), "the idle chest");
        ui.Click("PopupReward/Done");
        ui.WaitForHidden("PopupReward");

        ui.Click("LayerMain/Mail");
        ui.WaitForText("Welcome to Vorlund");
        MoveTheServersClock(ui, TimeSpan.FromDays(2));
        ui.Click("PopupMail/Claim");
        Expect(ui, () => ui.IsShown("PopupReward/Done"), "the letter's claim");
        ui.Click("PopupReward/Done");
        ui.Click("PopupMail/Close");
        ui.WaitForHidden("PopupMail");
        MoveTheServersClock(ui, TimeSpan.FromDays(3));
        ui.Click("LayerMain/Mail");
        Expect(ui, () => ui.VisibleTexts.Contains("Welcome to Vorlund"), "the mailbox");
        tour.Screenshot("token-life-mail");
        ui.Click("PopupMail/Close");
        ui.WaitForHidden("PopupMail");

        ui.Click("LayerMain/Shop");
        ui.WaitForText("New offers in");
        MoveTheServersClock(ui, TimeSpan.FromDays(4));
        ui.Click($"{FreeGift}/Price");
        Expect(ui, () => ui.IsShown("PopupReward/Done"), "the shop's free gift");
        ui.Click("PopupReward/Done");
        ui.Click("PopupShop/Close");
        ui.WaitForHidden("PopupShop");

        MoveTheServersClock(ui, TimeSpan.FromDays(5));
        ui.Click("LayerMain/Guild");
        Expect(ui, () => ui.VisibleTexts.Contains("Night Owls"), "the guilds' list");
        tour.Screenshot("token-life-guilds");

        // The socket too logs in again with a renewed token, and no word of another device comes.
        Expect(ui, () => NetworkMgr.Instance.IsLLCLogin, "the socket");
        tour.Screenshot("token-life-lobby");
    }

    [Fact]
    public void A_signed_out_device_can_no_longer_renew_its_sign_in()
    {
        const string Address = "grace@example.com";
        Environment.SetEnvironmentVariable(ClockOffset, "0");
        using var tour = new Tour(inWindow: true, dataFolder: Data, attachServer: true);
        var ui = tour.UI;
        ui.Click("Skip");
        ui.Aim("LayerMain/Fight");
        ui.Click("LayerMain/Settings");
        ui.Click("PopupSettings/Account/Open");
        ui.Click("ZVI_GuildUi/Next");
        ui.Fill("ZVI_LoginUi/Address", Address);
        ui.Click("ZVI_LoginUi/Agree");
        ui.Click("ZVI_LoginUi/Continue");
        ui.WaitForShown("ZVI_VerifyUi/Back");
        var code = ui.Find<Engine.UI.InputField>("ZVI_VerifyUi/Code");
        ui.WaitUntil(() => code.IsFocused, () => "The code field does not take the keys.");
        ui.Type(new Mailbox(Data, Address).LastCode);
        ui.Aim("PopupSettings/Account/Leave");
        // The device's renewal keys, as a shared or handed-on computer keeps them after the sign-out.
        var emailKey = SaveLoadManager.Load<ZorvikIdLoginData>(ZorvikIdLoginData.FileName)!.ZorvikId_Refresh_Token;
        var gameKey = ZorvikAccount.SavedLoginData.tokenData!.refreshToken;
        Assert.True(
            Renews(EmailRenewal()) && Renews(GameRenewal()),
            $"Signed in, the renewal keys answer {AnswerTo(EmailRenewal())} and {AnswerTo(GameRenewal())}."
        );

        // The player signs out hours later, when the access tokens of the sign-in have run out.
        tour.Log.Expect("OnWebSocketError");
        tour.Log.Expect("Connection refused");
        tour.Log.Expect("The error code = 4");
        MoveTheServersClock(ui, TimeSpan.FromHours(3));
        ui.Click("PopupSettings/Account/Leave");
        ui.WaitForText("you will need its e-mail address and a new code");
        ui.Click(PopupMgr.Instance!.AlertButtonY().Transform.Path);
        ui.WaitForText("The game will now restart.");

        // The sign-out's requests go on under the notice, and the keys are refused once they have landed.
        ui.WaitUntil(
            () => !Renews(EmailRenewal()) && !Renews(GameRenewal()),
            () =>
                $"After the sign-out, the e-mail renewal key answers {AnswerTo(EmailRenewal())}, and the game's {AnswerTo(GameRenewal())}."
        );
        tour.Screenshot("token-life-signed-out");

        HttpRequestMessage EmailRenewal() =>
            new(HttpMethod.Get, NetworkMgr.Instance.SelectUrlZorvikId + "/zorvikid/auth/token")
            {
                Headers = { { "Authorization", "Bearer " + emailKey } },
            };

        HttpRequestMessage GameRenewal() =>
            new(HttpMethod.Post, NetworkMgr.Instance.SelectUrlToken + "/v1/tokens?action=refresh")
            {
                Content = System.Net.Http.Json.JsonContent.Create(new { refreshToken = gameKey }),
            };
    }

    static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>Whether a plain request with a renewal key gives a new access token.</summary>
    static bool Renews(HttpRequestMessage request) =>
        AnswerTo(request) is var answer
        && answer.StartsWith("200 ", StringComparison.Ordinal)
        && answer.Contains("\"accessToken\"", StringComparison.Ordinal);

    static string AnswerTo(HttpRequestMessage request)
    {
        using var reply = Http.Send(request);
        return $"{(int)reply.StatusCode} {reply.Content.ReadAsStringAsync().Result}";
    }

    /// <summary>Waits for what a press should bring, and fails on a popup that ends the session instead.</summary>
    static void Expect(UIDriver ui, Func<bool> shown, string what)
    {
        ui.WaitUntil(
            () => shown() || SaysWhy(ui) is not null || ui.IsShown("PopupMgr/Toast"),
            () => $"Past the token's life, {what} shows {string.Join(" | ", ui.VisibleTexts)}."
        );
        Assert.True(
            shown() && SaysWhy(ui) is null,
            $"Past the token's life, {what} shows {string.Join(" | ", ui.VisibleTexts)}."
        );
    }

    /// <summary>The words of a popup that ends the game's session, if one is shown.</summary>
    static string? SaysWhy(UIDriver ui) =>
        ui.VisibleTexts.FirstOrDefault(text =>
            text is ElsewhereWords or "Disconnected" or "Sign-in error"
            || text.StartsWith("Your sign-in", StringComparison.Ordinal)
        );

    /// <summary>
    /// Kills the game's server and waits, in real time, until the game has started it again with its clock
    /// <paramref name="ahead"/> of the machine's. The socket is first let log in again after the last move: a real
    /// clock moves on no day while the socket renews its sign-in, and a token renewed under one day and shown to the
    /// next is refused twice, which the socket takes for another device's sign-in.
    /// </summary>
    void MoveTheServersClock(UIDriver ui, TimeSpan ahead)
    {
        ui.WaitUntil(
            () => NetworkMgr.Instance.IsLLCLogin,
            () => "The socket has not logged in again since the server's clock last moved."
        );
        Environment.SetEnvironmentVariable(
            ClockOffset,
            ((long)ahead.TotalSeconds).ToString(CultureInfo.InvariantCulture)
        );
        AttachedServer.StartAgain(Data);
    }
}
