/*
 * Exercises ZorvikAccount's login, token refresh, server selection, binding and logout through a
 * game whose requests pass a fault proxy to a local test server. The account state is static and
 * the saved login lies in the game's data folder, so each test makes its own SdkGame and disposes
 * it before another run begins. Tests that need a session start from SdkGame.LoggedIn, whose
 * device login is already the proxy's first request. Faults are set before the call that is to
 * meet them.
 */
using Zorvik.Account;
using Zorvik.Account.Data;

namespace Zorvik.Tests;

public sealed class LoginTests(TestServer server) : IClassFixture<TestServer>
{
    [Fact]
    public void A_first_run_falls_back_to_the_device_and_the_next_run_is_the_same_user()
    {
        using var data = new TemporaryFolder();
        string? user;
        // Both runs name the same folder, and that alone carries the user over; the stranger below
        // names none and gets another user.
        using (var first = SdkGame.LoggedIn(server, data.PathOf("game")))
        {
            user = ZorvikAccount.UserId;
            var request = Assert.Single(first.Proxy.Requests);
            Assert.Equal("/account/v1/identityProviders/device?action=login", request.Target);
            Assert.Equal("1.1.0", request.Header("SDKVersion"));
            Assert.DoesNotContain("verification", request.Text);
            // One request was sent, the device login, so the attempt that failed with result 1
            // ended before it reached the network.
            Assert.Contains(first.Host.Log.Entries, entry => entry.Message.Contains("Login failed. result = 1"));
            first.AssertNeverLogged(first.Account.accessToken, first.Account.refreshToken);
            // The record holds the refresh token, as the second run needs it, but not as readable
            // text.
            Assert.DoesNotContain(first.Account.refreshToken!, File.ReadAllText(data.PathOf("game/_login.dat")));
        }
        using (var second = new SdkGame(server, data.PathOf("game")))
        {
            // The saved record is already loaded once the game is set up, before any login is
            // made.
            Assert.Equal(
                (AccountType.deviceId, user),
                (ZorvikAccount.SavedLoginData.accountType, ZorvikAccount.SavedLoginData.tokenData?.userId)
            );
            second.Login();
            // A login count of 2 comes from the server and shows that it knew the device again,
            // rather than the client merely repeating the saved id.
            Assert.Equal((user, 2), (ZorvikAccount.UserId, second.Account.loginCount));
        }
        using var stranger = SdkGame.LoggedIn(server);
        Assert.NotEqual(user, ZorvikAccount.UserId);
    }

    [Theory]
    [InlineData(false, "tokens?action=refresh")]
    [InlineData(true, "device?action=login")]
    public void Two_callers_with_an_expired_token_cause_one_request(bool refreshExpired, string target)
    {
        using var game = SdkGame.LoggedIn(server);
        var old = game.Account.accessToken;
        game.Account.accessTokenExpiresAt = AccountHttpManager.Instance.UTCTime / 1000 + 59;
        // The refresh token decides the route: while it lives the client asks for a refresh, and
        // once it has run out too the client logs in by device again.
        if (refreshExpired)
            game.Account.refreshTokenExpiresAt = game.Account.accessTokenExpiresAt;
        string? first = null;

        // False means that the answer will come through the callback. The second caller arrives
        // while that request is open and must share its result.
        Assert.False(ZorvikAccount.GetAccessToken((_, token, _) => first = token));
        var second = game.Token();

        Assert.Equal((0, first), second);
        Assert.NotEqual(old, first);
        // Skip(1) passes over the request of LoggedIn, leaving the one that both callers caused.
        Assert.EndsWith(target, Assert.Single(game.Proxy.Requests.Skip(1)).Target);
        // With a live token the call returns true at once, and a null callback is allowed.
        Assert.True(ZorvikAccount.GetAccessToken(null));
    }

