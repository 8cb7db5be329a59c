/*
 * Runs the client's account login and its choice of server against a test server, with a
 * TransportHost made for each test. WithCustomFields rewrites the customFields text of a scripted
 * login reply, so a test can hand the client fields that are broken, absent or of a chosen value.
 * The calls answer through callbacks: a test either gathers the answers in a list and runs the
 * game with Until, or takes a single one through Await.
 */
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Vorlund.Client.Tests;

public sealed class AccountDataTests(TestServer services) : IClassFixture<TestServer>
{
    [Fact]
    public void An_account_whose_fields_cannot_be_read_is_not_taken_in_and_the_next_call_logs_in_again()
    {
        using var game = new TransportHost(services);
        // The reply as a whole stays valid JSON, because the broken text goes in as a quoted
        // string. The failure therefore arises only when that inner text is read, after the token
        // has already arrived. The script serves one reply, so the login further down gets an
        // unaltered one.
        game.Script("identityProviders/device", Faults.Change(WithCustomFields("{broken")));
        List<(bool, int)> answers = [];

        game.Net.RequestZorvikAccount((success, code, _) => answers.Add((success, code)));
        game.Until(() => answers.Count > 0);

        Assert.Equal([(false, -1)], answers);
        Assert.True(string.IsNullOrEmpty(game.Net.Token), $"The token was taken in: {game.Net.Token}");
        Assert.Equal((0L, 0L, (string?)null), (game.Player.Usid, game.Player.Uid, game.Player.SocialId));

        Assert.True(game.Await<bool>(done => game.Net.RequestZorvikAccount((success, _, _) => done(success))));
        Assert.NotEqual(0, game.Player.Usid);
        // Two requests show that the second call really logged in again and was not answered from
        // what the first reply left behind.
        Assert.Equal(2, game.Server.RequestsTo("identityProviders/device").Count);
    }

    /// <summary>
    /// In the first two rows the value from before is the opposite of the expected one, so the
    /// reply must have changed it: 2 turns false into true, 1 turns true into false. The last two
    /// rows name no nickname value, and the old one stands.
    /// </summary>
    [Theory]
    [InlineData("""{"change_nickname": 2}""", false, true)]
    [InlineData("""{"change_nickname": 1}""", true, false)]
    [InlineData("{}", true, true)]
    [InlineData("", false, false)]
    public void The_account_says_whether_the_nickname_was_chosen_or_leaves_it_as_it_was(
        string fields,
        bool before,
        bool after
    )
    {
        using var game = new TransportHost(services);
        game.Player.IsNickname = before;
        game.Script("identityProviders/device", Faults.Change(WithCustomFields(fields)));

        Assert.True(game.Await<bool>(done => game.Net.RequestZorvikAccount((success, _, _) => done(success))));

        Assert.Equal(after, game.Player.IsNickname);
    }

    [Fact]
    public void A_move_to_another_server_restarts_the_game_and_one_to_the_same_or_no_server_stays()
    {
        const string Selection = "severs/select";
        using var game = new TransportHost(services);
        Assert.True(game.Await<bool>(done => game.Net.RequestZorvikAccount((success, _, _) => done(success))));
        List<string> loaded = [];
        Scenes.Loaded += Stop;
        try
        {
            game.Net.RequestZorvikAccount_ServerSelect(game.Player.SelectServer);
            game.Net.RequestZorvikAccount_ServerSelect(9);
            game.UI.WaitUntil(() => game.Popups._toastObject.ActiveInHierarchy);
            // The two calls above make one request between them, so choosing the server that the
            // player is already on asks the service nothing.
            Assert.Single(game.Server.RequestsTo(Selection));
            Assert.Empty(loaded);

            game.Net.RequestZorvikAccount_ServerSelect(2);
            game.UI.WaitUntil(() => loaded.Count > 0);
        }
        finally
        {
            // Scenes.Loaded is reached through the type and outlives the host, so a handler left
            // on it would also run in later tests.
            Scenes.Loaded -= Stop;
        }

        Assert.Equal([GameCtrl.BootScene], loaded);
        Assert.Equal(2, game.Server.RequestsTo(Selection).Count);
        // The boot scene's own start was stopped, so a forced login fetches the account again and
        // shows that the service kept the choice.
        Assert.True(
            game.Await<bool>(done => game.Net.RequestZorvikAccount((success, _, _) => done(success), force: true))
        );
        Assert.Equal(2, game.Player.SelectServer);

        // This test needs the restart, not the start that the boot scene makes.
        void Stop(string scene)
        {
            loaded.Add(scene);
            Scenes.Find<SceneIntro>()?.SceneObject.DestroyNow();
        }
    }

    /// <summary>
    /// Content-Length is dropped because the new body has another length. The pattern keeps the key
    /// and its colon as group 1 and replaces a quoted string, escapes included, or null. ToString
    /// quotes the fields, so {"a": 2} goes in as "{\"a\": 2}". The fields must hold no dollar sign,
    /// which the replacement would read as a group.
    /// </summary>
    static Func<HttpMessage, HttpMessage?> WithCustomFields(string fields) =>
        reply =>
            reply with
            {
                Headers = reply
                    .Headers.Where(header => !header.Key.Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                    .ToDictionary(),
                Body = Encoding.UTF8.GetBytes(
                    Regex.Replace(
                        reply.Text,
                        "(\"customFields\"\\s*:\\s*)(\"(?:[^\"\\\\]|\\\\.)*\"|null)",
                        $"$1{JsonConvert.ToString(fields)}",
                        RegexOptions.IgnoreCase
                    )
                ),
            };
}
