/*
 * Drives the game through two short visits and reads the analytics journal, a text file holding
 * one JSON object per line, for what each visit reported. The summon visit runs in a helper that
 * closes the game before the test reads the journal, so the closing events can be checked too. The
 * stage visit keeps its game running and rereads the journal until the end of the battle turns up
 * in it.
 */
using Newtonsoft.Json.Linq;

namespace Vorlund.Tours;

/// <summary>What a short visit to the game tells the analytics service.</summary>
public sealed class AnalyticsTour
{
    /// <summary>
    /// Serves both as the filter and as the expected sequence: events of other names are ignored,
    /// while a milestone that is missing, repeated or out of order fails the comparison.
    /// </summary>
    static readonly string[] Milestones = ["app_launch", "app_start", "log_in", "gacha_open", "app_end", "app_quit"];

    [Fact]
    public void Launch_login_summon_and_quit_are_reported_in_order_with_the_player_and_without_the_token()
    {
        using var folder = new TemporaryFolder();
        var (journal, token, uid) = SummonOnceAndQuit(folder.PathOf("data"));

        var events = File.ReadLines(journal)
            .Select(JObject.Parse)
            .Select(entry => (Name: (string)entry["name"]!, Properties: entry["properties"]!))
            .Where(entry => Milestones.Contains(entry.Name))
            .ToList();
        Assert.Equal(Milestones, events.Select(entry => entry.Name));
        // Events before log_in are skipped, so nothing is asked of their player properties; from
        // log_in on, each milestone must carry all three.
        Assert.All(
            events.SkipWhile(entry => entry.Name != "log_in"),
            entry =>
            {
                Assert.Equal(uid, (string?)entry.Properties["uid"]);
                Assert.Equal(1, (int?)entry.Properties["user_level"]);
                Assert.True((long?)entry.Properties["coin_num"] > 0);
            }
        );

        var summon = events.Single(entry => entry.Name == "gacha_open").Properties;
        Assert.Equal(1, (int?)summon["stone_spend"]);
        Assert.Single(summon["character_object"]!);

        // The search below proves something only if there was a token to find. It covers every
        // file beside the journal, not the journal alone.
        Assert.NotEmpty(token);
        Assert.All(
            Directory.GetFiles(Path.GetDirectoryName(journal)!),
            file => Assert.DoesNotContain(token, File.ReadAllText(file))
        );
    }

    [Fact]
    public void A_won_stage_is_reported_at_its_end_with_its_reward()
    {
        using var tour = Tour.InLobby(inWindow: false);
        tour.UI.Click("LayerMain/Fight");
        tour.FightToTheResult();
        var journal = ServiceJournal.PathOf(Analytics.JournalName);
        // Reads the whole journal afresh on each call and gives null until the event is there. A
        // second battle_end makes SingleOrDefault throw, so a double report fails the test.
        JToken? End() =>
            File.ReadLines(journal)
                .Select(JObject.Parse)
                .SingleOrDefault(entry => (string?)entry["name"] == "battle_end")
                ?["properties"];
        tour.UI.WaitUntil(() => End() != null, () => "No battle end was reported.");

        var end = End()!;
        Assert.Equal(
            ("SUCCESS", "Chapter", "1_1", true),
            ((string?)end["result"], (string?)end["source"], (string?)end["chapter_stage"], (bool?)end["battle_skip"])
        );
        Assert.Contains(end["reward"]!, item => (int?)item["item_id"] == 2001);
    }

    static (string Journal, string Token, string Uid) SummonOnceAndQuit(string dataFolder)
    {
        using var tour = new Tour(inWindow: false, dataFolder: dataFolder);
        tour.UI.Click("Skip");
        tour.UI.Click("Bars/Tabs/Tab4");
        tour.UI.Click("LayerSummon/Once");
        tour.UI.Aim("PopupSummonResult/Done");
        // These values are worked out before the using declaration disposes the tour, while the
        // game's singletons still belong to this visit; the caller gets them once the game is
        // closed.
        return (ServiceJournal.PathOf(Analytics.JournalName), NetworkMgr.Instance.Token!, $"{UserData.Instance.Uid}");
    }
}