    /// <summary>
    /// The codes are 400,000,000 plus ten times a number plus a last digit. HTTP 500 gives 5000 +
    /// 3, so 400,005,003, and a success without tokens gives -10 + 0, so 399,999,990. The refresh
    /// reports HTTP 400 here and not the service's 123456.
    /// </summary>
    [Theory]
    [InlineData("error without a code", 400_005_003)]
    [InlineData("no data", 399_999_990)]
    [InlineData("no tokens", 399_999_990)]
    [InlineData("service error", 400_004_003)]
    public void A_failed_refresh_keeps_the_tokens_and_the_next_one_works(string fault, int code)
    {
        using var game = SdkGame.LoggedIn(server);
        game.Host.Log.Expect("The account service answered");
        var (access, refresh) = (game.Account.accessToken, game.Account.refreshToken);
        game.Account.accessTokenExpiresAt = 0;
        // Without FaultProxy.Always the fault meets one request only, so the second Token() below
        // reaches the real server.
        game.Proxy.Spoil(
            "tokens",
            fault switch
            {
                "error without a code" => Faults.Replace(500, "{}"),
                "no data" => Faults.Replace(200, """{"code":0}"""),
                "no tokens" => Faults.Replace(200, """{"code":0,"data":{"accessTokenExpiresAt":9000000000}}"""),
                _ => Faults.Replace(400, """{"code":123456}"""),
            }
        );

        Assert.Equal((code, null), game.Token());
        Assert.Equal((access, refresh), (game.Account.accessToken, game.Account.refreshToken));
        // The saved record must keep the old refresh token as well, or the next start would lose
        // the session.
        Assert.Equal(refresh, ZorvikAccount.SavedLoginData.tokenData?.refreshToken);

        var (renewed, token) = game.Token();
        Assert.Equal(0, renewed);
        Assert.NotEqual(access, token);
    }

    /// <summary>
    /// Login codes start from 300,000,000 and are built like those of the refresh: a 502 gives 5020
    /// + 3, so 300,005,023. Here the service's own code wins over the HTTP status: 123456 gives
    /// 1,234,560 + 3, so 301,234,563.
    /// </summary>
    [Theory]
    [InlineData("dead", 300_000_044)]
    [InlineData("cut", 300_000_044)]
    [InlineData("garbled", 300_000_043)]
    [InlineData("502 page", 300_005_023)]
    [InlineData("error without a code", 300_005_003)]
    [InlineData("service error", 301_234_563)]
    [InlineData("no data", 299_999_990)]
    [InlineData("no tokens", 299_999_990)]
    [InlineData("token in a bad reply", 300_000_043)]
    public void A_failed_login_reports_once_and_the_next_attempt_works(string fault, int code)
    {
        using var game = new SdkGame(server);
        game.Host.Log.Expect("FromJson:error=");
        game.Host.Log.Expect("The account service answered");
        // This fault stays until Heal, so that a retry or another request to the device path
        // within one login cannot turn the failure into a success.
        game.Proxy.Spoil(
            "device",
            fault switch
            {
                "dead" => Faults.Refuse,
                "cut" => Faults.Cut,
                "garbled" => Faults.Garble,
                "502 page" => Faults.Replace(502, "<html>Bad Gateway</html>"),
                "error without a code" => Faults.Replace(500, "{}"),
                "service error" => Faults.Replace(400, """{"code":123456}"""),
                "no data" => Faults.Replace(200, """{"code":0}"""),
                "no tokens" => Faults.Replace(200, """{"code":0,"data":{"userId":"u","refreshToken":""}}"""),
                _ => Faults.Replace(200, """{"data":{"accessToken":"s3cret","loginCount":"s3cret"}}"""),
            },
            FaultProxy.Always
        );

        Assert.Equal(code, game.Login());
        Assert.Null(ZorvikAccount.SavedLoginData.tokenData);
        // In the last case loginCount is text where a number belongs, so the reply cannot be read;
        // the error that is logged must not quote the secrets in it.
        game.AssertNeverLogged("s3cret");

        game.Proxy.Heal();
        Assert.Equal(0, game.Login());
    }

