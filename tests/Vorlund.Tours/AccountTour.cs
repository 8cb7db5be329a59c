using Ostrel.BattleLogic;
using Vorlund.Client;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

/// <summary>A player ties the game to an e-mail address, comes back to it, takes it to another device, and is told when it lapses there.</summary>
public sealed class AccountTour(TestServer server) : IClassFixture<TestServer>
{
    const string Address = "ada@example.com";

    static List<DataKey> Heroes =>
        [.. UserData.Instance.ListHeroOriginal.Select(hero => hero.key).Order(new DataComparer())];

    [Fact]
    public void An_address_carries_the_heroes_to_the_next_start_and_to_another_device()
    {
        using var phone = new TemporaryFolder();
        using var tablet = new TemporaryFolder();

        var (player, heroes) = Register(phone);
        ComeBack(phone, player);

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

    static void FillAddress(UIDriver ui)
    {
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

    (long Player, List<DataKey> Heroes) Register(TemporaryFolder device)
    {
        using var tour = Start(device, isFirstRun: true);
        var ui = tour.UI;
        OpenAccount(ui);
        ui.Aim("ZVI_GuildUi/Next");
        tour.Screenshot("account-guide");
        FillAddress(ui);
        Assert.False(ui.Find<Toggle>("ZVI_LoginUi/Mail").IsOn, "The mail consent starts ticked.");
        ui.Aim("ZVI_LoginUi/Continue");
        tour.Screenshot("account-login");
        ui.Click("ZVI_LoginUi/Continue");

        ui.Click("ZVI_VerifyUi/NoCode");
        ui.Aim("ZVI_RedirectionUi/Back");
        tour.Screenshot("account-own-mail");
        ui.Click("ZVI_RedirectionUi/Back");

        var code = new Mailbox(server.DataFolder, Address).LastCode;
        // The form takes the code's keys without a click, once it is in place.
        var field = ui.Find<InputField>("ZVI_VerifyUi/Code");
        ui.WaitUntil(() => field.IsFocused, () => "The code field does not take the keys.");
        ui.Type(code[..4]);
        Assert.Equal(code[..4], field.Text);
        tour.Screenshot("account-code");
        ui.Type(code[4..]);
        ui.WaitForText("Your heroes are safe!");
        ui.Aim("PopupSettings/Account/Leave");
        tour.Screenshot("account-settings");
        return (UserData.Instance.Usid, Heroes);
    }

    void ComeBack(TemporaryFolder device, long player)
    {
        using var tour = Start(device, isFirstRun: false);
        Assert.True(AccountMgr.CheckZorvikIdLogin());
        Assert.Equal(player, UserData.Instance.Usid);
        OpenAccount(tour.UI);
        tour.UI.WaitForText(Address);
        tour.UI.Aim("ZVI_BGUi/Close");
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

        tour.UI.WaitForText("Signed in on this device");
        tour.Screenshot("account-fallback");
        tour.UI.Click(PopupMgr.Instance!.AlertButtonY().Transform.Path);
        tour.UI.Aim("LayerMain/Fight");
        Assert.Equal(devicePlayer, UserData.Instance.Usid);
        Assert.False(AccountMgr.CheckZorvikIdLogin());
    }

    void SignIn(Tour tour)
    {
        var ui = tour.UI;
        OpenAccount(ui);
        FillAddress(ui);
        ui.Click("ZVI_LoginUi/Continue");
        ui.Aim("ZVI_SecondConfirmation/Confirm");
        tour.Screenshot("account-question");
        ui.Click("ZVI_SecondConfirmation/Confirm");
        ui.WaitForShown("ZVI_VerifyUi");
        ui.Fill("ZVI_VerifyUi/Code", new Mailbox(server.DataFolder, Address).LastCode);

        ui.WaitForText("Another account");
        ui.Click(PopupMgr.Instance!.AlertButtonY().Transform.Path);
        ui.WaitForShown("LayerStart");
        ui.Aim("LayerMain/Fight");
    }
}
