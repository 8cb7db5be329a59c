/*
 * Plays against a local server through a proxy that can drop a reply after the request has gone
 * through. Each test reads the server's saved state with Held, spoils one request, answers the
 * alert with Try again or Back to title, and reads the state again to see that the action counted
 * once. AssertShownAsHeld then compares the game's own UserData with that state. The request and
 * its repeat are told to be one by their Idempotency-Key header, which the proxy's record of
 * requests lets the tests compare.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>
/// A request that the server carried out, whose reply was lost on its way: the player is told that no answer came, and
/// Try again is charged once, with what the game shows taken from the server.
/// </summary>
public sealed class LostReplyTour : IDisposable
{
    const int Gold = 2001;
    const int SummonStone = 2051;
    const string Summon = "/town/gacha/character.php";
    const string LevelUp = "/character/level_up.php";
    const string MissionClaim = "/period_mission/complete.php";
    const int Ruby = 2003;

    // What the day's first mission, to log in, pays.
    const int LogInMissionRubies = 50;

    readonly ProxiedLobby _lobby = new(inWindow: true);

    UIDriver UI => _lobby.UI;

    public void Dispose() => _lobby.Dispose();

    [Fact]
    public void A_summon_and_a_level_up_whose_replies_were_lost_are_charged_once_by_Try_again()
    {
        UI.Click("Bars/Tabs/Tab4");
        UI.Aim("LayerSummon/Once");
        var before = Held();
        // The summon must start from exactly one stone, so that afterwards one more hero and no
        // stone left can be demanded.
        Assert.True(before.Items.GetValueOrDefault(SummonStone) == 1, $"The newcomer holds {before}.");

        TryAgainAfterLostReply(Summon, "LayerSummon/Once", "summon");
        UI.WaitForShown("PopupSummonResult");
        _lobby.Tour.Screenshot("lost-reply-summon-result");
        UI.Click("PopupSummonResult/Done");
        UI.WaitForHidden("PopupSummonResult");
        var summoned = Held();
        Assert.True(
            summoned.HeroCount == before.HeroCount + 1 && summoned.Items.GetValueOrDefault(SummonStone) == 0,
            $"One stone's summon left the server with {summoned}, from {before}."
        );
        AssertShownAsHeld(summoned);

        UI.Click("Bars/Tabs/Tab2");
        UI.Aim("LayerHeroes/HeroBoxLarge");
        UI.Click("LayerHeroes/HeroBoxLarge");
        UI.Aim("LayerHeroDetail/LevelUp");
        TryAgainAfterLostReply(LevelUp, "LayerHeroDetail/LevelUp", "level-up");
        // The server's state is read last, once the alert and the loading text are gone, so the
        // database is not opened on polls where the screen is still busy.
        UI.WaitUntil(
            () => !UI.IsShown("Alert") && !UI.VisibleTexts.Contains("Loading...") && Held().Levels > summoned.Levels,
            () => $"The server holds {Held()}; on the screen: {string.Join(" | ", UI.VisibleTexts)}"
        );
        UI.Step(30);
        var levelled = Held();
        Assert.True(
            levelled.Levels == summoned.Levels + 1 && levelled.Items[Gold] < summoned.Items[Gold],
            $"One level-up left the server with {levelled}, from {summoned}."
        );
        AssertShownAsHeld(levelled);
        _lobby.Tour.Screenshot("lost-reply-level-up");
    }

    [Fact]
    public void A_summon_whose_reply_was_lost_and_whose_retry_a_server_without_keys_refuses_shows_what_the_server_holds()
    {
        // With the key unheard, the server takes the retry for a new summon. The first one has
        // spent the only stone, so the retry is refused, though its hero is already there. The
        // helper still demands matching keys, so the proxy's record has to show the header as the
        // game sent it.
        _lobby.Proxy.Unhear("Idempotency-Key");
        UI.Click("Bars/Tabs/Tab4");
        UI.Aim("LayerSummon/Once");
        var before = Held();

        TryAgainAfterLostReply(Summon, "LayerSummon/Once", "summon-unkeyed");
        UI.WaitForText("You do not have enough for that.");
        _lobby.Tour.Screenshot("lost-reply-summon-refused");
        // The count must fall to 0 on the screen although the last reply was a refusal, which
        // shows that the game took the state from the server again.
        UI.WaitUntil(
            () =>
                !UI.VisibleTexts.Contains("Loading...")
                && UI.Find<CountBox>("LayerSummon/Stones").UICount.Content == "0",
            () => $"The server holds {Held()}; on the screen: {string.Join(" | ", UI.VisibleTexts)}"
        );
        var summoned = Held();
        Assert.True(summoned.HeroCount == before.HeroCount + 1, $"The server holds {summoned}, from {before}.");
        AssertShownAsHeld(summoned);
    }

    [Fact]
    public void A_claim_whose_reply_was_lost_and_left_by_Back_to_title_is_shown_paid_once_at_the_next_entry()
    {
        UI.Click("Bars/Tabs/Tab1");
        UI.Aim("LayerMissions/Claim");
        var before = Held();
        // The state is read before this, and the fault is set before the click, so that the
        // claim's first reply is the one lost.
        _lobby.Proxy.Spoil(MissionClaim, Faults.Drop);

        UI.Click("LayerMissions/Claim");
        UI.WaitForShown("Alert");
        Assert.Contains("Back to title", UI.VisibleTexts);
        UI.Click("Alert/Yes");
        UI.WaitForShown("PopupReward");
        UI.WaitForText("From Your Last Claim");
        _lobby.Tour.Screenshot("lost-reply-claim-paid");

        var paid = Held();
        var claims = _lobby.Proxy.RequestsTo(MissionClaim);
        // The first claim is the one whose reply was dropped; the second goes out after the return
        // to the title, without another click on Claim, and must carry the same key.
        Assert.True(
            claims.Count == 2 && claims[0].Header("Idempotency-Key") == claims[1].Header("Idempotency-Key"),
            $"The claim went {claims.Count} times, with the keys {string.Join(", ", claims.Select(claim => claim.Header("Idempotency-Key")))}."
        );
        Assert.True(
            paid.Items[Ruby] == before.Items[Ruby] + LogInMissionRubies,
            $"The claim left the server with {paid}, from {before}."
        );
        UI.Click("PopupReward/Done");
        UI.WaitForHidden("PopupReward");
        // Closing the popup must not pay again, so the server's state has to read as it did while
        // the popup was open.
        Assert.Equal(paid.ToString(), Held().ToString());
        AssertShownAsHeld(paid);
    }

    /// <summary>Presses the control with the reply dropped once, and Try again once the game says that none came.</summary>
    void TryAgainAfterLostReply(string path, string control, string name)
    {
        // Requests are counted from here, so earlier ones to the same path do not matter.
        var sent = _lobby.Proxy.RequestsTo(path).Count;
        _lobby.Proxy.Spoil(path, Faults.Drop);
        UI.Click(control);
        UI.WaitForShown("Alert");
        Assert.Contains("Try again", UI.VisibleTexts);
        _lobby.Tour.Screenshot($"lost-reply-{name}-no-answer");
        // Alert/No is the Try again button in this alert; Alert/Yes leads back to the title.
        UI.Click("Alert/No");
        // Both the dropped request and its retry are counted: from 0 sent before, the wait ends at
        // 2.
        UI.WaitUntil(
            () => _lobby.Proxy.RequestsTo(path).Count == sent + 2,
            () => $"{_lobby.Proxy.RequestsTo(path).Count - sent} requests went to {path}."
        );
        var keys = _lobby.Proxy.RequestsTo(path)[sent..].Select(request => request.Header("Idempotency-Key")).ToList();
        // The pattern takes exactly two keys, the first of them not empty, so two requests that
        // both lack a key fail.
        Assert.True(
            keys is [{ Length: > 0 } first, var second] && first == second,
            $"The {name} and its retry bore the keys {string.Join(", ", keys)}."
        );
    }

    /// <summary>
    /// The item keys come from the server's holdings, so both texts list the same items in the same
    /// order and differ only by their numbers.
    /// </summary>
    static void AssertShownAsHeld(Holdings held)
    {
        var player = UserData.Instance;
        var shown = new Holdings(
            player.DictHero.Count,
            player.DictHero.Values.Sum(hero => (long)hero.Level),
            held.Items.Keys.ToDictionary(item => item, item => player.GetItemCountByIndex((int)item))
        );
        Assert.True(shown.ToString() == held.ToString(), $"The game shows {shown}, where the server holds {held}.");
    }

    /// <summary>What the only player holds, as the server keeps it.</summary>
    Holdings Held()
    {
        // Read-only mode keeps the test from changing the server's state, and without pooling the
        // file is let go as soon as the connection is disposed.
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(_lobby.Server.DataFolder, "server", "state.db")};Mode=ReadOnly;Pooling=False"
        );
        connection.Open();
        using var query = connection.CreateCommand();
        // ExecuteScalar takes the first column of the first row, which is enough only while the
        // server has a single player.
        query.CommandText = "SELECT json FROM player_states";
        var state = JsonNode.Parse((string)query.ExecuteScalar()!)!;
        var heroes = state["Heroes"]!.AsArray();
        // Piles of one item are added up, and an item without a pile gets 0, so all three keys are
        // present in the result.
        return new(
            heroes.Count,
            heroes.Sum(hero => (long)hero!["Level"]!),
            new[] { Gold, Ruby, SummonStone }.ToDictionary(
                item => (long)item,
                item =>
                    state["Items"]!
                        .AsArray()
                        .Where(pile => (long)pile!["Index"]! == item)
                        .Sum(pile => (long)pile!["Count"]!)
            )
        );
    }

    sealed record Holdings(int HeroCount, long Levels, Dictionary<long, long> Items)
    {
        /// <summary>
        /// Holdings are compared by this text, because a record's own equality would compare the
        /// two dictionaries by reference. A number left out here would drop out of those checks
        /// too.
        /// </summary>
        public override string ToString() =>
            $"{HeroCount} heroes of {Levels} levels in all, {string.Join(", ", Items.Select(item => $"{item.Value} of item {item.Key}"))}";
    }
}