    [Theory]
    [InlineData("device")]
    [InlineData("tokens")]
    public void A_refusal_that_came_with_HTTP_200_hands_on_the_service_s_code_and_message_but_not_its_data(string path)
    {
        using var game = SdkGame.LoggedIn(server);
        // Only the "tokens" case needs this: with a live token GetAccessToken would send no
        // request and never meet the fault.
        game.Account.accessTokenExpiresAt = 0;
        game.Proxy.Spoil(
            path,
            Faults.Replace(200, """{"code":7,"message":"Refused","data":{"accessToken":"s3cret"}}""")
        );

        var error = game.Once<LoginError?>(done =>
        {
            if (path == "device")
                ZorvikAccount.Login((_, error) => done(error));
            else
                ZorvikAccount.GetAccessToken((_, _, error) => done(error));
        });

        // The reply's data is cut out before the error is handed on, so a token in a refused reply
        // does not reach the caller.
        Assert.Equal("""{"code":7,"message":"Refused"}""", error?.error?.responseJson);
    }

    [Fact]
    public void A_login_before_the_set_up_fails_once_with_a_code_that_says_so()
    {
        // A bare host without an SdkGame leaves the account not set up.
        using var host = new TestHost();
        host.Log.Expect("File not found at path: ");
        List<(int, LoginResult?)> heard = [];

        ZorvikAccount.Login((code, error) => heard.Add((code, error?.result)));
        ZorvikAccount.LoginZorvikId(
            "code",
            ZorvikAccount.LoginMode.Login,
            (code, error) => heard.Add((code, error?.result))
        );
        // The frames give a second callback the chance to show itself; the list must still hold
        // one entry for each call.
        host.StepFrames(3);

        Assert.Equal([(-1, LoginResult.notLogedIn), (-1, LoginResult.notLogedIn)], heard);
    }

    [Fact]
    public void A_step_that_throws_fails_the_login_even_after_an_earlier_success()
    {
        using var game = SdkGame.LoggedIn(server);
        game.Host.Log.Expect("no device id");
        ZorvikAccount.deviceIdDelgate = () => throw new InvalidOperationException("no device id");
        // The earlier login ended with 0, so a result left over from it would show up here as a
        // false success.
        Assert.NotEqual(0, game.Login());

        // Without the delegate the client finds the device id by itself again.
        ZorvikAccount.deviceIdDelgate = null;
        Assert.Equal(0, game.Login());
    }

    [Fact]
    public void Selecting_a_server_gives_another_player_and_is_remembered()
    {
        using var game = SdkGame.LoggedIn(server);
        game.Host.Log.Expect("SelectServer ");
        game.Host.Log.Expect("The account service answered");
        // This object stays the same through a selection and a login, which change it in place, so
        // the checks below read the new values through it.
        var player = game.Account.gameUser;
        var firstPlayer = player.userId;
        int Select(string? accountId, string serverId) =>
            game.Ask<SelectServerResponse>(done =>
                ZorvikAccount.SelectServer(new() { accountId = accountId, serverId = serverId }, done)
            ).Code;

        // The first selection meets this 503, whose body offers user "9" that must not be taken
        // over. The next two reach the server, which refuses a foreign account with 403 and an
        // unknown server with 404.
        game.Proxy.Spoil("select", Faults.Replace(503, """{"data":{"userId":"9"}}"""));
        Assert.Equal(
            [503, 403, 404],
            [Select(player.accountId, "2"), Select("0", "2"), Select(player.accountId, "99")]
        );
        Assert.Equal(firstPlayer, player.userId);

        Assert.Equal(0, Select(player.accountId, "2"));
        Assert.NotEqual(firstPlayer, player.userId);
        Assert.Equal("2", ZorvikAccount.SavedLoginData.tokenData?.gameUser?.serverId);
        // A new login must return to the chosen server, not to the one the player had first.
        game.Login();
        Assert.Equal("2", player.serverId);
    }

