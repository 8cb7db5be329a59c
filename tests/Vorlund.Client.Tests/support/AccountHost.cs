/*
 * Builds a game whose constructor installs the account settings, enters the game, starts the
 * scripts and logs in with a device account, failing the test if that login fails. The other
 * methods then drive the e-mail screens as a player would: Register chains SubmitAddress,
 * TypeMailedCode and a wait for the screens to close. Addresses that the game asks to open are
 * collected in Opened.
 */
using Zorvik.Account;

namespace Vorlund.Client.Tests;

/// <summary>A game that has logged in with its device account, and can be played through the e-mail account's screens.</summary>
sealed class AccountHost : ShellHost
{
    readonly TestServer services;

    public AccountHost(TestServer services)
        : base(services)
    {
        this.services = services;
        var key = MaskedSigningKey.Parse(File.ReadAllText(Path.Combine(SampleContent.Folder, "keys/zvi_signing.key")));
        (
            ClientSettings.Current with
            {
                ZviSigningKey = key,
                TermsOfServicePage = "https://example.com/terms",
                PrivacyPolicyPage = "https://example.com/privacy",
                AccountSite = "https://accounts.example.org",
            }
        ).Install();
        Popups.EnterGame();
        Launcher.Opener = address =>
        {
            Opened.Add(address);
            return true;
        };
        LuaMgr.Instance.InitLuaEnv();
        // The id is made once, outside the lambda, so every request of this host names the same
        // device, while another host gets an account of its own.
        var device = $"{Guid.NewGuid()}";
        ZorvikAccount.deviceIdDelgate = () => device;
        NetworkMgr.Instance.IsShowUpdatePopup = true;
        Assert.True(
            this.Await<bool>(done => NetworkMgr.Instance.RequestZorvikAccount((success, _, _) => done(success)))
        );
    }

    public List<string> Opened { get; } = [];

    public TamselZorvikIdDriver Driver => TamselZorvikIdDriver.Instance!;

    public ZVIUIManager Screens => Driver.GetComponentInChildren<ZVIUIManager>()!;

    public static string NewAddress() => $"{Guid.NewGuid().ToString()[..8]}@example.com";

    public void OpenAddressForm()
    {
        Driver.OnClickSettingLogin();
        UI.Click("ZVI_GuildUi/Next");
    }

    /// <param name="wantsMail">Whether the player ticks the mail consent, which starts unticked.</param>
    public void SubmitAddress(string address, bool wantsMail = false)
    {
        OpenAddressForm();
        UI.Fill("ZVI_LoginUi/Input/Address", address);
        UI.Click("Choices/Agree");
        if (wantsMail)
            UI.Click("Choices/Mail");
        UI.Click("ZVI_LoginUi/Continue");
    }

    public void TypeMailedCode(string address)
    {
        UI.WaitForShown("ZVI_VerifyUi");
        // The code is read only after the verify screen is shown, and comes from the mailbox that
        // the test server keeps for this address in its data folder.
        UI.Fill("ZVI_VerifyUi/Input/Code", new Mailbox(services.DataFolder, address).LastCode);
    }

    /// <summary>
    /// Returns only once the background is hidden, so a caller can go straight on to other screens
    /// with the new address.
    /// </summary>
    public string Register(bool wantsMail = false)
    {
        var address = NewAddress();
        SubmitAddress(address, wantsMail);
        TypeMailedCode(address);
        UI.WaitForText("Your heroes are safe!");
        WaitUntilClosed();
        return address;
    }

    public void WaitUntilClosed() => UI.WaitUntil(() => !Screens.Background.SceneObject.ActiveSelf);

    /// <summary>Reads the tip, closes it, and checks that nothing is left waiting.</summary>
    public void CloseTip(string title)
    {
        UI.WaitForText(title);
        UI.Click("ZVI_TipUi/Box/Close");
        UI.WaitForHidden("ZVI_TipUi");
        Assert.False(Popups.IsLoading());
        Assert.False(UI.IsShown("Busy"));
    }
}
