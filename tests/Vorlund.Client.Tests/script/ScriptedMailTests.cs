/*
 * Runs Lua chunks against a test server whose reply to a reward claim is replaced, and checks what
 * the mail callback receives. Each test sets the server address and the reply before its chunk
 * sends the claim, then waits for the text that the callback passes to note.
 */
using Zorvik.Mail;

namespace Vorlund.Client.Tests;

/// <summary>What the mail client's callbacks hand the scripts, read from real Lua.</summary>
public sealed class ScriptedMailTests
{
    /// <summary>
    /// The second claim has a code but no data, so the script must meet it with rewards of nil.
    /// </summary>
    const string Claims = """
        {"code":0,"data":{"rewards":[{"code":0,"data":{"customRewards":"gold 300"}},{"code":404}]}}
        """;

    [Fact]
    public void A_script_reads_each_claimed_mail_s_code_and_rewards()
    {
        using var game = new ScriptHost();
        MailManager.Setting.serverUrl = game.Server.Url;
        game.Server.Spoil(
            "/api/v1/mails/reward/receive",
            Faults.Replace(200, Claims, "Content-Type: application/json")
        );
        var heard = "";

        game.Run(
            """
            Native.MailManager.GetMailReward({ 'a', 'b' }, function(claims, message, code)
              for _, claim in ipairs(claims) do
                note(claim.code .. ' ' .. tostring(claim.rewards))
              end
            end)
            """
        );
        // Waiting ends at the first take that is not empty, so the notes of both claims must
        // arrive in it together.
        game.Until(() => (heard += game.TakeNotes()) != "");

        Assert.Equal("0 gold 300 404 nil", heard);
    }

    [Fact]
    public void A_script_hears_a_refused_claim_with_the_services_code_and_message_and_no_claims()
    {
        using var game = new ScriptHost();
        MailManager.Setting.serverUrl = game.Server.Url;
        game.Server.Spoil(
            "/api/v1/mails/reward/receive",
            Faults.Replace(200, """{"code":9,"message":"closed"}""", "Content-Type: application/json")
        );
        var heard = "";

        game.Run(
            """
            Native.MailManager.GetMailReward({ 'a' }, function(claims, message, code)
              note(tostring(message) .. ' ' .. code .. ' ' .. #claims)
            end)
            """
        );
        game.Until(() => (heard += game.TakeNotes()) != "");

        // The final 0 is #claims: a refusal hands over an empty table, since taking the length of
        // nil would raise an error.
        Assert.Equal("closed 9 0", heard);
    }
}