    [Fact]
    public void A_server_selection_whose_success_carries_no_tokens_keeps_the_session()
    {
        using var game = SdkGame.LoggedIn(server);
        var (access, refresh) = (game.Account.accessToken, game.Account.refreshToken);
        game.Proxy.Spoil("select", Faults.Replace(200, """{"code":0,"data":{"userId":"9"}}"""));

        var selected = game.Ask<SelectServerResponse>(done =>
            ZorvikAccount.SelectServer(new() { accountId = game.Account.gameUser.accountId, serverId = "2" }, done)
        );

        // The caller still gets the success and its data, even though no tokens came with it to
        // replace the old ones.
        Assert.Equal((0, "9"), (selected.Code, selected.Value?.userId));
        Assert.Equal((access, refresh), (game.Account.accessToken, game.Account.refreshToken));
        Assert.Equal(refresh, ZorvikAccount.SavedLoginData.tokenData?.refreshToken);
    }

    [Fact]
    public void Binding_needs_a_live_token_and_logging_out_revokes_it()
    {
        using var game = SdkGame.LoggedIn(server);
        game.Host.Log.Expect("BindingOtherAccount error:401");
        game.Host.Log.Expect("BindingOtherAccount error:403");
        int Bind(string type, object data) =>
            game.Ask<BindAccountResponse>(done => ZorvikAccount.BindingOtherAccount(type, data, done)).Code;
        // An address that nothing proves is no binding; one proven by its e-mail account's code is.
        var address = $"{Guid.NewGuid():N}@example.org";
        Assert.Equal(403, Bind("mail", new BindMailData { mail = address }));
        Assert.Equal(0, Bind("mail", new { authCode = ProvenAddress.AuthCode(server, address) }));
        Assert.Equal(address, game.Account.bindings["mail"]["mail"]);

        game.Host.Await(done =>
        {
            // The handler is added before Logout so that the end of its request cannot be missed.
            // The saved file must be gone as soon as Logout returns, without waiting for the
            // server.
            AccountHttpManager.Instance.OnHttpFinishedEvent += _ => done();
            ZorvikAccount.Logout();
            Assert.False(File.Exists(Path.Combine(Folders.Data, "_login.dat")));
        });

        Assert.Equal(401, Bind("phone", new BindMailData { mail = address }));
        game.Account.accessTokenExpiresAt = 0;
        // The revoked session cannot be refreshed either: HTTP 401 gives 400,000,000 + 4010 + 3,
        // and no token comes back.
        Assert.Equal((400_004_013, null), game.Token());
    }

    [Fact]
    public void A_saved_ZVI_login_that_fails_falls_back_and_reports_the_change_of_user()
    {
        using var game = new SdkGame(server);
        // The reply has no code, which counts as success, so this login is saved with the refresh
        // token "R". The fault is spent after one request, and the local server answers the later
        // ones.
        game.Proxy.Spoil(
            "loginWithCode",
            Faults.Replace(200, """{"data":{"userId":"zvi","accessToken":"A","refreshToken":"R"}}""")
        );
        game.Once<int>(done =>
            ZorvikAccount.LoginZorvikId("code", ZorvikAccount.LoginMode.Bind, (code, _) => done(code))
        );
        Assert.Contains("\"loginType\":\"bind\"", game.Proxy.Requests[0].Text);
        game.Host.Log.Expect("no platform sign-in");
        Assert.Null(game.Once<string?>(done => ZorvikAccount.GetSignatureString(done)));
        List<string?> heard = [];
        ZorvikAccount.SetOnZorvikAccountChanged((before, _) => heard.Add(before.tokenData?.userId));
        ZorvikEventDispatch.Register(["zorvikSDK_LoginSuccess", "zorvikSDK_SetUserId"], (key, _) => heard.Add(key));

        Assert.Equal(0, game.Login());

        // The saved login is tried first, with its stored refresh token; only when that fails does
        // the device login follow.
        Assert.Contains("\"refreshToken\":\"R\"", Assert.Single(game.Proxy.RequestsTo("zorvikid/loginWithToken")).Text);
        // The order matters to listeners: the change of user is told first, with the old record,
        // then the new user id, then the success.
        Assert.Equal(["zvi", "zorvikSDK_SetUserId", "zorvikSDK_LoginSuccess"], heard);
        Assert.Equal(AccountType.deviceId, ZorvikAccount.SavedLoginData.accountType);
    }
}
