/*
 * Plays the sign-in by mail from the screens down to the service: AccountHost clicks and types,
 * and the test server answers. Server.Spoil puts a fault in the way of a path, and RequestsTo
 * shows what was really sent. The usual path is SubmitAddress, then TypeMailedCode, then the
 * account login and the game's own sign-in. The server is shared by the tests of the class, so
 * they take fresh addresses, and a second host on it acts as another player. AccountMgr,
 * ZVIManager and EventBus are reached without a host, so one host is disposed before the next is
 * made, and log lines are announced with Log.Expect before the step that causes them.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using SkiaSharp;
using Zorvik.Account;
using ZorvikSdk.ZorvikId;

namespace Vorlund.Client.Tests;

public sealed class SignInTests(TestServer server) : IClassFixture<TestServer>
{
    const string Unavailable = "Service unavailable";

    public static TheoryData<string> Outages => ["refused", "nonsense", "empty success"];

    /// <summary>
    /// The three kinds fail at different depths: no usable connection, a body that is not JSON, and
    /// JSON that lacks its code. The last arm takes any other name, so a new entry in Outages needs
    /// its own arm or it only repeats the "{}" case.
    /// </summary>
    static Fault Outage(string kind) =>
        kind switch
        {
            "refused" => Faults.Refuse,
            "nonsense" => Faults.Replace(200, "<html>"),
            _ => Faults.Replace(200, "{}"),
        };

    /// <summary>
    /// The refusal travels under HTTP status 200, so the client has to find it in the code of the
    /// body and cannot go by the status.
    /// </summary>
    static Fault Code(int code) => Faults.Replace(200, $$"""{"code":{{code}},"message":"Refused by the test"}""");

    [Fact]
    public void A_bad_address_and_a_wrong_code_are_shown_and_can_be_put_right()
    {
        using var game = new AccountHost(server);
        var (ui, address) = (game.UI, AccountHost.NewAddress());
        game.OpenAddressForm();
        // The terms are accepted first, so that the address alone can be what keeps Continue grey.
        ui.Click("Choices/Agree");
        ui.Fill("ZVI_LoginUi/Input/Address", "ada+games@example.com");
        // The marks beside the address are shown and hidden by their scale: 1 is fully shown and 0
        // is gone.
        ui.WaitUntil(() => ui.Find("Address/Invalid").LocalScale.X == 1);
        Assert.False(game.Screens.Login.continueButton.Interactable);

        ui.Fill("ZVI_LoginUi/Input/Address", address);
        ui.Click("ZVI_LoginUi/Continue");
        // Eight letters go in and six are kept. That makes the code whole, so it is sent without a
        // press of Confirm.
        ui.Fill("ZVI_VerifyUi/Input/Code", "abcdefgh");
        ui.WaitForText("That code is wrong.");
        Assert.Equal("abcdef", string.Concat(Enumerable.Range(1, 6).Select(cell => ui.TextOf($"Cell{cell}/Text"))));

        game.TypeMailedCode(address);
        ui.WaitForText("Your heroes are safe!");
        Assert.True(AccountMgr.CheckZorvikIdLogin());
        Assert.True(AccountMgr.AccountSame);
        Assert.False(game.Popups.IsAlert());
        Assert.Contains("code_wrong", File.ReadAllText(ServiceJournal.PathOf(Analytics.JournalName)));
    }

    [Fact]
    public void After_the_sixth_digit_the_panel_shows_the_code_until_the_tick_comes_in()
    {
        using var game = new AccountHost(server);
        var (ui, address) = (game.UI, AccountHost.NewAddress());
        game.SubmitAddress(address);
        game.TypeMailedCode(address);
        var (verify, success) = (game.Screens.Verify, game.Screens.Success);
        // Collects the time of each checked frame in which neither the code form nor the tick can
        // be seen. One entry is enough to fail the test, and the times say where the gap lies.
        var emptyAt = new List<float>();

        ui.WaitUntil(() =>
        {
            // The form counts as seen while any one of its four groups still has some opacity, so
            // they may fade at different speeds.
            var codeSeen =
                verify.SceneObject.ActiveInHierarchy
                && new[] { verify.descTextCG, verify.inputFieldCG, verify.conButtonCG, verify.cancelButtonCG }.Any(
                    group => group.Alpha > 0
                );
            var tickSeen = success.SceneObject.ActiveInHierarchy && success.canvasGroup.Alpha > 0;
            if (!codeSeen && !tickSeen)
                emptyAt.Add(Time.Now);
            // The wait goes on until the tick is fully opaque, so that a gap during its fade-in is
            // caught as well.
            return tickSeen && success.canvasGroup.Alpha == 1;
        });

        Assert.True(
            emptyAt.Count == 0,
            $"The panel stood empty for {emptyAt.Count} frames, from {emptyAt.FirstOrDefault()} s to {emptyAt.LastOrDefault()} s."
        );
    }

    [Fact]
    public void A_code_submits_itself_whenever_it_becomes_whole_a_refused_one_goes_no_more_and_only_its_first_character_is_tracked()
    {
        using var game = new AccountHost(server);
        var ui = game.UI;
        game.SubmitAddress(AccountHost.NewAddress());
        ui.WaitForShown("ZVI_VerifyUi");
        var confirm = game.Screens.Verify.confirmButton;

        ui.Click("ZVI_VerifyUi/Input/Code");
        ui.Type("a");
        ui.Type("bcde");
        // Five characters are not a whole code yet, so there is nothing to confirm.
        Assert.False(confirm.Interactable);
        ui.Type("f");
        ui.WaitForText("That code is wrong.");
        // The refused code is one guess: Confirm stays grey, and the same code typed again does not go.
        Assert.False(confirm.Interactable, "Confirm is lit for the code that was refused.");
        ui.Click("ZVI_VerifyUi/Input/Code");
        // Five presses leave the "a" standing. The input never becomes empty, which matters for
        // the count of tracked first characters at the end.
        for (var removed = 0; removed < 5; removed++)
            ui.Key(KeyCode.Backspace);
        Assert.Equal(("a", false), (game.Screens.Verify.VerifyCodeTool.Text, confirm.Interactable));
        ui.Type("bcdef");
        Assert.False(confirm.Interactable, "Confirm is lit for the refused code typed again.");
        ui.Click("ZVI_VerifyUi/Input/Code");
        ui.Key(KeyCode.Backspace);
        ui.Type("g");

        ui.WaitUntil(() => game.Server.RequestsTo("email/login").Count == 2 && !ui.IsShown("Busy"));
        ui.WaitUntil(() => !confirm.Interactable, () => "Confirm is lit for the second code that was refused.");
        // Three whole codes were typed, abcdef twice and then abcdeg, but only two requests went
        // out: the repeated code was held back.
        Assert.Equal(
            ["abcdef", "abcdeg"],
            game.Server.RequestsTo("email/login").Select(login => (string)JsonNode.Parse(login.Text)!["emailCode"]!)
        );
        var journal = File.ReadAllText(ServiceJournal.PathOf(Analytics.JournalName));
        // The event belongs to the first character typed into an empty input, and that happened
        // once in this visit.
        Assert.Single(Regex.Matches(journal, "verification_code_input"));
    }

    [Fact]
    public void Registering_needs_the_terms_and_a_cleared_address_starts_its_tracking_afresh()
    {
        using var game = new AccountHost(server);
        var (ui, form) = (game.UI, game.Screens.Login);
        game.OpenAddressForm();

        ui.Fill("ZVI_LoginUi/Input/Address", AccountHost.NewAddress());
        ui.WaitUntil(() => ui.Find("Address/Valid").LocalScale.X == 1);
        // The address is valid here, so only the missing agreement can keep the button grey.
        Assert.False(form.continueButton.Interactable);
        ui.Click("Choices/Agree");
        Assert.True(form.continueButton.Interactable);
        ui.Fill("ZVI_LoginUi/Input/Address", "");
        ui.WaitUntil(() => ui.Find("Address/Valid").LocalScale.X == 0);
        Assert.False(form.continueButton.Interactable);
        // Typed without a click, so it relies on the field keeping its focus after Fill.
        ui.Type("b");

        var journal = File.ReadAllText(ServiceJournal.PathOf(Analytics.JournalName));
        // One event belongs to the first address and one to the "b" typed after clearing. Without
        // the fresh start there would be only the first.
        Assert.Equal(2, Regex.Matches(journal, "\"step\":\\s*\"email_input\"").Count);
    }

    [Fact]
    public void The_funnel_names_no_session_before_a_sign_in_button_and_a_new_one_from_each()
    {
        using var game = new AccountHost(server);
        var journal = ServiceJournal.PathOf(Analytics.JournalName);
        // The journal may already hold lines from the start of the game, so their number is taken
        // first and they are skipped below.
        var before = File.Exists(journal) ? File.ReadLines(journal).Count() : 0;

        game.Driver.TrackEvent(SdkEventName.zorvikid_show);
        game.Driver.TrackEvent(SdkEventName.zorvikid_bt_click);
        game.Driver.TrackEvent(
            SdkEventName.verification_code_fail_popup,
            V2V_TrackSdkEvent.CodeFailure(SdkEventValidationCodePopupReason.timeout)
        );
        game.Driver.TrackEvent(SdkEventName.zorvikid_selection_bt_click);
        game.Driver.TrackEvent(SdkEventName.cancel_subscribe);
        string[] funnel = ["overseas_zorvik_register", "overseas_zorvik_register_popup", "cancel_subscribe"];
        List<Newtonsoft.Json.Linq.JObject> sent = [];
        // The journal is read again until the entries are there. Five calls give six entries,
        // because the failed code is written both as a step and as a popup. Entries with names
        // outside the funnel are left out, so others may stand between them.
        game.Until(() =>
            (
                sent = [
                    .. File.ReadLines(journal)
                        .Skip(before)
                        .Select(Newtonsoft.Json.Linq.JObject.Parse)
                        .Where(entry => funnel.Contains((string?)entry["name"])),
                ]
            ).Count >= 6
        );

        // The keys that describe an entry, looked up at its top level first and then among its
        // properties. Missing ones drop out, so the popup entry reads
        // "overseas_zorvik_register_popup validation_code toast code_timeout" and the last entry
        // is its name alone.
        string[] shown =
        [
            "name",
            "step",
            "verification_code_fail_popup_condition",
            "popup_page",
            "popup_type",
            "popup_condition",
        ];
        var sessions = sent.Select(entry => (string?)entry["properties"]?["login_session_id"]).ToList();
        Assert.Equal(
            [
                "overseas_zorvik_register zorvikid_show",
                "overseas_zorvik_register zorvikid_bt_click",
                "overseas_zorvik_register verification_code_fail_popup timeout",
                "overseas_zorvik_register_popup validation_code toast code_timeout",
                "overseas_zorvik_register zorvikid_selection_bt_click",
                "cancel_subscribe",
            ],
            sent.Select(entry =>
                string.Join(
                    " ",
                    shown.Select(key => (string?)(entry[key] ?? entry["properties"]?[key])).OfType<string>()
                )
            )
        );
        // No button had been pressed when the first entry was made. The press then starts a
        // session that the entries 1 to 3 share, and the second button, entry 4, starts another,
        // which the unsubscription keeps.
        Assert.Null(sessions[0]);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", sessions[1]);
        Assert.Equal([sessions[1], sessions[1], sessions[1]], sessions[1..4]);
        Assert.NotEqual(sessions[1], sessions[4]);
        Assert.Equal(sessions[4], sessions[5]);
    }

    /// <summary>
    /// The player must have an account first, or the entry would offer to register. The refused
    /// userInfo then makes the saved login useless, which leads to the sign-in guide.
    /// </summary>
    [Fact]
    public void Signing_in_needs_no_terms()
    {
        using var game = new AccountHost(server);
        game.Register();
        game.Log.Expect(" Error! message:7");
        game.Server.Spoil("userInfo", Code(7));
        game.Driver.OnClickSettingLogin();
        game.UI.WaitForText("Sign in to carry on.");
        game.UI.Click("ZVI_GuildUi/Next");

        game.UI.Fill("ZVI_LoginUi/Input/Address", AccountHost.NewAddress());

        // Continue lights up from the address alone, and no agreement box is on the screen that
        // could have held it back.
        game.UI.WaitUntil(() => game.Screens.Login.continueButton.Interactable);
        Assert.False(game.UI.IsShown("Choices/Agree"));
    }

    [Fact]
    public void Signing_in_with_an_address_that_has_no_account_mails_it_a_code_and_says_so_once_the_code_is_proven()
    {
        using var game = new AccountHost(server);
        game.Register();
        game.Log.Expect(" Error! message:7");
        game.Server.Spoil("userInfo", Code(7));
        game.Driver.OnClickSettingLogin();
        game.UI.WaitForText("Sign in to carry on.");
        game.UI.Click("ZVI_GuildUi/Next");
        // The count is taken before the address is sent, so that it can be compared afterwards.
        var (unknown, asked) = (AccountHost.NewAddress(), game.Server.RequestsTo("verify/email").Count);
        game.UI.Fill("ZVI_LoginUi/Input/Address", unknown);
        game.UI.Click("ZVI_LoginUi/Continue");

        // Before its code, an address without an account is answered as one with an account would be.
        game.UI.WaitForText($"Enter the code that we sent to\n{unknown}");
        Assert.DoesNotContain("Unknown address", game.UI.VisibleTexts);
        // The form does not ask the service about the address, so the client itself cannot know
        // yet that no account has it.
        Assert.Equal(asked, game.Server.RequestsTo("verify/email").Count);
        game.TypeMailedCode(unknown);
        game.UI.WaitForText("No account has this address. Enter the address that your account was registered with.");
        game.CloseTip("Unknown address");
        game.UI.WaitForShown("ZVI_LoginUi/Input/Address");
    }

    [Theory]
    [InlineData("sign in")]
    [InlineData("back")]
    public void Registering_an_address_that_has_an_account_offers_its_sign_in_once_the_code_is_proven(string choice)
    {
        string address,
            owner;
        // The first host registers the address and is disposed at the end of the block. Its player
        // id has to be read before that, because AccountMgr answers for the host that is running.
        using (var first = new AccountHost(server))
            (address, owner) = (first.Register(), AccountMgr.GetUsid()!);
        using var game = new AccountHost(server);
        var (ui, player) = (game.UI, AccountMgr.GetUsid());

        game.SubmitAddress(address);
        ui.WaitForText($"Enter the code that we sent to\n{address}");
        Assert.False(ui.IsShown("ZVI_SecondConfirmation"), "The address is said to have an account before its code.");
        game.TypeMailedCode(address);
        ui.WaitForText("This address already has an account. Sign in to it, and leave the heroes of this game behind?");

        if (choice == "back")
        {
            ui.Click("ZVI_SecondConfirmation/Box/Back");
            ui.WaitForShown("ZVI_LoginUi/Input/Address");
            // Backing out must leave this game's own player in place, neither signed in by mail
            // nor changed to the owner of the address.
            Assert.Equal((false, player), (AccountMgr.CheckZorvikIdLogin(), AccountMgr.GetUsid()));
            return;
        }
        ui.Click("ZVI_SecondConfirmation/Box/Confirm");
        ui.WaitForText("Welcome back!");
        ui.WaitUntil(game.Popups.IsAlert);
        // The sign-in moved to the other player's account, which is why the game shows its alert
        // after the welcome.
        Assert.False(AccountMgr.AccountSame);
        Assert.Equal(owner, AccountMgr.GetUsid());
        // One code, mailed once, served for both: the registration that was refused and the sign-in.
        Assert.Single(game.Server.RequestsTo("sendCode"));
        Assert.Equal(
            ["register", "login"],
            game.Server.RequestsTo("email/login").Select(login => (string)JsonNode.Parse(login.Text)!["action"]!)
        );
    }

    [Fact]
    public void Registering_by_one_s_own_mail_an_address_that_has_an_account_offers_its_sign_in_by_the_same_mail()
    {
        string address,
            owner;
        using (var first = new AccountHost(server))
            (address, owner) = (first.Register(), AccountMgr.GetUsid()!);
        using var game = new AccountHost(server);
        var ui = game.UI;
        game.SubmitAddress(address);
        ui.WaitForShown("ZVI_VerifyUi");
        ui.Click("NoCode");
        // In this form the code goes the other way: the screen shows it and the player mails it to
        // the service.
        var code = ui.TextOf("ZVI_RedirectionUi/Input/Code/Value");

        // Plays the player's mail program by sending the shown code from the address under test.
        new Mailbox(server.DataFolder, address).Send(code);

        ui.WaitForText("This address already has an account.");
        // The mail has said what it can: the polling ends with it, as it would end with a sign-in.
        var polls = game.Server.RequestsTo("pollingLogin").Count;
        // Two seconds give a polling that was still alive the time to send another request, which
        // would raise the count.
        game.Advance(2);
        Assert.Equal(polls, game.Server.RequestsTo("pollingLogin").Count);
        ui.Click("ZVI_SecondConfirmation/Box/Confirm");
        ui.WaitForText("Welcome back!");
        ui.WaitUntil(game.Popups.IsAlert);
        Assert.Equal(owner, AccountMgr.GetUsid());
    }

    [Fact]
    public void A_device_without_an_address_signs_in_with_one_from_the_guide_and_its_way_back_still_offers_to_register()
    {
        string address,
            owner;
        using (var first = new AccountHost(server))
            (address, owner) = (first.Register(), AccountMgr.GetUsid()!);
        using var game = new AccountHost(server);
        var ui = game.UI;
        game.Driver.OnClickSettingLogin();
        ui.WaitForText("Have an account already? Sign in");
        ui.Click("ZVI_GuildUi/SignIn");
        ui.WaitForShown("ZVI_LoginUi/Input/Address");
        Assert.False(ui.IsShown("Choices/Agree"), "Signing in asks for the terms.");
        ui.Click("ZVI_LoginUi/Back");
        // The state already names the guide while the screens are still moving, so the test also
        // waits for the mask to go before it clicks again.
        ui.WaitUntil(() => game.Screens.CurrentState == UIState.GuideState && !game.Screens.TransparentMask.ActiveSelf);
        // The visit to the sign-in form must not turn the guide into its sign-in version, which
        // has no offer to register.
        Assert.Equal("Register", ui.TextOf("ZVI_GuildUi/Next/Text"));
        ui.Click("ZVI_GuildUi/SignIn");

        ui.Fill("ZVI_LoginUi/Input/Address", address);
        ui.Click("ZVI_LoginUi/Continue");
        game.TypeMailedCode(address);

        ui.WaitForText("Welcome back!");
        ui.WaitUntil(game.Popups.IsAlert);
        Assert.Equal(owner, AccountMgr.GetUsid());
        // The last request must carry the action of a sign-in, although this device started from
        // the offer to register.
        Assert.Equal("login", (string?)JsonNode.Parse(game.Server.RequestsTo("email/login")[^1].Text)!["action"]);
    }

    [Fact]
    public void The_sending_limit_leads_to_the_own_mailbox_which_logs_in_once()
    {
        using var game = new AccountHost(server);
        var (ui, address) = (game.UI, AccountHost.NewAddress());
        game.SubmitAddress(address);
        // SubmitAddress asked for the first code, and each round goes back and asks again. After
        // four requests in all, the service's limit is reached.
        for (var sent = 0; sent < 3; sent++)
        {
            ui.Click("ZVI_VerifyUi/Back");
            // The address and the agreement wait as the player left them.
            ui.WaitForShown("ZVI_LoginUi/Input/Address");
            ui.Click("ZVI_LoginUi/Continue");
        }
        // Set before the tip is closed, because polling starts with the mailbox form that follows.
        // Two polls fail, so the wait below for more than three shows that polling went on after
        // them.
        game.Server.Spoil("pollingLogin", Faults.Refuse, times: 2);
        game.CloseTip("Too many codes");
        ui.Click("ZVI_RedirectionUi/Continue");
        var code = ui.TextOf("ZVI_RedirectionUi/Input/Code/Value");
        Assert.Equal([$"mailto:codes@vorlund.example?subject=ZorvikID%20Validation%20Code&body={code}"], game.Opened);
        ui.WaitUntil(() => game.Server.RequestsTo("pollingLogin").Count > 3);

        new Mailbox(server.DataFolder, address).Send(code);
        ui.WaitForText("Your heroes are safe!");
        var polls = game.Server.RequestsTo("pollingLogin").Count;
        game.WaitUntilClosed();

        // The polls stop with the success, and only one of them led to a game sign-in. A poll
        // still under way could otherwise have signed in twice.
        Assert.Equal(polls, game.Server.RequestsTo("pollingLogin").Count);
        Assert.Single(game.Server.RequestsTo("loginWithCode"));
    }

    /// <summary>
    /// The countdown shows whole seconds rounded down: 60 at the press and 59 one frame later. It
    /// reaches 0 as soon as less than a second is left, so the button comes back just after 59
    /// seconds and not after 60.
    /// </summary>
    [Fact]
    public void A_new_own_mailbox_code_can_be_asked_for_once_a_minute_and_backing_out_returns_to_the_code_form()
    {
        using var game = new AccountHost(server);
        var ui = game.UI;
        game.SubmitAddress(AccountHost.NewAddress());
        ui.WaitForShown("ZVI_VerifyUi");
        ui.Click("NoCode");
        ui.WaitForShown("ZVI_RedirectionUi/Input/Code/Refresh");
        var first = ui.TextOf("ZVI_RedirectionUi/Input/Code/Value");

        ui.Click("ZVI_RedirectionUi/Input/Code/Refresh");
        var tapped = Time.Now;
        Assert.Equal("60", ui.TextOf("ZVI_RedirectionUi/Input/Code/Countdown"));
        ui.Step();
        Assert.Equal("59", ui.TextOf("ZVI_RedirectionUi/Input/Code/Countdown"));
        Assert.False(ui.IsShown("ZVI_RedirectionUi/Input/Code/Refresh"));
        // The game's clock runs a minute here, which is longer than a wait's usual patience.
        ui.WaitUntil(() => ui.IsShown("ZVI_RedirectionUi/Input/Code/Refresh"), patienceSeconds: 90);
        var waited = Time.Now - tapped;
        Assert.True(waited is > 59 and < 59.1f, $"The refresh button came back after {waited} s.");
        Assert.False(ui.IsShown("ZVI_RedirectionUi/Input/Code/Countdown"));
        Assert.NotEqual(first, ui.TextOf("ZVI_RedirectionUi/Input/Code/Value"));

        ui.Click("ZVI_RedirectionUi/Input/Code/Copy");
        Assert.Equal(ui.TextOf("ZVI_RedirectionUi/Input/Code/Value"), Clipboard.Text);
        ui.Click("ZVI_RedirectionUi/Back");
        // The mailbox form was opened from the code form here, so Back leads there. After the
        // sending limit it leads to the address form.
        ui.WaitForShown("ZVI_VerifyUi/Input/Code");
        Assert.False(ui.IsShown("ZVI_LoginUi"));
    }

    /// <summary>
    /// The two rows leave the mailbox form by different ways, closing all screens or going back
    /// through the state machine. Both must forget that the sending limit had opened it, or the
    /// later visit would still back out to the address form.
    /// </summary>
    [Theory]
    [InlineData("close all")]
    [InlineData("verify back")]
    public void The_sending_limit_s_way_back_ends_with_its_visit_and_a_later_visit_backs_out_to_the_code_form(
        string wayOut
    )
    {
        using var game = new AccountHost(server);
        var (ui, address) = (game.UI, AccountHost.NewAddress());
        game.SubmitAddress(address);
        for (var sent = 0; sent < 3; sent++)
        {
            ui.Click("ZVI_VerifyUi/Back");
            // The address and the agreement wait as the player left them.
            ui.WaitForShown("ZVI_LoginUi/Input/Address");
            ui.Click("ZVI_LoginUi/Continue");
        }
        game.CloseTip("Too many codes");
        ui.WaitForShown("ZVI_RedirectionUi/Back");

        if (wayOut == "close all")
        {
            ui.Click("ZVI_BGUi/Close");
            game.WaitUntilClosed();
            // A fresh address is needed, because the first one has used up its codes.
            game.SubmitAddress(AccountHost.NewAddress());
        }
        else
        {
            // Fires the command itself instead of clicking the form's own Back button, so the
            // state machine is left by another way than usual.
            game.Screens.UIFSMFire(UICommands.VerifyBackButton);
            ui.WaitForShown("ZVI_LoginUi/Continue");
            // Another address, under the agreement that is still given.
            ui.Fill("ZVI_LoginUi/Input/Address", AccountHost.NewAddress());
            ui.Click("ZVI_LoginUi/Continue");
        }
        ui.WaitForShown("ZVI_VerifyUi");
        ui.Click("NoCode");
        ui.WaitForShown("ZVI_RedirectionUi/Back");
        ui.Click("ZVI_RedirectionUi/Back");

        ui.WaitForShown("ZVI_VerifyUi/Input/Code");
        // The visible form and the state are checked apart, since one could be right while the
        // other still points to the address form.
        Assert.Equal(UIState.VerifyState, game.Screens.CurrentState);
        Assert.False(ui.IsShown("ZVI_LoginUi"));
    }

    [Fact]
    public void A_new_own_mailbox_code_leaves_a_code_sign_in_under_way_to_finish()
    {
        using var game = new AccountHost(server);
        var (ui, address) = (game.UI, AccountHost.NewAddress());
        // Holds back the answer to the login until SetResult, so the refresh below surely falls
        // into the middle of it.
        var release = new TaskCompletionSource();
        game.Server.Spoil("/email/login", Faults.Delay(release.Task));
        game.SubmitAddress(address);
        game.TypeMailedCode(address);
        ui.WaitUntil(() => game.Server.RequestsTo("/email/login").Count == 1);

        EventBus.Instance.Publish(new V2C_NotReceive_RefreshEvent { email = address });
        // The release waits for the first poll. From then on the new code's polling and the held
        // login run side by side, and the login has to survive that.
        ui.WaitUntil(() => game.Server.RequestsTo("/email/pollingLogin").Count > 0);
        release.SetResult();

        ui.WaitForText("Your heroes are safe!");
        Assert.True(AccountMgr.CheckZorvikIdLogin());
    }

    [Fact]
    public void A_settings_script_that_fails_to_redraw_holds_neither_the_screens_nor_the_restart()
    {
        // The address must already belong to another player, since only a change of account leads
        // to the confirmation and the restart.
        string address;
        using (var first = new AccountHost(server))
            address = first.Register();
        using var game = new AccountHost(server);
        game.Log.Expect("redraw failed");
        // DoString returns the results of the chunk as an array, and its first element is the
        // function that fails when it is called.
        var redraw = LuaMgr.Instance.GetLuaEnv().DoString("return function() error('redraw failed') end")[0];
        game.Driver.RegisterRefreshCallBack((Vorlund.Engine.Lua.LuaFunction)redraw!);

        game.SubmitAddress(address);
        game.TypeMailedCode(address);
        game.UI.Click("ZVI_SecondConfirmation/Box/Confirm");

        game.UI.WaitForText("Welcome back!");
        game.UI.WaitUntil(game.Popups.IsAlert);
        Assert.False(AccountMgr.AccountSame);
    }

    /// <summary>
    /// The callback stores its answer in a global before it fails, so the test can tell that it was
    /// called with a value. The check is for anything but nil, because a refused sign-in answers
    /// false.
    /// </summary>
    [Fact]
    public void A_script_whose_sign_in_callback_fails_still_learns_whether_the_account_stayed()
    {
        using var game = new AccountHost(server);
        game.Log.Expect("sign-in callback failed");
        LuaMgr
            .Instance.GetLuaEnv()
            .DoString(
                """
                Native.AccountMgr.LoginZorvikId('not-a-code', 1, function(success)
                    answered = success
                    error('sign-in callback failed')
                end)
                """
            );

        game.UI.WaitUntil(() => LuaMgr.Instance.GetLuaEnv().DoString("return answered ~= nil")[0] is true);
        Assert.True(AccountMgr.AccountSame);
    }

    /// <summary>
    /// Walks the sign-in in its real order and breaks each request once on the way. The steps
    /// depend on each other, so each has to work on its repetition before the next can be reached.
    /// </summary>
    [Theory]
    [MemberData(nameof(Outages))]
    public void An_outage_at_any_step_leaves_nothing_busy_and_the_step_can_be_repeated(string outage)
    {
        using var game = new AccountHost(server);
        var (ui, address) = (game.UI, AccountHost.NewAddress());

        Fail("verify/gameAccountId", game.Driver.OnClickSettingLogin);
        Fail("verify/email", () => game.SubmitAddress(address));
        Fail("sendCode", () => ui.Click("ZVI_LoginUi/Continue"));
        ui.Click("ZVI_LoginUi/Continue");
        Fail("generateCode", () => ui.Click("NoCode"));
        Assert.True(game.Screens.Verify.notReceiveButton.Interactable);
        Fail("email/login", () => game.TypeMailedCode(address));
        // An outage is no verdict on the code, so the same code can be sent again by hand, unlike
        // one that the service refused.
        ui.Click("ZVI_VerifyUi/Continue");
        ui.WaitForText("Your heroes are safe!");

        void Fail(string path, Action step)
        {
            // The fault stays on the path until Heal, so a second request within the same step
            // fails as well. Heal has to come before the step is repeated.
            game.Server.Spoil(path, Outage(outage), FaultProxy.Always);
            step();
            game.CloseTip(Unavailable);
            game.Server.Heal();
        }
    }

    [Fact]
    public void A_code_whose_answer_was_lost_is_answered_on_the_second_try_as_on_the_first()
    {
        using var game = new AccountHost(server);
        var (ui, address) = (game.UI, AccountHost.NewAddress());
        game.SubmitAddress(address);
        // Going back and on again asks for a second code, which gives the two sendCode requests
        // that are compared at the end.
        ui.Click("ZVI_VerifyUi/Back");
        ui.WaitForShown("ZVI_LoginUi/Input/Address");
        ui.Click("ZVI_LoginUi/Continue");
        // The service takes the code and signs the address in, and its answer never comes.
        game.Server.Spoil("email/login", Faults.Drop);
        game.TypeMailedCode(address);
        game.CloseTip(Unavailable);

        ui.Click("ZVI_VerifyUi/Continue");

        ui.WaitForText("Your heroes are safe!");
        string?[] Keys(string path) => [.. game.Server.RequestsTo(path).Select(sent => sent.Header("Idempotency-Key"))];
        var (codes, logins) = (Keys("sendCode"), Keys("email/login"));
        // There must be exactly two logins with the same key, and the key must not be empty, since
        // two missing keys would be equal too. The key is what lets the service see the second try
        // as the first one sent again.
        Assert.True(
            logins is [{ Length: > 0 } first, var second] && first == second,
            $"The code went with the keys {string.Join(", ", logins)}."
        );
        // A second code asked for is a new request, not a retry of the first.
        Assert.True(
            codes is [{ Length: > 0 }, { Length: > 0 }] && codes[0] != codes[1],
            $"The codes were asked for with the keys {string.Join(", ", codes)}."
        );
        Assert.Null(game.Server.RequestsTo("verify/email")[0].Header("Idempotency-Key"));
    }

    /// <summary>
    /// JObject keeps the members in the order in which they were sent and keeps text apart from
    /// numbers, so both can be checked on the raw body.
    /// </summary>
    [Fact]
    public void A_registration_sends_its_members_in_the_service_s_order_and_the_signed_time_as_text()
    {
        using var game = new AccountHost(server);

        game.Register(wantsMail: true);

        var sent = Newtonsoft.Json.Linq.JObject.Parse(game.Server.RequestsTo("/email/sendCode")[^1].Text);
        var login = Newtonsoft.Json.Linq.JObject.Parse(game.Server.RequestsTo("/email/login")[^1].Text);
        Assert.Equal(["gameId", "email", "gameAccountId", "timestamp", "sign"], sent.Properties().Select(p => p.Name));
        Assert.Equal(Newtonsoft.Json.Linq.JTokenType.String, sent["timestamp"]!.Type);
        Assert.Equal(
            ["gameAccountId", "email", "emailCode", "gameId", "receiveNewMessages", "action"],
            login.Properties().Select(p => p.Name)
        );
        Assert.Equal((true, "register"), ((bool)login["receiveNewMessages"]!, (string?)login["action"]));
    }

    [Fact]
    public void The_home_page_keeps_only_the_changes_that_the_service_took()
    {
        using var game = new AccountHost(server);
        var ui = game.UI;
        var address = game.Register(wantsMail: true);
        game.Driver.OnClickSettingLogin();
        ui.WaitForText(address);
        var (news, offers) = (ui.Find<ZVIToggle>("News/Switch"), ui.Find<ZVIToggle>("Offers/Switch"));

        // The fault serves one request only, so the change of the offers is refused and the change
        // of the news that follows is accepted.
        game.Server.Spoil("userInfo", Code(7));
        ui.Click("Offers/Switch");
        game.CloseTip("Refused by the test");
        ui.Click("News/Switch");
        ui.WaitUntil(() => news is { currentValue: false, isAniming: false });

        // The refused switch has moved back to on and is at rest, while the accepted one stays
        // off.
        Assert.True(offers is { currentValue: true, isAniming: false });
        // A change sends only the member that was switched, so a setting changed elsewhere is not
        // overwritten along the way.
        Assert.Equal("""{"newsForZorvik":0}""", game.Server.RequestsTo("userInfo")[^1].Text);
        Assert.Equal("application/json", game.Server.RequestsTo("userInfo")[0].Header("Content-Type"));

        // The account's own terms, not the game's; the help line opens the address its text links to.
        ui.Click("ZVI_HomeUi/Terms");
        ui.Click("ZVI_HomeUi/Privacy");
        ui.Click("ZVI_HomeUi/Help");
        Assert.Equal(
            [
                "https://accounts.example.org/termsOfService.html",
                "https://accounts.example.org/privacyPolicy.html",
                "https://example.com/help.html",
            ],
            game.Opened
        );
    }

    /// <summary>
    /// The reply claims success with code 0 but has no code to mail and no login in it. Going on
    /// with it would open the next screen with nothing to show, so it has to end like an outage.
    /// </summary>
    [Theory]
    [InlineData("generateCode")]
    [InlineData("email/login")]
    public void A_success_without_its_data_is_told_as_an_outage(string path)
    {
        using var game = new AccountHost(server);
        var address = AccountHost.NewAddress();
        game.SubmitAddress(address);
        game.UI.WaitForShown("ZVI_VerifyUi");
        game.Server.Spoil(path, Faults.Replace(200, """{"code":0,"data":{}}"""));

        if (path == "generateCode")
            game.UI.Click("NoCode");
        else
            game.TypeMailedCode(address);

        game.CloseTip(Unavailable);
        Assert.False(game.UI.IsShown("ZVI_RedirectionUi"));
    }

    /// <summary>
    /// A missing code must not be read as 0, which stands for success and is also what a plain
    /// number defaults to. The switch goes back to on, as after a refusal.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("<html>")]
    public void A_change_whose_answer_has_no_code_is_not_kept(string answer)
    {
        using var game = new AccountHost(server);
        var address = game.Register(wantsMail: true);
        game.Driver.OnClickSettingLogin();
        game.UI.WaitForText(address);
        var offers = game.UI.Find<ZVIToggle>("Offers/Switch");
        game.Server.Spoil("userInfo", Faults.Replace(200, answer));

        game.UI.Click("Offers/Switch");

        game.CloseTip(Unavailable);
        Assert.True(offers is { currentValue: true, isAniming: false });
    }

    [Fact]
    public void Each_silent_login_may_refresh_its_token_but_not_for_ever()
    {
        using var game = new AccountHost(server);
        game.Register();
        // Each visit meets one refused check and needs one refresh. Five visits are more than the
        // four refreshes that a single login gets below, so a count carried from visit to visit
        // would fail here.
        for (var visit = 0; visit < 5; visit++)
        {
            game.Server.Spoil("userInfo", Code(101102));
            game.Driver.OnClickSettingLogin();
            game.UI.WaitForShown("ZVI_HomeUi");
            game.UI.Click("ZVI_BGUi/Close");
            game.WaitUntilClosed();
        }

        game.Log.Expect("goes round in a loop");
        game.Server.Spoil("userInfo", Code(101102), FaultProxy.Always);
        game.Driver.OnClickSettingLogin();
        game.UI.WaitForText("Sign in to carry on.");
        // Five refreshes come from the visits, one each, and four from the last login, which gives
        // up after them and asks the player to sign in.
        Assert.Equal(5 + 4, game.Server.RequestsTo("auth/token").Count);
    }

    [Fact]
    public void A_refresh_that_gives_no_access_token_keeps_the_saved_one_and_asks_to_sign_in_again()
    {
        using var game = new AccountHost(server);
        game.Register();
        var token = ZVIManager.Instance.GetZorvikIdLoginData().ZorvikId_Access_Token;
        game.Log.Expect("auth/token cannot be read");
        game.Server.Spoil("userInfo", Code(101102));
        // The reply has the code of a success and no token. Storing its empty result would
        // overwrite the saved token.
        game.Server.Spoil("auth/token", Faults.Replace(200, """{"code":0,"data":{}}"""));

        game.Driver.OnClickSettingLogin();

        game.UI.WaitForText("Sign in to carry on.");
        // Guards the comparison that follows, which would also hold if both tokens were missing.
        Assert.NotNull(token);
        Assert.Equal(token, ZVIManager.Instance.GetZorvikIdLoginData().ZorvikId_Access_Token);
    }

    [Fact]
    public void A_first_look_at_the_saved_login_subscribes_to_all_mail_and_writes_nothing()
    {
        using var game = new AccountHost(server);

        var saved = ZVIManager.Instance.GetZorvikIdLoginData();

        // The five subscriptions start at 1, the ids come from the running game, and there is no
        // token yet.
        Assert.Equal(
            (1, 1, 1, 1, 1, game.Driver.GameId, ZorvikAccount.UserId, null),
            (
                saved.gameUpdatesAndNews,
                saved.eventsAndBonus,
                saved.communityInteraction,
                saved.shopSpecialOffer,
                saved.newsForZorvik,
                saved.gameId,
                saved.gameAccountId,
                saved.ZorvikId_Access_Token
            )
        );
        // Asking for the saved login gives defaults without creating its file.
        Assert.False(File.Exists(Path.Combine(Folders.Data, ZVIManager.FileName)));
    }

    [Fact]
    public void A_saved_token_that_now_stands_for_another_address_is_not_taken_and_the_player_signs_in_again()
    {
        using var game = new AccountHost(server);
        var address = game.Register();
        // Keeps the object itself and not a copy, so the checks at the end see both a change of
        // its members and its replacement by another object.
        var saved = ZVIManager.Instance.GetZorvikIdLoginData();
        game.Log.Expect("differs from the saved one");
        // The id matches and only the address differs, with all subscriptions at 0. If any part of
        // this reply were taken in, the saved values of 1 would show it. Three dollar signs make
        // three braces mark a value, so the closing pair of the JSON can stand as it is.
        game.Server.Spoil(
            "userInfo",
            Faults.Replace(
                200,
                $$$"""
                {"code":0,"data":{"zorvikId":"{{{saved.ZorvikId}}}","email":"other-{{{address}}}","gameUpdatesAndNews":0,
                "eventsAndBonus":0,"communityInteraction":0,"shopSpecialOffer":0,"newsForZorvik":0}}
                """
            )
        );

        game.Driver.OnClickSettingLogin();

        game.UI.WaitForText("Sign in to carry on.");
        Assert.Equal((1, 1, address), (saved.newsForZorvik, saved.gameUpdatesAndNews, saved.email));
        Assert.Same(saved, ZVIManager.Instance.GetZorvikIdLoginData());
    }

    [Fact]
    public void A_subscription_that_the_token_check_does_not_mention_keeps_its_saved_value()
    {
        using var game = new AccountHost(server);
        var address = game.Register();
        var saved = ZVIManager.Instance.GetZorvikIdLoginData();
        // The reply names one subscription and leaves out four. A left-out one must not be read as
        // 0: the four stay at 1 and only the named one becomes 0.
        game.Server.Spoil(
            "userInfo",
            Faults.Replace(
                200,
                $$$"""
                {"code":0,"data":{"zorvikId":"{{{saved.ZorvikId}}}","email":"{{{address}}}","newsForZorvik":0}}
                """
            )
        );

        game.Driver.OnClickSettingLogin();

        game.UI.WaitForShown("ZVI_HomeUi");
        Assert.Equal(
            (1, 1, 1, 1, 0),
            (
                saved.gameUpdatesAndNews,
                saved.eventsAndBonus,
                saved.communityInteraction,
                saved.shopSpecialOffer,
                saved.newsForZorvik
            )
        );
    }

    [Fact]
    public void A_logout_that_the_service_misses_still_forgets_the_tokens()
    {
        using var game = new AccountHost(server);
        var address = game.Register();
        game.Log.Expect("HandleVerifyCode catch exception");
        // The service refuses the logout, but the player's wish has to hold on this device all the
        // same.
        game.Server.Spoil("/zorvikid/logout", Code(7));

        game.Driver.OnClickSettingLogout();
        game.UI.WaitUntil(game.Popups.IsAlert);

        var saved = ZVIManager.Instance.GetZorvikIdLoginData();
        // The tokens are emptied and the subscription falls to 0, while the address stays known
        // after the logout.
        Assert.Equal(
            ("", "", 0, address),
            (saved.ZorvikId_Access_Token, saved.ZorvikId_Refresh_Token, saved.newsForZorvik, saved.email)
        );
    }

    [Fact]
    public void The_device_limit_is_named_and_a_forged_signature_mails_nothing()
    {
        using var game = new AccountHost(server);
        var (address, settings) = (AccountHost.NewAddress(), ClientSettings.Current);
        // The client signs with a key that the service does not know. The current settings were
        // read beforehand, because they have to be put back for the second half of the test.
        using var other = System.Security.Cryptography.RSA.Create(1024);
        (settings with { ZviSigningKey = MaskedSigningKey.Parse(MaskedSigningKey.Mask(other)) }).Install();
        game.SubmitAddress(address);
        game.CloseTip("signature is wrong");

        // The settings are global, so without this the next request would carry the wrong
        // signature again, and later tests would inherit the key.
        settings.Install();
        game.Log.Expect("123107");
        game.Server.Spoil("loginWithCode", Faults.Replace(403, """{"code":123107,"message":"Too many"}"""));
        game.UI.Click("ZVI_LoginUi/Continue");
        game.TypeMailedCode(address);
        game.UI.WaitForText("too many devices (123107)");
    }

    /// <summary>
    /// The status makes no difference: code 7 gives the same log line and the same text under 200
    /// and under 403. Only the code chooses the text, and 123107 has one of its own.
    /// </summary>
    [Theory]
    [InlineData(200, 123107, "Maximum number of devices", "too many devices (123107)")]
    [InlineData(200, 7, "The account service refused: code 7 ", "could not sign you in (7)")]
    [InlineData(403, 7, "The account service refused: code 7 ", "could not sign you in (7)")]
    public void A_game_sign_in_refused_by_the_account_service_is_told_by_the_service_s_own_code(
        int status,
        int code,
        string logged,
        string shown
    )
    {
        using var game = new AccountHost(server);
        var address = AccountHost.NewAddress();
        game.Log.Expect(logged);
        game.Server.Spoil("loginWithCode", Faults.Replace(status, $$"""{"code":{{code}},"message":"Refused"}"""));
        game.SubmitAddress(address);
        game.TypeMailedCode(address);

        game.UI.WaitForText(shown);
    }

    [Fact]
    public void An_accepted_code_whose_game_sign_in_fails_cannot_be_sent_twice_but_a_retyped_one_submits_itself()
    {
        using var game = new AccountHost(server);
        var (ui, address) = (game.UI, AccountHost.NewAddress());
        game.Log.Expect("[ZVI] The account service refused");
        // The account service accepts the mailed code while the game's sign-in behind it fails
        // each time, so the code itself was right.
        game.Server.Spoil("loginWithCode", Code(7), FaultProxy.Always);
        game.SubmitAddress(address);
        game.TypeMailedCode(address);
        ui.WaitUntil(() => game.Server.RequestsTo("loginWithCode").Count == 1 && !ui.IsShown("Busy"));
        var verify = game.Screens.Verify;
        ui.Step(5);

        Assert.True(ui.IsShown("ZVI_VerifyUi"));
        Assert.False(verify.confirmButton.Enabled);
        // Removing and retyping only the last character makes the same code whole again. It goes
        // out by itself, because it was accepted before; a code that the service refused would be
        // held back.
        ui.Click("ZVI_VerifyUi/Input/Code");
        ui.Key(KeyCode.Backspace);
        ui.Type(new Mailbox(server.DataFolder, address).LastCode[^1..]);
        ui.WaitUntil(() => game.Server.RequestsTo("email/login").Count == 2 && !ui.IsShown("Busy"));
    }

    /// <summary>
    /// Only 101602 closes the code form and leads to the address form, since another code could not
    /// help there. In the other rows the player stays and can try again.
    /// </summary>
    [Theory]
    [InlineData(101604, "Code expired", "ZVI_VerifyUi")]
    [InlineData(101402, "Too many tries", "ZVI_VerifyUi")]
    [InlineData(101602, "Unknown address", "ZVI_LoginUi")]
    [InlineData(7, "Refused by the test", "ZVI_VerifyUi")]
    public void A_refused_code_is_explained_and_leads_back_only_for_an_unknown_address(
        int code,
        string title,
        string after
    )
    {
        using var game = new AccountHost(server);
        var address = AccountHost.NewAddress();
        game.Server.Spoil("email/login", Code(code));
        game.SubmitAddress(address);
        game.TypeMailedCode(address);

        game.CloseTip(title);

        var before = after == "ZVI_LoginUi" ? "ZVI_VerifyUi" : "ZVI_LoginUi";
        game.UI.WaitUntil(() => game.UI.IsShown(after) && !game.UI.IsShown(before));
        // Goes on for 60 more frames after the right form has appeared, to catch a screen change
        // that comes late.
        game.UI.Step(60);
        Assert.Equal((true, false), (game.UI.IsShown(after), game.UI.IsShown(before)));
    }

    [Fact]
    public void A_second_press_of_the_leaving_address_form_s_back_button_goes_back_no_further()
    {
        using var game = new AccountHost(server);
        game.OpenAddressForm();
        // Taken while the form is still open, since the test needs this very button while it
        // leaves the screen.
        var leaving = game.UI.Find("ZVI_LoginUi/Back");
        game.UI.Click("ZVI_LoginUi/Back");
        Vector2? back = null;
        // Looks for the moment at which the leaving button can still be reached and the mask no
        // longer covers it. The point is noted inside the condition, so it belongs to that same
        // frame.
        game.UI.WaitUntil(() =>
            (back = UIQuery.ReachablePoint(leaving)) is not null && !game.Screens.TransparentMask.ActiveSelf
        );

        // Pressed by its position, as a quick second tap would be. A second step back from here
        // would close the guide.
        game.UI.Click(back!.Value);

        game.UI.Step(60);
        Assert.Equal(UIState.GuideState, game.Screens.CurrentState);
        game.UI.Click("ZVI_GuildUi/Next");
        game.UI.WaitForShown("ZVI_LoginUi/Continue");
    }

    [Fact]
    public void No_code_has_come_shows_the_sign_while_the_service_makes_the_code_to_mail()
    {
        using var game = new AccountHost(server);
        game.SubmitAddress(AccountHost.NewAddress());
        game.UI.WaitForShown("ZVI_VerifyUi");
        // Keeps the answer open, so that the waiting sign has time to appear and can be seen
        // before the code arrives.
        var made = new TaskCompletionSource();
        game.Server.Spoil("generateCode", Faults.Delay(made.Task));

        game.UI.Click("NoCode");

        game.UI.WaitUntil(
            () => game.Popups.IsLoading(),
            () => "While the code to mail is asked for, nothing says that the game waits."
        );
        made.SetResult();
        game.UI.WaitForShown("ZVI_RedirectionUi/Back");
        game.UI.WaitUntil(() => !game.Popups.IsLoading(), () => "The sign outlasts the code's coming.");
    }

    [Fact]
    public void The_terms_are_a_link_and_must_be_accepted()
    {
        // Set in another font, the privacy link may begin the second line, and nothing of the label lies short of it.
        Assert.True(
            SKFontManager.Default.GetFontFamilies().Contains("Noto Sans"),
            "The sample's font Noto Sans is not installed, so the label wraps elsewhere; ./test installs it."
        );
        using var game = new AccountHost(server);
        game.OpenAddressForm();
        game.UI.Click("NeedsAgreement");
        game.UI.WaitForText("Please accept the terms first.");

        var label = game.UI.Find<TextWithEvents>("Text_en");
        // Each glyph has four vertices, so 4 * (start + 5) is the first corner of the link's sixth
        // glyph. The offset moves 2 right and 4 down into the glyph, and dividing by PixelsPerUnit
        // turns the generator's pixels into the label's own units.
        var glyph = label.Generate().Vertices[4 * (label.linksList["Terms"][0].linkStartAtInShownText[0] + 5)].Position;
        game.UI.Click(
            label.Transform.TransformPoint((glyph + new Vector3(2, -4, 0)) / label.PixelsPerUnit).AsVector2()
        );

        Assert.Equal(["https://example.com/terms"], game.Opened);

        // Low on the line, a pointer half a font size short of the first glyph still takes the link.
        var bottomLeft = label.Generate().Vertices[4 * label.linksList["Privacy"][0].linkStartAtInShownText[0] + 3];
        game.UI.Click(
            label
                .Transform.TransformPoint(
                    (bottomLeft.Position + new Vector3(-label.FontSize / 2f, 2, 0)) / label.PixelsPerUnit
                )
                .AsVector2()
        );
        Assert.Equal(["https://example.com/terms", "https://example.com/privacy"], game.Opened);
    }

    [Fact]
    public void The_red_dot_asks_once_and_goes_when_the_entry_was_opened()
    {
        using var game = new AccountHost(server);
        game.UI.WaitUntil(TamselZorvikIdDriver.IsZVIEnabled);
        // Refreshing twice in a row must make a single request, which is counted at the end.
        game.Driver.RefreshRedDot();
        game.Driver.RefreshRedDot();
        game.UI.WaitUntil(() => game.Driver.ShowBindReward);
        Assert.True(game.Driver.ShowRedDot);

        game.Driver.HideRedDot();

        Assert.False(game.Driver.ShowRedDot);
        Assert.Single(game.Server.RequestsTo("verify/gameAccountId"));
    }

    /// <summary>
    /// A successful reply stores 1 for a bound account and 2 for an unbound one. A refusal stores
    /// nothing even where it names a status, so the value stays at 0, which keeps "not known" apart
    /// from "not bound".
    /// </summary>
    [Theory]
    [InlineData("""{"code":0,"data":{"bindStatus":"1"}}""", 1)]
    [InlineData("""{"code":0,"data":{"bindStatus":"0"}}""", 2)]
    [InlineData("""{"code":5,"data":{"bindStatus":"1"}}""", 0)]
    [InlineData("", 0)]
    public void The_bind_check_stores_only_what_a_successful_reply_says(string reply, int stored)
    {
        using var game = new AccountHost(server);
        game.Server.Spoil("verify/gameAccountId", Faults.Replace(200, reply), FaultProxy.Always);

        game.Driver.RefreshRedDot();

        game.UI.WaitUntil(() => game.Server.RequestsTo("verify/gameAccountId").Count == 1);
        // The request is counted when it reaches the server, so a few frames are needed for its
        // reply to be handled. For the rows that expect 0, a check made too early would prove
        // nothing.
        game.UI.Step(5);
        Assert.Equal(stored, game.Driver.IsBindZorvikId);
    }

    /// <summary>
    /// The same call is made before and after the registration. Before it, the feature and its
    /// saved preference go off; after it, both stay on, as otherwise the player could no longer
    /// reach the account.
    /// </summary>
    [Fact]
    public void Switching_the_feature_off_keeps_it_for_a_player_signed_in_by_mail()
    {
        using var game = new AccountHost(server);
        game.Driver.SetZVIOpen(false);
        Assert.False(TamselZorvikIdDriver.IsZVIEnabled());
        Assert.Equal(0, Preferences.GetInt("zorvikIdEnabled"));

        game.Register();
        game.Driver.SetZVIOpen(false);

        Assert.True(game.Driver.isOpenZVI);
        Assert.Equal(1, Preferences.GetInt("zorvikIdEnabled"));
        Assert.True(game.Driver.GetZVIData().Get<bool>("isOpenZVI"));
    }

    [Fact]
    public void Closing_the_guide_drops_the_close_button_and_coming_back_to_it_does_not_play_its_film_again()
    {
        using var game = new AccountHost(server);
        var ui = game.UI;
        var (background, guide) = (game.Screens.Background, (ZVI_GuildUi)game.Screens.Guide);
        var close = background.closeButton.Transform;
        game.Driver.OnClickSettingLogin();
        // The first visit plays the film, so the wait ends only when its object is switched off.
        // The place of the close button is read after that, when nothing moves any more.
        ui.WaitUntil(() => game.Screens.CurrentState == UIState.GuideState && !guide.video.SceneObject.ActiveSelf);
        var rest = close.LocalPosition;

        ui.Click("ZVI_GuildUi/Next");
        ui.WaitForShown("ZVI_LoginUi/Back");
        ui.Click("ZVI_LoginUi/Back");
        ui.WaitUntil(() => game.Screens.CurrentState == UIState.GuideState && !game.Screens.TransparentMask.ActiveSelf);
        Assert.False(guide.video.IsPlaying);
        Assert.True(guide.icon.ActiveSelf);

        ui.Click("ZVI_BGUi/Close");
        game.WaitUntilClosed();
        // Closing from the guide leaves the button 100 units below its place. The second half
        // shows that the next visit puts it back, and that closing from the home page does not
        // lower it.
        Assert.Equal(rest - new Vector3(0, 100, 0), close.LocalPosition);

        game.Register();
        game.Driver.OnClickSettingLogin();
        ui.WaitUntil(() => game.Screens.CurrentState == UIState.HomeState && !game.Screens.TransparentMask.ActiveSelf);
        ui.Click("ZVI_BGUi/Close");
        game.WaitUntilClosed();
        Assert.Equal(rest, close.LocalPosition);
    }

    [Fact]
    public void A_subscription_given_no_value_shows_as_off_and_a_press_switches_it_on()
    {
        using var game = new AccountHost(server);
        var ui = game.UI;
        game.Register(wantsMail: true);

        // Published straight on the bus, so the home page gets an event in which newsForZorvik was
        // never set, whatever the service would send.
        EventBus.Instance.Publish(
            new C2V_HomeEvent
            {
                ZorvikId = "z1",
                email = "a@example.com",
                gameUpdatesAndNews = 1,
                eventsAndBonus = 1,
                communityInteraction = 1,
                shopSpecialOffer = 1,
            }
        );
        ui.WaitUntil(() => game.Screens.CurrentState == UIState.HomeState && !game.Screens.TransparentMask.ActiveSelf);
        var home = (ZVI_HomeUi)game.Screens.Home;
        // The missing value must reach the switch, the colour of its label and the stored number
        // alike: off, the hiding colour and 0. The offers, given as 1, serve as the comparison.
        Assert.Equal(
            (false, home.hideColor, 0, true, home.showColor),
            (
                home.News_For_Zorvik_Toggle.currentValue,
                home.newsForZorvikText.Color,
                home.newsForZorvik,
                home.Shop_Special_Offer_Toggle.currentValue,
                home.shopSpecialOfferText.Color
            )
        );

        ui.Click("News/Switch");
        ui.WaitUntil(() => home.News_For_Zorvik_Toggle is { currentValue: true, isAniming: false });
        // The press turns the missing value into 1, so the request carries a real value and not an
        // empty one.
        Assert.Equal("""{"newsForZorvik":1}""", game.Server.RequestsTo("userInfo")[^1].Text);
    }
}
