/*
 * Clicks through the sample tools for accounts, start-up, mail, chat and guilds, and judges them
 * mostly by the log, where a finished request leaves a line with the Reply prefix. Answered clicks
 * a button and waits for one more such line, while Logged waits for a given text. Tests that need
 * a server of their own start a TestServer, open a Tour on its gateway file and let ThisDevice
 * play once, all before the sample's scene loads, because a sample signs in as it opens. The guild
 * login is also tested over plain HTTP, and the log's filter on its own.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Vorlund.DevTools;
using Vorlund.Engine.UI;
using Zorvik.Guild;
using Zorvik.Guild.Data;
using Zorvik.Initializer.testing;

namespace Vorlund.Tours;

public sealed class SdkSampleTours
{
    /// <summary>
    /// The address follows directly, so this prefix joined to a service's URL picks out the replies
    /// of that service.
    /// </summary>
    const string Reply = "[HTTPResponse]:Url = ";

    [Fact]
    public void The_account_sample_logs_in_and_shows_no_token_nor_device_id_and_no_error()
    {
        using var tour = new Tour(inWindow: false, "sdk-account");
        tour.UI.Click("Login");
        tour.UI.WaitForText("code:0");
        tour.UI.Click("Token");
        // The token is read after the sample has shown it, so the search of the log below looks
        // for a value that is really in use.
        tour.UI.WaitForText("GetAccessToken-> ");
        var token = Zorvik.Account.ZorvikAccount.account!.accountData.accessToken!;
        Assert.DoesNotContain(tour.Log.Entries, entry => entry.Message.Contains(token));
        Assert.DoesNotContain(tour.Log.Entries, entry => entry.Message.Contains(Device.UniqueId));
    }

    [Fact]
    public void The_start_up_samples_go_on_past_modules_that_are_missing()
    {
        using var tour = new Tour(inWindow: false, "sdk-start");
        // Announced beforehand, so that these errors do not count as unexpected. Exactly three
        // modules are missing, and the tool must still get as far as its advice about the local
        // server.
        tour.Log.Expect("Cant found type = ");
        tour.UI.WaitUntil(() => tour.Log.Entries.Count(entry => entry.Message.Contains("Cant found type = ")) == 3);
        tour.UI.WaitUntil(
            () =>
                tour.Log.Entries.Any(entry =>
                    entry.Message.EndsWith("start the local server there with ./run serve --port 7420.")
                ),
            () => "No line said what to start."
        );

        Scenes.Load("sdk-actions");
        tour.UI.Click("Send");
        // Nothing was chosen before Send, so this is the action that the sample picks by itself.
        Assert.Equal("rename", Scenes.Find<TestingMetaGameAction>()!.PickedAction?.actionName);
    }

    [Fact]
    public void The_mail_sample_reads_claims_and_deletes_the_players_welcome_mail()
    {
        using var tour = new Tour(inWindow: false, "sdk-mail");
        tour.Log.Expect("llcEnabled");
        // The sign-in has to be finished before the first button, as the calls are made in the
        // player's name.
        Logged(tour, "The mail sample calls as the player");
        // The buttons are clicked in their order on the screen, each after the reply to the one
        // before, so a mail can be read and claimed before it is deleted.
        foreach (var button in tour.UI.Find("Buttons").Children)
            Answered(tour, button.Name);

        // The log also holds the sign-in's replies, so those of the mail service are picked by
        // address before the seven are counted.
        var replies = tour
            .Log.Entries.Where(entry => entry.Message.Contains(Reply + DevSettings.Current.SampleMailUrl))
            .ToList();
        Assert.Equal(7, replies.Count);
        Assert.All(replies, reply => Assert.Contains("StatusCode = 200", reply.Message));
    }

    [Fact]
    public void The_chat_sample_logs_in_joins_a_channel_and_says_something()
    {
        using var server = new TestServer();
        using var tour = new Tour(inWindow: false, "smoke", gatewayFile: server.GatewayPath);
        ThisDevice.PlayOnce(server);
        Scenes.Load("sdk-chat");
        Logged(tour, "The guild sample calls as the player");

        // Without a message to report, an appeal or a complaint sends nothing and fails.
        tour.Log.Expect("The error code = 4");
        // These three calls end in an HTTP reply. Joining and sending are told by lines from
        // callbacks instead, so they are awaited through Logged.
        foreach (var call in new[] { "Login", "GetChannelList", "GetChannelMessageList" })
            Answered(tour, call);
        tour.UI.Click("JoinChannel");
        // The channel must be joined before anything is said in it, so the callback is awaited
        // first.
        Logged(tour, "sendImGroupJoin callback");
        tour.UI.Click("AppealMessage");
        tour.UI.Click("ComplaintMessage");
        tour.UI.Click("SendMessageTest");
        Logged(tour, "{\"type\":14,\"code\":0");

        Assert.Contains(tour.Log.Entries, entry => entry.Message.Contains("guild/groups/English/messages"));
    }

    [Fact]
    public void The_guild_sample_finds_joins_leaves_and_founds_a_guild()
    {
        using var server = new TestServer();
        using var tour = new Tour(inWindow: false, "smoke", gatewayFile: server.GatewayPath);
        ThisDevice.PlayOnce(server);
        tour.ExpectUntoldRefusals();
        Scenes.Load("sdk-guild");
        Logged(tour, "{\"type\":1,\"code\":0");
        // The buttons keep the names that the sample finds them by, and say in words what they do.
        Assert.Equal(
            ["Create", "Refuse a request", "Search guilds", "HTTP test"],
            new[] { "Creat", "ResurJoin", "seachGuild", "testHtp" }.Select(button => tour.UI.TextOf($"{button}/Text"))
        );
        // The sign-in's event is logged as JSON, and the token must have been left out of it.
        Assert.DoesNotContain(tour.Log.Entries, entry => entry.Message.Contains("\"token\""));

        // The order matters: the player joins a guild before asking for its members and details,
        // and leaves it before founding another.
        foreach (var call in new[] { "seachGuild", "Join", "memberlist", "guildinfo", "Quit", "Creat" })
            Answered(tour, call);
        // Asked again after the founding, so that two answers of type 201 are logged: the first
        // about the guild that was joined, the second about "Test guild".
        Answered(tour, "guildinfo");

        var shown = tour.Log.Entries.Where(entry => entry.Message.StartsWith("{\"type\":201,")).ToList();
        Assert.Equal(2, shown.Count);
        Assert.Contains("\"guildName\":\"Test guild\"", shown[1].Message);
        // Checked before the calls below, whose errors are expected and would blur what this line
        // proves.
        Assert.Empty(tour.Log.UnexpectedErrors);

        // Their fixed requests and members exist nowhere, and the local server does not rename a guild.
        tour.Log.Expect("The error code = ");
        foreach (var call in new[] { "ApplyJoin", "ResurJoin", "Kick", "Head", "updateinfo", "joinrequest", "testHtp" })
            tour.UI.Click(call);
    }

    // Every tool signs this device in as it opens, and a sign-in ends the device's earlier tokens.
    [Fact]
    public void A_guild_call_whose_token_another_tool_s_sign_in_ended_is_renewed_and_answered()
    {
        using var server = new TestServer();
        using var tour = new Tour(inWindow: false, "smoke", gatewayFile: server.GatewayPath);
        ThisDevice.PlayOnce(server);
        Scenes.Load("sdk-guild");
        Logged(tour, "{\"type\":1,\"code\":0");
        int? signedIn = null;
        // Signs the same device in once more behind the guild tool's back, which ends the token
        // that the tool still holds. The code stays null until the callback runs, so null means no
        // answer yet and 0 means success.
        Zorvik.Account.ZorvikAccount.Login((code, _) => signedIn = code);
        tour.UI.WaitUntil(() => signedIn is not null, () => "The second sign-in does not answer.");
        Assert.Equal(0, signedIn);

        Answered(tour, "seachGuild");

        // The last reply counts: the search must end in 200, with the renewal leaving no
        // unexpected error behind.
        var reply = tour.Log.Entries.Last(entry => entry.Message.Contains(Reply)).Message;
        Assert.Contains("/guild/teams", reply);
        Assert.Contains("StatusCode = 200", reply);
        Assert.Empty(tour.Log.UnexpectedErrors);
    }

    // The tool that opens next signs the device in before the guild tool's own sign-in has answered.
    [Fact]
    public void A_guild_tool_left_before_its_sign_in_answers_calls_the_guild_service_no_more()
    {
        using var server = new TestServer();
        using var tour = new Tour(inWindow: false, "smoke", gatewayFile: server.GatewayPath);
        ThisDevice.PlayOnce(server);
        Scenes.Load("sdk-guild");
        // One step lets the guild tool begin its sign-in; the next scene is then loaded without
        // waiting for the answer.
        tour.UI.Step();
        Scenes.Load("sdk-mail");

        Logged(tour, "The mail sample calls as the player");
        // That something does not happen can be told only once all is quiet, so the pending
        // requests run out first, and two more steps give late callbacks time to act.
        tour.UI.WaitUntil(
            () => Zorvik.Tool.Http.HttpManagerBase.PendingNow().Length == 0,
            () => "The requests do not end."
        );
        tour.UI.Step(2);

        Assert.Empty(tour.Log.UnexpectedErrors);
        Assert.DoesNotContain(
            tour.Log.Entries,
            entry => entry.Message.Contains(Reply + DevSettings.Current.SecondSampleGuildUrl)
        );
    }

    [Fact]
    public void The_guild_login_takes_only_the_bearer_of_the_users_own_token()
    {
        using var server = new TestServer();
        // Two device names give two players, so that a valid token can be tried with another
        // player's id.
        var (player, token) = ThisDevice.PlayOnce(server, "one device");
        var (other, _) = ThisDevice.PlayOnce(server, "another device");
        // The system's proxy is left out, so the requests go straight to the local server.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });

        // Sends one login and returns its status. Without a bearer the Authorization header is
        // missing altogether, and a successful reply must hand back the player's own token.
        HttpStatusCode LogIn(string? bearer, string user)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, $"{server.UrlOf("guild_url")}/login")
            {
                Content = JsonContent.Create(new { userId = user, userDesc = new { nickName = "Tester" } }),
            };
            if (bearer is not null)
                request.Headers.Authorization = new("Bearer", bearer);
            using var reply = http.Send(request);
            if (reply.IsSuccessStatusCode)
                Assert.Equal(token, (string)JsonNode.Parse(reply.Content.ReadAsStream())!["data"]!["token"]!);
            return reply.StatusCode;
        }

        // A missing or forged token is Unauthorized, as the caller is unknown. A valid token with
        // another's id is Forbidden: the caller is known but may not act for that user.
        Assert.Equal(HttpStatusCode.Unauthorized, LogIn(null, player));
        Assert.Equal(HttpStatusCode.Unauthorized, LogIn("forged", player));
        Assert.Equal(HttpStatusCode.Forbidden, LogIn(token, other));
        Assert.Equal(HttpStatusCode.OK, LogIn(token, player));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_console_calls_an_operation_and_remembers_its_inputs(bool inWindow)
    {
        using var tour = new Tour(inWindow, "sdk-console");
        var ui = tour.UI;
        // The user field fills in by itself after the scene opens, and nothing is sent before it
        // has.
        ui.WaitUntil(() => ui.Find<InputField>("User/Input").Text.Length > 0);
        ui.Fill("Address/Input", DevSettings.Current.SampleGuildUrl);
        ui.Click("Init");
        var (modules, operations) = (ui.Find<Dropdown>("Module"), ui.Find<Dropdown>("Operation"));
        // A dropdown's value is an index, so the names are looked up in its options. The module is
        // set first, and the operation is then looked up in the second list.
        modules.Value = modules.Options.IndexOf("guildInfo");
        operations.Value = operations.Options.IndexOf("GetGuildInfo(2)");
        ui.Fill("Parameters", """{"pGuildID":"lamplighters"}""");
        Answered(tour, "Send");
        tour.Screenshot("dev-console");

        // Loading the scene again builds new fields, so what they show must have been stored. The
        // address is the one typed in, and the transaction reads 2 after the one call.
        Scenes.Load("sdk-console");
        ui.Step(2);
        Assert.Equal(DevSettings.Current.SampleGuildUrl, ui.Find<InputField>("Address/Input").Text);
        Assert.Equal("2", ui.Find<InputField>("Transaction/Input").Text);
    }

    [Fact]
    public void A_logged_guild_login_leaves_out_the_credentials()
    {
        using var host = new TestHost();
        // Both credentials hold the same word, so one search covers them. The check for UserID
        // shows that the object was logged at all, without which the missing word would prove
        // nothing.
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

    /// <summary>Presses a button and waits for the reply to the request that it sends.</summary>
    static void Answered(Tour tour, string button)
    {
        // The replies are counted before the click because older ones stay in the log. Any new
        // reply ends the wait, whichever request it belongs to, so no other request should be
        // under way when this is called.
        var before = tour.Log.Entries.Count(entry => entry.Message.Contains(Reply));
        tour.UI.Click(button);
        tour.UI.WaitUntil(() => tour.Log.Entries.Count(entry => entry.Message.Contains(Reply)) > before);
    }

    /// <summary>
    /// The whole log is searched, so a text that was logged earlier ends the wait at once; it
    /// cannot be used to await a second occurrence.
    /// </summary>
    static void Logged(Tour tour, string text) =>
        tour.UI.WaitUntil(() => tour.Log.Entries.Any(entry => entry.Message.Contains(text)));
}
