/*
 * Captures one true reply of the local server, then feeds each mutation of it back through the
 * proxy to a newly made game. One test does this for the device login, the other for the token
 * refresh. Findings are gathered in a list and asserted once at the end, so a single run names all
 * the mutations that break a rule instead of stopping at the first.
 */
using Zorvik.Account;

namespace Zorvik.Tests;

/// <summary>
/// The local server's real answer to a device login, each member spoilt in every way: the login calls back exactly
/// once, a login that succeeds holds its token, and a login that fails keeps no saved login behind.
/// </summary>
public sealed class LoginReplySweepTests(TestServer server) : IClassFixture<TestServer>
{
    const string Login = "device?action=login";

    [Fact]
    public void A_spoilt_login_answer_calls_back_once_and_logs_in_with_a_token_or_keeps_nothing()
    {
        string? answer = null;
        using (var first = new SdkGame(server))
        {
            // The tuple stores the reply's text and hands the same reply on, so this login runs
            // undisturbed and leaves its answer behind as the pattern to mutate.
            first.Proxy.Spoil(Login, Faults.Change(reply => (answer = reply.Text, reply).reply));
            Assert.Equal(0, first.Login());
        }
        var faults = new List<string>();
        foreach (var (name, json) in DocumentMutations.Of(answer!))
        {
            // A new folder for each mutation means that a _login.dat found below can only have
            // been written by this very login.
            using var data = new TemporaryFolder();
            using var game = new SdkGame(server, data.Path);
            game.Host.Log.Expect("");
            game.Proxy.Spoil(Login, Faults.Replace(200, json), FaultProxy.Always);
            try
            {
                var code = game.Login();
                if (code != 0 && File.Exists(data.PathOf("_login.dat")))
                    faults.Add($"{name}: failed, but its login was saved");
                else if (code == 0 && string.IsNullOrEmpty(game.Account.accessToken))
                    faults.Add($"{name}: logged in without a token");
                else if (code == 0 && DocumentMutations.TextAt(json, "data", "accessToken") != game.Account.accessToken)
                    faults.Add($"{name}: logged in with {game.Account.accessToken}, which the answer gave as no text");
            }
            catch (Exception failure)
            {
                // An exception counts as a finding of this mutation, and the loop goes on to the
                // rest.
                faults.Add($"{name}: {failure.GetType().Name}: {failure.Message}");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void A_spoilt_token_refresh_answer_calls_back_once_and_gives_a_token_or_fails()
    {
        const string Refresh = "tokens?action=refresh";
        string? answer = null;
        using (var first = SdkGame.LoggedIn(server))
        {
            // The login has just given a live token, which would be handed out without a request;
            // only an expired one makes the client ask for the answer to capture.
            Expire(first);
            first.Proxy.Spoil(Refresh, Faults.Change(reply => (answer = reply.Text, reply).reply));
            Assert.Equal(0, first.Token().Code);
        }
        var faults = new List<string>();
        foreach (var (name, json) in DocumentMutations.Of(answer!))
        {
            using var game = SdkGame.LoggedIn(server);
            game.Host.Log.Expect("");
            Expire(game);
            game.Proxy.Spoil(Refresh, Faults.Replace(200, json), FaultProxy.Always);
            try
            {
                // Only code 0 is examined, since a failure is a permitted outcome; a success must
                // carry exactly the text at data.accessToken.
                if (
                    game.Token() is (0, var token)
                    && (string.IsNullOrEmpty(token) || token != DocumentMutations.TextAt(json, "data", "accessToken"))
                )
                    faults.Add($"{name}: refreshed with the token {token ?? "null"}, which the answer gave as no text");
            }
            catch (Exception failure)
            {
                faults.Add($"{name}: {failure.GetType().Name}: {failure.Message}");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// The clock is divided by 1000 to match the expiry's unit. An expiry 59 ahead has not passed,
    /// yet the client already renews such a token.
    /// </summary>
    static void Expire(SdkGame game) =>
        game.Account.accessTokenExpiresAt = AccountHttpManager.Instance.UTCTime / 1000 + 59;
}
