using Vorlund.DevTools;
using Vorlund.Engine.UI;
using Zorvik.Guild;
using Zorvik.Guild.Data;
using Zorvik.Initializer.testing;

namespace Vorlund.Tours;

public sealed class SdkSampleTours
{
    // The guild samples hold no token of the local server, and the guild client logs each refusal.
    const string NoToken = "The access token is invalid or has expired.";
    const string Refusal = "The error code = ";

    [Fact]
    public void The_account_sample_logs_in_and_shows_no_token()
    {
        using var tour = new Tour(inWindow: false, "sdk-account");
        tour.Log.Expect(Folders.Content);
        tour.Log.Expect(Device.UniqueId);
        tour.UI.Click("Login");
        tour.UI.WaitForText("code:0");
        tour.UI.Click("Token");
        tour.UI.WaitForText("GetAccessToken-> ");
        var token = Zorvik.Account.ZorvikAccount.account!.accountData.accessToken!;
        Assert.DoesNotContain(tour.Log.Entries, entry => entry.Message.Contains(token));
    }

    [Fact]
    public void The_start_up_samples_go_on_past_modules_that_are_missing()
    {
        using var tour = new Tour(inWindow: false, "sdk-start");
        tour.Log.Expect("Cant found type = ");
        tour.UI.WaitUntil(() => tour.Log.Entries.Count(entry => entry.Message.Contains("Cant found type = ")) == 3);

        Scenes.Load("sdk-actions");
        tour.UI.Click("Send");
        Assert.Equal("rename", Scenes.Find<TestingMetaGameAction>()!.PickedAction?.actionName);
    }

    [Theory]
    [InlineData("sdk-mail", "Config", "llcEnabled")]
    [InlineData("sdk-chat", "JoinChannel", "JoinChannel")]
    [InlineData("sdk-guild", "guildinfo", "\"type\":201")]
    public void A_sample_survives_all_its_buttons_without_a_login(string scene, string button, string logged)
    {
        using var tour = new Tour(inWindow: false, scene);
        Array.ForEach([NoToken, Refusal, logged], tour.Log.Expect);
        tour.UI.Click(button);
        tour.UI.WaitForText(logged);
        foreach (var other in tour.UI.Find("Buttons").Children)
            tour.UI.Click(other.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_console_calls_an_operation_and_remembers_its_inputs(bool inWindow)
    {
        using var tour = new Tour(inWindow, "sdk-console");
        var ui = tour.UI;
        tour.Log.Expect(NoToken);
        ui.Fill("Address/Input", DevSettings.Current.SampleGuildUrl);
        ui.Click("Init");
        var (modules, operations) = (ui.Find<Dropdown>("Module"), ui.Find<Dropdown>("Operation"));
        modules.Value = modules.Options.IndexOf("guildControl");
        operations.Value = operations.Options.IndexOf("JoinGuild(2)");
        ui.Fill("Parameters", """{"pGuildID":"7"}""");
        ui.Click("Send");
        tour.Screenshot("dev-console");

        Scenes.Load("sdk-console");
        ui.Step(2);
        Assert.Equal(DevSettings.Current.SampleGuildUrl, ui.Find<InputField>("Address/Input").Text);
        Assert.Equal("2", ui.Find<InputField>("Transaction/Input").Text);
    }

    [Fact]
    public void A_logged_guild_login_leaves_out_the_credentials()
    {
        using var host = new TestHost();
        GuildSampleLog.Json(
            new MesssageEventBase
            {
                data = new GuildSetting
                {
                    UserID = "7",
                    token = "secret",
                    UserSig = "secret",
                },
            }
        );

        var logged = Assert.Single(host.Log.Entries).Message;
        Assert.Contains("\"UserID\":\"7\"", logged);
        Assert.DoesNotContain("secret", logged);
    }
}
