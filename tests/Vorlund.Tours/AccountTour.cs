using Ostrel.BattleLogic;
using Vorlund.Client;
using Vorlund.Engine.UI;
using ZorvikSdk.ZorvikId;

namespace Vorlund.Tours;

/// <summary>A player ties the game to an e-mail address, comes back to it, takes it to another device, and is told when it lapses there.</summary>
public sealed class AccountTour(TestServer server) : IClassFixture<TestServer>
{
    const string Address = "ada@example.com";
    const string HelpPage = "https://example.com/help.html";

    static List<DataKey> Heroes =>
        [.. UserData.Instance.ListHeroOriginal.Select(hero => hero.key).Order(new DataComparer())];

    [Fact]
    public void An_address_carries_the_heroes_to_the_next_start_and_to_another_device()
    {
        using var phone = new TemporaryFolder();
        using var tablet = new TemporaryFolder();

        // A game ended while the story plays tells it again at the next start, until it is seen to its end or skipped.
        using (var ended = new Tour(inWindow: true, dataFolder: phone.PathOf("data"), gatewayFile: server.GatewayPath))
            ended.UI.Aim("Skip");
        var (player, heroes, privacyPage) = Register(phone);
        ComeBack(phone, player, privacyPage);

        long tabletPlayer;
        using (var tour = Start(tablet, isFirstRun: true))
        {
            tabletPlayer = UserData.Instance.Usid;
            Assert.NotEqual(player, tabletPlayer);
            SignIn(tour);
            Assert.Equal(player, UserData.Instance.Usid);
            Assert.Equal(heroes, Heroes);
        }
        LoseTheAddress(tablet, tabletPlayer);
    }

    static void OpenAccount(UIDriver ui)
    {
        ui.Click("LayerMain/Settings");
        ui.Click("PopupSettings/Account/Open");
    }

    static void FillAddress(UIDriver ui, bool onTheForm = false)
    {
        if (!onTheForm)
            ui.Click("ZVI_GuildUi/Next");
        ui.Fill("ZVI_LoginUi/Address", Address);
        ui.Click("ZVI_LoginUi/Agree");
    }

    Tour Start(TemporaryFolder device, bool isFirstRun)
    {
        var tour = new Tour(inWindow: true, dataFolder: device.PathOf("data"), gatewayFile: server.GatewayPath);
        if (isFirstRun)
            tour.UI.Click("Skip");
        tour.UI.Aim("LayerMain/Fight");
        return tour;
    }

