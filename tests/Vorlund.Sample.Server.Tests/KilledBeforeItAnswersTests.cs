using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Vorlund.Sample.Server.Tests;

/// <summary>
/// A server killed at the worst moment of a request, once its change is safe in the state and before its answer has
/// gone out, as a crash or a power cut may leave it: the game, which saw no answer, sends the request again under its
/// key to the server started again, and is answered as the server would have answered it, charged and paid once.
/// </summary>
public sealed class KilledBeforeItAnswersTests : IDisposable
{
    // The server reads it at its start; the tests of this project run one after another.
    const string KillPoint = "VORLUND_SERVER_KILL_AFTER_CHANGE";

    const long Ruby = 2003;

    readonly TemporaryFolder folder = new();

    string Data => folder.PathOf("data");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_summon_sent_again_after_the_kill_is_answered_from_what_was_kept_and_takes_its_rubies_once()
    {
        // The first offer is one hero for 100 rubies.
        const long OneSummon = 100;
        var order = new Proto.RequestMessageBody
        {
            Gacha = new() { GachaCharacterIdx = 1, ConsumeMoneyType = 2 },
        };

        var (before, after, retried) = KillAndRetry(
            "POST /zorvikgame/game/town/gacha/character.php",
            gamer => Answer.Of(Gamer.Http.Send(gamer.GameRequest("/town/gacha/character.php", gamer.Access, order)))
        );

        Assert.True(retried.Outcome == Outcome.Done, $"The summon sent again answered {retried}.");
        Assert.Equal(before.Rubies - OneSummon, after.Rubies);
    }

    [Fact]
    public void A_claim_sent_again_after_the_kill_is_answered_with_the_letter_s_rewards_and_pays_them_once()
    {
        const string Mail = "mail_server_url";
        var letter = "";

        var (before, after, retried) = KillAndRetry(
            "POST /mail/api/v1/mails/reward/receive",
            gamer =>
                Answer.Of(
                    Gamer.Http.Send(
                        gamer.Request(
                            Mail,
                            HttpMethod.Post,
                            "/api/v1/mails/reward/receive",
                            new { userId = gamer.Id, mailIds = new[] { letter } },
                            gamer.Access
                        )
                    )
                ),
            prepare: gamer =>
                letter = (string)
                    gamer.Own(Mail, HttpMethod.Get, $"/api/v1/mails/list?userId={gamer.Id}")["mails"]![0]!["mailId"]!
        );

        var claimed = JsonNode.Parse(retried.Body)!["data"]!["rewards"]![0]!;
        Assert.True(
            (int?)claimed["code"] == 0 && claimed["data"]?["customRewards"] is not null,
            $"The claim sent again answered {retried}."
        );
        Assert.True(
            after.Rubies > before.Rubies,
            $"The letter paid nothing: {before.Rubies} rubies, then {after.Rubies}."
        );
    }

    /// <summary>What a player held, as the state file holds it, and the answer kept for the key if there is one.</summary>
    sealed record Held(string Holdings, long Rubies, int Heroes, string? Receipt);

    /// <summary>
    /// Sends the request under a key to a server that is killed once the change is kept; then, to the server started
    /// again, the same request under the same key. Checks that the change was made before the kill, that nothing
    /// more changed after it, and that the answer sent again is the one that the server had made for the request.
    /// Gives what the player held before and after, and that answer.
    /// </summary>
    (Held Before, Held After, Answer Retried) KillAndRetry(
        string route,
        Func<Gamer, Answer> ask,
        Action<Gamer>? prepare = null
    )
    {
        Gamer player;
        var key = Guid.NewGuid().ToString("N");
        using (var first = TestServer.On(Data))
        {
            player = Gamer.New(first);
            prepare?.Invoke(player);
        }
        var before = HeldBy(player, key);

        using (var killing = StartedWithKillPoint(route))
        {
            var doomed = player.On(killing);
            doomed.RetryKey = key;
            Assert.ThrowsAny<HttpRequestException>(() => ask(doomed));
        }
        var killed = HeldBy(player, key);
        Assert.True(killed.Holdings != before.Holdings, $"{route} had changed nothing when the server was killed.");

        Answer retried;
        using (var restarted = TestServer.On(Data))
        {
            var retrying = player.On(restarted);
            retrying.RetryKey = key;
            retried = ask(retrying);
        }
        var after = HeldBy(player, key);
        Assert.True(
            after.Holdings == killed.Holdings,
            $"{route} sent again after the kill acted once more: {killed.Rubies} rubies and {killed.Heroes} heroes "
                + $"before it, {after.Rubies} and {after.Heroes} after; it answered {retried}."
        );
        Assert.True(
            killed.Receipt is not null && retried.Whole == killed.Receipt,
            $"{route} sent again answered {retried}, where the answer kept for its key was {killed.Receipt ?? "none"}."
        );
        return (before, after, retried);
    }

    TestServer StartedWithKillPoint(string route)
    {
        Environment.SetEnvironmentVariable(KillPoint, route);
        try
        {
            return TestServer.On(Data);
        }
        finally
        {
            Environment.SetEnvironmentVariable(KillPoint, null);
        }
    }

    Held HeldBy(Gamer player, string key)
    {
        var holdings = player.Holdings();
        var rubies = player.Items().GetValueOrDefault(Ruby);
        var heroes = JsonNode.Parse(holdings.Split('\n')[0].TrimEnd('|'))!["Heroes"]!.AsArray().Count;
        using var state = new SqliteConnection(
            $"Data Source={Path.Combine(Data, "server", "state.db")};Mode=ReadOnly;Pooling=False"
        );
        state.Open();
        using var query = state.CreateCommand();
        query.CommandText = "SELECT body FROM receipts WHERE key = $key";
        query.Parameters.AddWithValue("$key", key);
        return new(
            holdings,
            rubies,
            heroes,
            query.ExecuteScalar() is byte[] body ? $"200 {Convert.ToHexString(body)}" : null
        );
    }
}
