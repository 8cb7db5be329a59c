/*
 * Checks how a login uses the platform's sign-in, with a fake IGameSignIn for one channel and
 * hand-fed native messages for Game Center. The proxy answers the requests itself, so no account
 * server is needed, and the requests it recorded show which route a login took. When the platform
 * throws or stays silent, the login must still end well by way of the device.
 */
using Newtonsoft.Json.Linq;
using Zorvik.Account;
using Zorvik.Account.Data;

namespace Zorvik.Tests;

public sealed class PlatformSignInTests
{
    static readonly Fault Session = Faults.Replace(200, """{"data":{"userId":"7","accessToken":"A7"}}""");

    [Fact]
    public void Each_login_sends_a_fresh_auth_code_and_a_throwing_platform_leads_to_the_device()
    {
        using var game = new SdkGame();
        var platform = new FakePlatform();
        GameSignIn.Current = platform;
        game.Proxy.Spoil("", Session, FaultProxy.Always);

        game.Login();
        game.Login();
        // FakePlatform numbers its codes, so a code that was reused from the first login would
        // appear here as a second "code-1".
        Assert.Equal(
            ["code-1", "code-2"],
            game.Proxy.RequestsTo("gms")
                .Select(request => (string?)JObject.Parse(request.Text)["verification"]?["authCode"])
        );
        Assert.Equal("Ada", game.Account.nickName);
        game.AssertNeverLogged("code-1", "code-2");

        game.Host.Log.Expect("platform broke");
        game.Host.Log.Expect("GetAnotherAuthCode failed");
        platform.IsBroken = true;
        Assert.Equal(0, game.Login());
        // Clearing this makes the next login pass through Authenticate again before it meets the
        // broken code request; both routes must end at the device, hence two requests.
        platform.IsAuthenticated = false;
        Assert.Equal(0, game.Login());
        Assert.Equal(2, game.Proxy.RequestsTo("device").Count);
    }

    [Fact]
    public void A_player_signed_in_before_the_game_logs_in_first_without_a_code_and_then_with_fresh_ones()
    {
        using var game = new SdkGame();
        GameSignIn.Current = new FakePlatform { IsAuthenticated = true };
        game.Proxy.Spoil("", Session, FaultProxy.Always);

        game.Login();
        game.Login();
        game.Login();

        // The first login sends no code for a player who was already signed in; codes start with
        // the second login, so three logins use up only two.
        Assert.Equal(
            [null, "code-1", "code-2"],
            game.Proxy.RequestsTo("gms")
                .Select(request => (string?)JObject.Parse(request.Text)["verification"]?["authCode"])
        );
    }

    [Fact]
    public void A_ZVI_account_refuses_every_platform_sign_in_call()
    {
        var account = new ZorvikAccount_ZorvikId();
        Assert.All(
            (Action[])
                [
                    () => account.GetChannelJsonToken(),
                    () => account.GetChannelPlayerId(),
                    () => account.IsAuthenticate(),
                    () => account.StartLogin((_, _, _) => { }),
                ],
            call => Assert.Throws<NotSupportedException>(call)
        );
    }

    [Fact]
    public void Game_Center_logs_in_by_native_replies_and_times_out_without_them()
    {
        using var game = new SdkGame(channel: new ZorvikAccount_GameCenter());
        game.Proxy.Spoil("", Session, FaultProxy.Always);

        game.Once<int>(done =>
        {
            ZorvikAccount.Login((code, _) => done(code));
            // The login has to be under way before the native replies are fed in, in this order:
            // the sign-in first, then the signature whose salt the request must carry.
            ZorvikAccountManager.Instance.OnRecAccountMessage(
                """{"eventName":"OnLogin","seqId":1,"code":0,"teamPlayerID":"T"}"""
            );
            game.Host.Advance(1);
            ZorvikAccountManager.Instance.OnRecAccountMessage(
                """{"eventName":"OnIdentityVerificationSignature","seqId":2,"code":0,"salt":"S"}"""
            );
        });
        Assert.Contains("\"salt\":\"S\"", Assert.Single(game.Proxy.RequestsTo("gamecenter")).Text);
        Assert.Equal("T", game.Account.teamPlayerId);

        var start = Time.RealTime;
        game.Login();
        // Nobody feeds replies this time. The login gives up after 20 seconds and goes to the
        // device, so a shorter wait is as wrong as a longer one.
        Assert.InRange(Time.RealTime - start, 20, 21);
        Assert.Single(game.Proxy.RequestsTo("device"));
    }

    sealed class FakePlatform : IGameSignIn
    {
        int codes;

        public bool IsBroken { get; set; }
        public bool IsAuthenticated { get; set; }
        public string UserId => "g1";
        public string UserName => "Ada";

        public void Activate() { }

        /// <summary>
        /// The answer is posted, so it comes after Authenticate has returned, and it marks the
        /// player as signed in.
        /// </summary>
        public void Authenticate(Action<bool> done) => MainThread.Post(() => done(IsAuthenticated = true));

        /// <summary>
        /// When broken, the exception is thrown before done is called: the caller sees a throw and
        /// gets no callback, and no code number is used up.
        /// </summary>
        public void RequestServerSideAccess(bool forceRefreshToken, Action<string?> done) =>
            done(IsBroken ? throw new InvalidOperationException("platform broke") : $"code-{++codes}");
    }
}