    (long Player, List<DataKey> Heroes, string PrivacyPage) Register(TemporaryFolder device)
    {
        using var tour = Start(device, isFirstRun: true);
        var ui = tour.UI;
        OpenAccount(ui);
        ui.Aim("ZVI_GuildUi/Next");
        tour.Screenshot("account-guide");
        // A player without an account finds help before registering, and is given its address where nothing opens it.
        ClickWithNoOpener(ui, "ZVI_GuildUi/Help");
        Assert.Contains(HelpPage, NoticeText(ui));
        tour.Still("account-help-unopened");
        ui.Click("ZVI_TipUi/Close");
        ui.WaitForHidden("ZVI_TipUi/Box");

        // An address that the form refuses is told why, and the reason goes once the address is mended.
        ui.Click("ZVI_GuildUi/Next");
        ui.Fill("ZVI_LoginUi/Address", "ada.Quick+1@example.com");
        ui.WaitForShown("ZVI_LoginUi/Why");
        Assert.Equal("An address cannot hold \"+\".", ui.TextOf("ZVI_LoginUi/Why"));
        tour.Screenshot("account-address-refused");
        FillAddress(ui, onTheForm: true);
        Assert.False(ui.IsShown("ZVI_LoginUi/Why"), "The address is still refused.");
        // The address is its form's one field: with the keys elsewhere, Tab gives them back to it.
        ui.Key(KeyCode.Tab);
        Assert.True(ui.Find<InputField>("ZVI_LoginUi/Address").IsFocused, "Tab does not take the address field.");
        Assert.False(ui.Find<Toggle>("ZVI_LoginUi/Mail").IsOn, "The mail consent starts ticked.");
        var privacyPage = Opened(ui, "ZVI_LoginUi/Privacy");
        ui.Aim("ZVI_LoginUi/Continue");
        tour.Screenshot("account-login");
        ui.Click("ZVI_LoginUi/Continue");
        ui.WaitForShown("ZVI_VerifyUi/Back");
        var replaced = new Mailbox(server.DataFolder, Address).LastCode;
        // Back from the code, the address and the agreement are as the player left them.
        ui.Click("ZVI_VerifyUi/Back");
        ui.WaitForShown("ZVI_LoginUi/Address");
        Assert.Equal(Address, ui.Find<InputField>("ZVI_LoginUi/Address").Text);
        Assert.True(ui.Find<Toggle>("ZVI_LoginUi/Agree").IsOn, "The agreement is taken back.");
        ui.Click("ZVI_LoginUi/Continue");

        ui.Click("ZVI_VerifyUi/NoCode");
        ui.Aim("ZVI_RedirectionUi/Back");
        tour.Screenshot("account-own-mail");
        var toSend = ui.TextOf("ZVI_RedirectionUi/Code/Value");
        ClickWithNoOpener(ui, "ZVI_RedirectionUi/Continue");
        var notice = NoticeText(ui);
        Assert.Contains(toSend, notice);
        Assert.Contains(ui.TextOf("ZVI_RedirectionUi/Address/Value"), notice);
        tour.Still("account-mail-unopened");
        ui.Click("ZVI_TipUi/Close");
        ui.WaitForHidden("ZVI_TipUi/Box");
        ui.Click("ZVI_RedirectionUi/Back");

        var code = new Mailbox(server.DataFolder, Address).LastCode;
        // The form takes the code's keys without a click, once it is in place.
        var field = ui.Find<InputField>("ZVI_VerifyUi/Code");
        ui.WaitUntil(() => field.IsFocused, () => "The code field does not take the keys.");
        // The code mailed first was replaced by the second, and is told so.
        ui.Type(replaced);
        ui.WaitForText("A newer code has been sent in place of that one.");
        tour.Screenshot("account-code-replaced");
        ui.WaitUntil(() => field.IsFocused, () => "After a replaced code the code field does not take the keys.");
        foreach (var _ in replaced)
            ui.Key(KeyCode.Backspace);
        ui.Type(code[..4]);
        Assert.Equal(code[..4], field.Text);
        tour.Screenshot("account-code");
        ui.Type(WrongDigit(code[4]) + code[5..]);
        ui.WaitForText(ZVIText.Of(ZVIText.WrongCode));
        // The keys come back to the refused code, to put it right at once, and stay whatever key comes next.
        ui.WaitUntil(() => field.IsFocused, () => "After a wrong code the code field does not take the keys.");
        Assert.Equal([field], FocusOrder.Fields());
        foreach (
            var (key, held) in new[]
            {
                (KeyCode.Return, KeyCode.None),
                (KeyCode.Tab, KeyCode.None),
                (KeyCode.Tab, KeyCode.LeftShift),
            }
        )
        {
            ui.Key(key, held == KeyCode.None ? [] : [held]);
            Assert.True(
                field.IsFocused,
                $"After a wrong code, {(held == KeyCode.None ? "" : $"{held}+")}{key} takes the keys from the code."
            );
        }
        ui.Key(KeyCode.Backspace);
        ui.Key(KeyCode.Backspace);
        Assert.Equal(code[..4], field.Text);
        ui.Type(code[4..]);
        TheTitleLeavesWithTheForm(tour, "ZVI_VerifyUi/Title");
        ui.Aim("PopupSettings/Account/Leave");
        tour.Screenshot("account-settings");
        // The account's buttons speak no louder than the choices of the rows above them.
        var choices = ui.Find<Text>("PopupSettings/Level/Tab1/Text").FontSize;
        foreach (var button in new[] { "Leave", "Open" })
            Assert.True(
                ui.Find<Text>($"PopupSettings/Account/{button}/Text").FontSize == choices,
                $"The account's {button} has words of {ui.Find<Text>($"PopupSettings/Account/{button}/Text").FontSize}, the choices above of {choices}."
            );
        // Signing out asks first, naming the account that it leaves, and Escape keeps the account.
        ui.Click("PopupSettings/Account/Leave");
        ui.WaitForText($"Sign out of {Address}?");
        ui.WaitForText("you will need its e-mail address and a new code");
        // A new code brings the account back, so the question does not call it lost for good.
        ui.WaitForText("Signing out");
        Assert.DoesNotContain(Lang.Trans("confirm_title"), ui.VisibleTexts);
        tour.Still("account-sign-out-question");
        ui.Key(KeyCode.Escape);
        ui.WaitUntil(() => !PopupMgr.Instance!.IsAlert(), () => "Escape leaves the sign-out's question up.");
        Assert.True(AccountMgr.CheckZorvikIdLogin(), "Escape on the sign-out's question signs out.");
        return (UserData.Instance.Usid, Heroes, privacyPage);
    }

    static string NoticeText(UIDriver ui)
    {
        ui.WaitForShown("ZVI_TipUi/Box/Text");
        return ui.TextOf("ZVI_TipUi/Box/Text");
    }

    static string WrongDigit(char digit) => $"{(digit - '0' + 1) % 10}";

    /// <summary>Once the tick that ends a sign-in is shown whole, the form's title is gone.</summary>
    static void TheTitleLeavesWithTheForm(Tour tour, string title)
    {
        var ui = tour.UI;
        var done = ui.Find<Text>("ZVI_LoginSuccess/Text");
        ui.WaitUntil(
            () => done.Content.Length > 0 && done.Color.A >= 1 && ui.IsShown("ZVI_LoginSuccess/Text"),
            () => "The sign-in's tick is not shown whole."
        );
        tour.Screenshot("account-saved");
        Assert.False(ui.IsShown(title), $"\"{ui.TextOf(title)}\" stands over \"{done.Content}\".");
    }

