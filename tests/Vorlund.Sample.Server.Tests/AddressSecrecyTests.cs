/*
 * Questions the e-mail account service over HTTP, on a test server that the tests of this class
 * share. One test puts the same question about a bound and an unbound player and compares the
 * answers. The other two go through proof by mail: generateCode gives a code, a Mailbox for the
 * address sends it, and only then does pollingLogin tell whether an account exists. Players are
 * new and the bare address is random, so the tests do not disturb one another on the shared
 * server.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Vorlund.Sample.Server.Tests;

/// <summary>
/// Whether an address or a game account has an e-mail account is told only to whoever proves it: a stranger's questions
/// are answered alike for an address or an account that has one and for one that has none.
/// </summary>
public sealed class AddressSecrecyTests(TestServer server) : IClassFixture<TestServer>
{
    const string Zvi = "zorvik_id_server";

    /// <summary>
    /// Ask puts the player's own values in place of {address} and {account}; the other braces are
    /// plain JSON.
    /// </summary>
    public static TheoryData<string, string> Questions =>
        new()
        {
            { "/zorvikid/verify/email", """{"gameId":"Ostrel","email":"{address}"}""" },
            { "/zorvikid/verify/gameAccountId", """{"gameId":"Ostrel","gameAccountId":"{account}"}""" },
            // Asked before any mail or code has come.
            { "/zorvikid/email/pollingLogin", """{"email":"{address}","action":"login"}""" },
            { "/zorvikid/email/login", """{"email":"{address}","action":"register","emailCode":"000000"}""" },
        };

    [Theory]
    [MemberData(nameof(Questions))]
    public void A_stranger_is_answered_alike_for_what_has_an_account_and_what_has_none(string path, string body)
    {
        // Both players are new, so the bound address is the only difference between them that the
        // answers could betray.
        var (bound, unbound) = (Gamer.New(server), Gamer.New(server));
        bound.BindAddress();

        // The compared text holds the status and, for a JSON reply, at most the first 200
        // characters of the body.
        Assert.Equal(Ask(path, body, unbound), Ask(path, body, bound));
    }

    [Fact]
    public void Registering_an_address_with_an_account_is_refused_only_once_it_is_proven_and_its_mail_signs_in_to_it()
    {
        var owner = Gamer.New(server);
        owner.BindAddress();
        // The rest of the test uses the address in capitals, and the sign-in at its end must still
        // reach the owner's account.
        var address = owner.Address.ToUpperInvariant();
        var code = (string)Envelope(Poll("generateCode", new { email = address }))["data"]!["emailCode"]!;
        // No mail has come yet, so the answer is 101603 and does not give away that the address
        // has an account.
        Assert.Equal(
            101603,
            (int)Envelope(Poll("pollingLogin", new { email = address, action = "register" }))["code"]!
        );

        new Mailbox(server.DataFolder, address).Send(code);

        // This refusal must leave the mail unspent, because the login that follows relies on the
        // same one.
        var refused = Poll("pollingLogin", new { email = address, action = "register" });
        Assert.Equal((409, 101607), ((int)refused.StatusCode, (int)Envelope(refused)["code"]!));
        var signedIn = Envelope(Poll("pollingLogin", new { email = address, action = "login" }));
        Assert.Equal(owner.Id, GameUserOf((string)signedIn["data"]!["authCode"]!));
        // Spent by the sign-in, the mail serves no more.
        Assert.Equal(101603, (int)Envelope(Poll("pollingLogin", new { email = address, action = "login" }))["code"]!);
    }

    [Fact]
    public void Signing_in_with_a_proven_address_that_has_no_account_is_told_so_and_the_same_mail_registers_it()
    {
        // A random address, so no account can hold it already.
        var address = $"{Guid.NewGuid():N}@example.com";
        var code = (string)Envelope(Poll("generateCode", new { email = address }))["data"]!["emailCode"]!;
        new Mailbox(server.DataFolder, address).Send(code);

        var refused = Poll("pollingLogin", new { email = address, action = "login" });

        Assert.Equal((404, 101602), ((int)refused.StatusCode, (int)Envelope(refused)["code"]!));
        Assert.Equal(0, (int)Envelope(Poll("pollingLogin", new { email = address, action = "register" }))["code"]!);
    }

    string Ask(string path, string body, Gamer about)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, server.UrlOf(Zvi) + path)
        {
            Content = new StringContent(
                body.Replace("{address}", about.Address).Replace("{account}", about.Account),
                System.Text.Encoding.UTF8,
                "application/json"
            ),
        };
        return Answer.Of(Gamer.Http.Send(request)).Text;
    }

    // The game account that the account service signs in by the e-mail account's authorisation code.
    string GameUserOf(string authCode) =>
        (string)
            Gamer.Data(
                Gamer
                    .Http.PostAsJsonAsync(
                        $"{server.UrlOf("token_verify_server")}/v1/identityProviders/zorvikid/loginWithCode",
                        new { verification = new { authCode }, loginType = "login" }
                    )
                    .Result
            )["gameUser"]!["userId"]!;

    /// <summary>
    /// Blocks until the reply is there and leaves it open; Envelope disposes of it.
    /// </summary>
    HttpResponseMessage Poll(string path, object body) =>
        Gamer.Http.PostAsJsonAsync($"{server.UrlOf(Zvi)}/zorvikid/email/{path}", body).Result;

    /// <summary>
    /// Disposes of the reply after parsing its body, so it can be called only once for a reply.
    /// </summary>
    static JsonNode Envelope(HttpResponseMessage reply)
    {
        using (reply)
            return JsonNode.Parse(reply.Content.ReadAsStringAsync().Result)!;
    }
}
