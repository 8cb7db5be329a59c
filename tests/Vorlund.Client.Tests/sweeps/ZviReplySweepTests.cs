using Zorvik.Account.Data;
using ZorvikSdk.ZorvikId;

namespace Vorlund.Client.Tests;

/// <summary>
/// The e-mail account service's real answers to the check of a saved login and to the refresh of its token, each
/// member spoilt in every way: the check opens the home page of the saved account, or asks the player to sign in,
/// and the saved login keeps what the service truly gave.
/// </summary>
public sealed class ZviReplySweepTests(TestServer server) : IClassFixture<TestServer>
{
    const string SignInAgain = "Sign in to carry on.";

    // The service's word for an access token that has run out, which the client answers with a refresh.
    const int ExpiredToken = 101102;

    [Fact]
    public void A_spoilt_answer_to_the_check_of_a_saved_login_opens_that_account_or_asks_to_sign_in()
    {
        using var game = new AccountHost(server);
        var address = game.Register();
        string? answer = null;
        game.Server.Spoil("userInfo", Faults.Change(reply => (answer = reply.Text, reply).reply));
        Check(game);
        var saved = ZVIManager.Instance.GetZorvikIdLoginData();
        var kept = Kept(saved);
        game.Log.Expect("");

        var faults = new List<string>();
        foreach (var (name, json) in DocumentMutations.Of(answer!))
        {
            game.Server.Heal();
            game.Server.Spoil("userInfo", Faults.Replace(200, json), FaultProxy.Always);
            var seen = Check(game);
            if (Kept(ZVIManager.Instance.GetZorvikIdLoginData()) != kept)
                faults.Add($"{name}: {seen}, and the saved login changed");
            else if (seen is not ("home" or "sign in"))
                faults.Add($"{name}: {seen}");
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.Equal(address, saved.email);
    }

    [Fact]
    public void A_spoilt_answer_to_a_token_refresh_keeps_a_token_that_the_service_gave()
    {
        using var game = new AccountHost(server);
        game.Register();
        var saved = ZVIManager.Instance.GetZorvikIdLoginData();
        string? answer = null;
        game.Server.Spoil("userInfo", Code(ExpiredToken));
        game.Server.Spoil("auth/token", Faults.Change(reply => (answer = reply.Text, reply).reply));
        Check(game);
        var kept = (saved.ZorvikId, saved.email, saved.ZorvikId_Refresh_Token);
        game.Log.Expect("");

        var faults = new List<string>();
        foreach (var (name, json) in DocumentMutations.Of(answer!))
        {
            game.Server.Heal();
            game.Server.Spoil("userInfo", Code(ExpiredToken));
            game.Server.Spoil("auth/token", Faults.Replace(200, json), FaultProxy.Always);
            var before = saved.ZorvikId_Access_Token;
            var seen = Check(game);
            saved = ZVIManager.Instance.GetZorvikIdLoginData();
            var given = DocumentMutations.TextAt(json, "data", "accessToken");
            if (
                saved.ZorvikId_Access_Token != before
                && (given is not { Length: > 0 } || saved.ZorvikId_Access_Token != given)
            )
                faults.Add($"{name}: {seen}, and the access token became {saved.ZorvikId_Access_Token ?? "null"}");
            else if ((saved.ZorvikId, saved.email, saved.ZorvikId_Refresh_Token) != kept)
                faults.Add($"{name}: {seen}, and the saved login changed");
            else if (seen is not ("home" or "sign in"))
                faults.Add($"{name}: {seen}");
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    static Fault Code(int code) => Faults.Replace(200, $$"""{"code":{{code}},"message":"Refused by the test"}""");

    static (string?, string?, string?, string?) Kept(ZorvikIdLoginData saved) =>
        (saved.ZorvikId, saved.email, saved.ZorvikId_Access_Token, saved.ZorvikId_Refresh_Token);

    /// <summary>Opens the account from the settings, says where it led, and closes it again.</summary>
    static string Check(AccountHost game)
    {
        var ui = game.UI;
        game.Driver.OnClickSettingLogin();
        var seen = "nothing";
        ui.WaitUntil(
            () =>
                (
                    seen =
                        ui.IsShown("ZVI_HomeUi") ? "home"
                        : ui.VisibleTexts.Any(text => text.Contains(SignInAgain)) ? "sign in"
                        : ui.IsShown("ZVI_TipUi") ? "a tip: " + string.Join(" | ", ui.VisibleTexts)
                        : "nothing"
                ) != "nothing",
            () => "Neither the home page nor a request to sign in came."
        );
        if (ui.IsShown("ZVI_TipUi"))
            ui.Click("ZVI_TipUi/Box/Close");
        ui.Click("ZVI_BGUi/Close");
        game.WaitUntilClosed();
        return seen;
    }
}
