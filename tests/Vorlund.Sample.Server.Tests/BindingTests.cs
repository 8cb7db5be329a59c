using System.Net;
using System.Text.Json.Nodes;

namespace Vorlund.Sample.Server.Tests;

/// <summary>A binding's reward is paid once, for an identity that the server has proven, and the session shows it.</summary>
public sealed class BindingTests(TestServer server) : IClassFixture<TestServer>
{
    const string Account = "token_verify_server";

    [Theory]
    [InlineData("mail")]
    [InlineData("phone")]
    [InlineData("facebook")]
    [InlineData("google")]
    [InlineData("apple")]
    public void An_identity_that_the_server_has_not_proven_is_not_bound_and_pays_nothing(string kind)
    {
        var player = Gamer.New(server);
        // Taken before the attempt, so that mail the player already has is not mistaken for a
        // reward.
        var letters = Letters(player);

        using var reply = Bind(player, kind);

        Assert.Equal(HttpStatusCode.Forbidden, reply.StatusCode);
        Assert.Equal(letters, Letters(player));
        // The state's rows of the account's bindings.
        Assert.Equal("", player.Holdings().Split('\n')[7]);
    }

    [Fact]
    public void An_address_proven_by_its_code_is_bound_shown_and_paid_for_once()
    {
        var player = Gamer.New(server);
        var letters = Letters(player);

        var session = player.BindAddress();
        // The same made-up details get 403 in the test above; here the account already has a mail
        // binding, and the answer is 409.
        using var again = Bind(player, "mail");
        var paid = Letters(player);
        // As the game signs in again at its next start: that session ends this one.
        var renewed = Gamer.Data(
            Gamer.Http.Send(
                player.Request(
                    Account,
                    HttpMethod.Post,
                    "/v1/identityProviders/zorvikid/loginWithToken",
                    new { refreshToken = player.Refresh },
                    null
                )
            )
        );

        Assert.Equal(HttpStatusCode.Conflict, again.StatusCode);
        Assert.Equal(player.Address, (string?)session["bindings"]?["mail"]?["mail"]);
        // The binding must also show in a session made from the refresh token alone, not just in
        // the one that the binding returned.
        Assert.Equal(player.Address, (string?)renewed["bindings"]?["mail"]?["mail"]);
        // One title more than before, although two bindings were tried. Append puts it last, so
        // the list is sorted again to match the order of Letters.
        Assert.Equal(letters.Append("@mail_bound_title").Order(StringComparer.Ordinal), paid);
    }

    [Fact]
    public async Task An_address_bound_by_the_authorisation_code_of_its_e_mail_account_is_bound_and_paid_for_once()
    {
        var player = Gamer.New(server);
        var letters = Letters(player);
        var code = player.Prove();

        using var bound = Bind(player, "mail", new { authCode = code });
        // The code serves once: its second use gets 403, not the 409 that made-up details get on a
        // bound account.
        using var again = Bind(player, "mail", new { authCode = code });

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.Forbidden), (bound.StatusCode, again.StatusCode));
        Assert.Equal(
            player.Address,
            (string?)
                JsonNode.Parse(await bound.Content.ReadAsStringAsync(TestContext.Current.CancellationToken))!["data"]![
                    "bindings"
                ]!["mail"]!["mail"]
        );
        Assert.Equal(letters.Append("@mail_bound_title").Order(StringComparer.Ordinal), Letters(player));
    }

    // Made-up details by default, such as a client that proves nothing sends.
    static HttpResponseMessage Bind(Gamer player, string kind, object? data = null) =>
        Gamer.Http.Send(
            player.Request(
                Account,
                HttpMethod.Post,
                $"/v1/users/{player.Account}/bindings",
                new { type = kind, data = data ?? new { id = "made-up", mail = "someone@example.com" } },
                player.Access
            )
        );

    /// <summary>
    /// Titles in ordinal order with repeats kept, so the order of the server's list does not matter
    /// but a reward paid twice would show.
    /// </summary>
    static List<string> Letters(Gamer player) =>
        [
            .. player.Own("mail_server_url", HttpMethod.Get, $"/api/v1/mails/list?userId={player.Id}")["mails"]!
                .AsArray()
                .Select(letter => (string)letter!["mailTitle"]!)
                .Order(StringComparer.Ordinal),
        ];
}
