/*
 * Checks that signing one device out kills that device's renewal keys at both account services and
 * spares another device of the same address. The test binds a player's address, signs it in a
 * second time, sends both logout requests for the first device, then tries every key. The rows
 * vary what the e-mail logout carries: a live access token alone, that token with the renewal key,
 * or the key beside a dead token.
 */
namespace Vorlund.Sample.Server.Tests;

public sealed class SignOutTests(TestServer server) : IClassFixture<TestServer>
{
    const string Account = "token_verify_server";
    const string Zvi = "zorvik_id_server";

    /// <param name="accessValid">Whether the device's e-mail access token is still alive at the sign-out.</param>
    /// <param name="withRenewalKey">Whether the e-mail sign-out carries the device's renewal key, as the game's does.</param>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_sign_out_ends_the_devices_renewal_keys_and_leaves_another_devices_sign_in(
        bool accessValid,
        bool withRenewalKey
    )
    {
        var gamer = Gamer.New(server);
        var session = gamer.Own(
            Account,
            HttpMethod.Post,
            "/v1/identityProviders/zorvikid/loginWithCode",
            new
            {
                verification = new { authCode = gamer.Prove() },
                loginType = "bind",
                refreshToken = gamer.Refresh,
            }
        );
        // Taken before the second Prove, because ZviTokens is read again after it for the other
        // device's key.
        var (access, refresh) = gamer.ZviTokens!.Value;
        // The same address signed in on another device, whose sign-in outlives this one's sign-out.
        gamer.Prove("login");
        var elsewhere = gamer.ZviTokens!.Value.Refresh;

        // As the game signs a device out: at the e-mail account service, then at the account service.
        Send(
            gamer,
            Zvi,
            HttpMethod.Get,
            "/zorvikid/logout",
            withRenewalKey ? new { refreshToken = refresh } : null,
            accessValid ? access : "run-out"
        );
        // The key of the session that the bind returned; the game logout ends it, and both game
        // requests below try it again.
        var sessionRefresh = (string)session["refreshToken"]!;
        Send(
            gamer,
            Account,
            HttpMethod.Post,
            "/v1/identityProviders/zorvikid/logout",
            new { refreshToken = sessionRefresh },
            null
        );

        // This service takes the renewal key as the bearer, where the game's account service takes
        // it in the body.
        var emailRenewal = Send(gamer, Zvi, HttpMethod.Get, "/zorvikid/auth/token", null, refresh);
        var gameRenewal = Send(
            gamer,
            Account,
            HttpMethod.Post,
            "/v1/tokens?action=refresh",
            new { refreshToken = sessionRefresh },
            null
        );
        var gameLogin = Send(
            gamer,
            Account,
            HttpMethod.Post,
            "/v1/identityProviders/zorvikid/loginWithToken",
            new { refreshToken = sessionRefresh },
            null
        );
        var otherDevice = Send(gamer, Zvi, HttpMethod.Get, "/zorvikid/auth/token", null, elsewhere);
        // Compared as one tuple, so that a failure reports all four answers and not just the first
        // wrong one.
        Assert.True(
            (emailRenewal.IsRefusal, gameRenewal.IsRefusal, gameLogin.IsRefusal, otherDevice.Outcome)
                == (true, true, true, Outcome.Done),
            $"After the sign-out, the device's e-mail renewal key answered {emailRenewal}, its game renewal key "
                + $"{gameRenewal} and {gameLogin}; the other device's e-mail renewal key {otherDevice}."
        );
    }

    /// <summary>
    /// Hands a refusal back as an Answer, which the test needs, as three of its four last requests
    /// must be refused.
    /// </summary>
    static Answer Send(Gamer gamer, string service, HttpMethod method, string path, object? body, string? bearer) =>
        Answer.Of(Gamer.Http.Send(gamer.Request(service, method, path, body, bearer)));
}