    /// <summary>Clicks as a player on a computer where no program opens addresses.</summary>
    static void ClickWithNoOpener(UIDriver ui, string path)
    {
        using var nowhere = new TemporaryFolder();
        var searched = Environment.GetEnvironmentVariable("PATH");
        Environment.SetEnvironmentVariable("PATH", nowhere.Path);
        Launcher.Opener = Launcher.OpenWithSystem;
        try
        {
            ui.Click(path);
        }
        finally
        {
            Launcher.Opener = null;
            Environment.SetEnvironmentVariable("PATH", searched);
        }
    }

    /// <summary>The address that a click hands to the system.</summary>
    static string Opened(UIDriver ui, string path)
    {
        List<string> opened = [];
        Launcher.Opener = address =>
        {
            opened.Add(address);
            return true;
        };
        try
        {
            ui.Click(path);
        }
        finally
        {
            Launcher.Opener = null;
        }
        return Assert.Single(opened);
    }

    static Rect ScreenRect(UIDriver ui, string path) => RectTransformUtility.ScreenRect(ui.Find(path));

    void ComeBack(TemporaryFolder device, long player, string privacyPage)
    {
        using var tour = Start(device, isFirstRun: false);
        Assert.True(AccountMgr.CheckZorvikIdLogin());
        Assert.Equal(player, UserData.Instance.Usid);
        OpenAccount(tour.UI);
        tour.UI.WaitForText(Address);
        Assert.Equal(privacyPage, Opened(tour.UI, "ZVI_HomeUi/Privacy"));
        tour.UI.Aim("ZVI_BGUi/Close");
        // As on the game's panels, the close button sits on the panel's corner.
        var (sheet, close) = (ScreenRect(tour.UI, "ZVI_BGUi/Sheet"), ScreenRect(tour.UI, "ZVI_BGUi/Close"));
        Assert.True(
            sheet.Contains(close.Center),
            $"The close button's middle {close.Center} lies outside the panel, {sheet.Min} to {sheet.Max}."
        );
        tour.Screenshot("account-home");
    }

    /// <summary>When the saved e-mail login is refused, the device's own account takes over, and the player is told.</summary>
    void LoseTheAddress(TemporaryFolder device, long devicePlayer)
    {
        using var proxy = new FaultProxy(server);
        proxy.Spoil("loginWithToken", Faults.Replace(401, """{"code":401,"message":"Expired"}"""), FaultProxy.Always);
        var gateway = device.PathOf("gateway.json");
        File.WriteAllText(gateway, proxy.GatewayText);
        using var tour = new Tour(inWindow: true, dataFolder: device.PathOf("data"), gatewayFile: gateway);

        // The words say what happened, which was another device's sign-in or a long absence, not this device's.
        tour.UI.WaitForText("E-mail sign-in ended");
        tour.UI.WaitForText("when the account signs in on another device or has long been unused");
        tour.Screenshot("account-fallback");
        tour.UI.Click(PopupMgr.Instance!.AlertButtonY().Transform.Path);
        tour.UI.Aim("LayerMain/Fight");
        Assert.Equal(devicePlayer, UserData.Instance.Usid);
        Assert.False(AccountMgr.CheckZorvikIdLogin());
    }

    /// <summary>
    /// On a device of its own, the player first registers the address, and is told once its code is in that it has an
    /// account, which the player keeps out of for now; then signs in to it by the guide's way for an account one has.
    /// </summary>
    void SignIn(Tour tour)
    {
        var ui = tour.UI;
        OpenAccount(ui);
        FillAddress(ui);
        ui.Click("ZVI_LoginUi/Continue");
        ui.WaitForShown("ZVI_VerifyUi");
        ui.Fill("ZVI_VerifyUi/Code", new Mailbox(server.DataFolder, Address).LastCode);
        ui.WaitForText("This address already has an account.");
        ui.Aim("ZVI_SecondConfirmation/Back");
        tour.Screenshot("account-question");
        ui.Click("ZVI_SecondConfirmation/Back");
        ui.WaitForShown("ZVI_LoginUi/Back");
        ui.Click("ZVI_LoginUi/Back");

        ui.Aim("ZVI_GuildUi/SignIn");
        tour.Screenshot("account-guide-sign-in");
        ui.Click("ZVI_GuildUi/SignIn");
        ui.Fill("ZVI_LoginUi/Address", Address);
        Assert.False(ui.IsShown("ZVI_LoginUi/Agree"), "Signing in asks for the terms.");
        ui.Aim("ZVI_LoginUi/Continue");
        tour.Screenshot("account-sign-in");
        ui.Click("ZVI_LoginUi/Continue");
        ui.WaitForShown("ZVI_VerifyUi");
        ui.Fill("ZVI_VerifyUi/Code", new Mailbox(server.DataFolder, Address).LastCode);

        ui.WaitForText("Another account");
        ui.Click(PopupMgr.Instance!.AlertButtonY().Transform.Path);
        ui.WaitForShown("LayerStart");
        ui.Aim("LayerMain/Fight");
    }
}
