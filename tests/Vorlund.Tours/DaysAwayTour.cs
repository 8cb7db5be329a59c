/*
 * Drives the game through its screens against a server whose clock is shifted by an environment
 * variable, and checks what the shop, the mailbox, the idle chest and the missions give. Each test
 * has its own data folder, and tours that follow one another on it carry one player's state from
 * one clock position to the next. The offset is set before a server starts, be it with a new tour
 * or through a restart of the attached one. Where the screen cannot tell enough, the server's
 * database is read directly.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>
/// A player's days under a clock moved forward and back: what is given by the day or by the hour is given once for
/// each day and hour that the server has seen, and a clock set back earns nothing until it passes that time again.
/// </summary>
public sealed class DaysAwayTour : IDisposable
{
    const int Ruby = 2003;
    /// <summary>
    /// In seconds, like Unix time, so that dividing a time by it counts whole UTC days.
    /// </summary>
    const long Day = 24 * 60 * 60;
    const string FreeGift = "Daily/PeriodicPackBox";
    const string LootClock = "LayerMain/Idle/Time";

    // The content's cap on the idle chest: GlobalSetting's MaxRewardTime.
    const int LootCap = 12 * 60 * 60;

    readonly TemporaryFolder folder = new();
    /// <summary>
    /// The visits so far, in order. The count tells the first visit from later ones and numbers the
    /// screenshots.
    /// </summary>
    readonly List<string> walked = [];

    string Data => folder.PathOf("data");

    public void Dispose()
    {
        // The variable belongs to the whole process, so left in place it would shift the clock of
        // servers started by later tests.
        Environment.SetEnvironmentVariable("VORLUND_SERVER_CLOCK_OFFSET", null);
        folder.Dispose();
    }

    [Fact]
    public void Every_daily_and_timed_reward_is_given_once_for_each_day_the_server_has_seen()
    {
        var rubies = Visit(
            "today",
            0,
            tour =>
            {
                tour.UI.Click("Skip");
                tour.UI.Aim("LayerMain/Fight");
                Assert.True(TakeTheGift(tour), "The first day's gift was not given.");
                CollectTheLoot(tour);
                Assert.True(
                    HasTheWelcomeLetter(tour, keeps: "Kept 29 more days"),
                    "The welcome letter is not in the mailbox."
                );
                return UserData.Instance.GetItemCountByIndex(Ruby);
            }
        );
        // The count after the first visit is the base: the later checks expect it plus 0, 0, 1, 1,
        // 2 and 2.
        var daysPlayed = DaysPlayed();

        Visit(
            "a day back",
            -Day,
            tour =>
            {
                Assert.True(Loot(tour) < 60, $"A day back, the loot clock shows {tour.UI.TextOf(LootClock)}.");
                Assert.False(TakeTheGift(tour), "A day back, the day's gift was given again.");
                // Emptying the chest here matters for the next visit: were this collection stamped
                // with the earlier day, today would show hours of loot instead of under 600
                // seconds.
                CollectTheLoot(tour);
                return 0;
            }
        );
        Assert.Equal(daysPlayed, DaysPlayed());

        Visit(
            "today again",
            0,
            tour =>
            {
                // Only the minute or so that really passed since the chest was first emptied.
                Assert.True(Loot(tour) < 600, $"Back to today, the loot clock shows {tour.UI.TextOf(LootClock)}.");
                Assert.False(TakeTheGift(tour), "Back to today, the day's gift was given again.");
                return 0;
            }
        );
        Assert.Equal(daysPlayed, DaysPlayed());

        Visit(
            "the next day",
            Day,
            tour =>
            {
                // A day is longer than the cap of 12 hours, so the chest is exactly full:
                // "12:00:00" is read as (12 * 60 + 0) * 60 + 0 = 43200 seconds.
                Assert.Equal(LootCap, Loot(tour));
                Assert.True(TakeTheGift(tour), "The next day's gift was not given.");
                Assert.True(
                    HasTheWelcomeLetter(tour, keeps: "Kept 28 more days"),
                    "The welcome letter is gone a day on."
                );
                // Without this the chest would stay full, and the visit two days back could not
                // expect less than a minute of loot.
                CollectTheLoot(tour);
                return 0;
            }
        );
        Assert.Equal(daysPlayed + 1, DaysPlayed());

        Visit(
            "two days back",
            -2 * Day,
            tour =>
            {
                Assert.True(Loot(tour) < 60, $"Two days back, the loot clock shows {tour.UI.TextOf(LootClock)}.");
                Assert.False(TakeTheGift(tour), "Two days back, a gift was given again.");
                return 0;
            }
        );
        Assert.Equal(daysPlayed + 1, DaysPlayed());

        Visit(
            "a month on",
            31 * Day,
            tour =>
            {
                Assert.Equal(LootCap, Loot(tour));
                Assert.False(HasTheWelcomeLetter(tour), "The welcome letter is kept past its 30 days.");
                Assert.True(TakeTheGift(tour), "A month on, the day's gift was not given.");
                return 0;
            }
        );
        // Most of the month passed with no server running, yet the count rises by one only: it
        // counts days that the server has seen, not days on the calendar.
        Assert.Equal(daysPlayed + 2, DaysPlayed());

        // This position is later than the next day's visit but behind the month's, so the gift
        // must still be refused. The loot is not checked, as the visit before left the chest full.
        Visit(
            "back from the month",
            2 * Day,
            tour =>
            {
                Assert.False(TakeTheGift(tour), "Back from a month on, a gift was given again.");
                Assert.False(HasTheWelcomeLetter(tour), "Back from a month on, the expired letter came back.");
                return 0;
            }
        );
        Assert.Equal(daysPlayed + 2, DaysPlayed());
        Assert.True(rubies > 0);
        Console.WriteLine($"Days away: {walked.Count} clock positions walked: {string.Join(", ", walked)}.");
    }

    [Fact]
    public void At_midnight_the_shop_brings_the_next_days_offers_and_countdown()
    {
        // The server's day ends a minute after it starts.
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // The offset is the next UTC midnight, less a minute, less now. With now = 100000 the
        // midnight is (1 + 1) * 86400 = 172800 and the offset 72740, so the server reads 172740.
        SetTheServersClock((now / Day + 1) * Day - 60 - now);
        using var tour = new Tour(inWindow: true, dataFolder: Data);
        var ui = tour.UI;
        ui.Click("Skip");
        ui.Click("LayerMain/Shop");
        ui.WaitForText("New offers in 0:0");
        // The gift is taken before midnight so that its price, shown again at the end, proves a
        // renewed offer and not just a new countdown.
        ui.Click($"{FreeGift}/Price");
        ui.Click("PopupReward/Done");
        ui.WaitForShown($"{FreeGift}/SoldOut");

        // Only a countdown with 23 hours and fifty-odd minutes left matches, so this must be seen
        // within about ten minutes after midnight. The patience covers the minute still to run,
        // with room for a slow machine.
        ui.WaitUntil(
            () => ui.VisibleTexts.Any(text => text.StartsWith("New offers in 23:5", StringComparison.Ordinal)),
            () =>
                $"Past midnight the shop reads {string.Join(" | ", ui.VisibleTexts.Where(text => text.StartsWith("New offers", StringComparison.Ordinal)))}.",
            patienceSeconds: 180
        );
        ui.WaitForShown($"{FreeGift}/Price");
        tour.Screenshot("shop-next-day");
    }

    [Fact]
    public void A_server_started_on_a_clock_behind_the_time_it_holds_brings_its_midnight_to_the_shops_countdown()
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var midnight = (now / Day + 1) * Day;
        // Two minutes must be enough for the whole first visit, which has to end before the
        // midnight that the second tour waits for.
        var shortlyBefore = midnight - 120 - now;
        Visit(
            "shortly before midnight",
            shortlyBefore,
            tour =>
            {
                tour.UI.Click("Skip");
                tour.UI.Aim("LayerMain/Fight");
                return 0;
            }
        );
        var held = HeldTime();
        // Had the visit run past midnight, the server would already hold the new day, and the
        // second tour would wait for a change that is over. Ten seconds are kept as a margin.
        Assert.True(
            held < midnight - 10,
            $"The first visit ended {held - midnight} s from midnight, which it was to end before."
        );

        // The machine's clock an hour behind the time that the server holds.
        SetTheServersClock(shortlyBefore - 60 * 60);
        using var tour = new Tour(inWindow: true, dataFolder: Data);
        var ui = tour.UI;
        ui.Aim("LayerMain/Fight");
        ui.Click("LayerMain/Shop");
        // By the shifted clock midnight is still about an hour off. A countdown this short shows
        // that the server counts on from the time it holds.
        ui.WaitForText("New offers in 0:0");

        ui.WaitUntil(
            () => ui.VisibleTexts.Any(text => text.StartsWith("New offers in 23:5", StringComparison.Ordinal)),
            () =>
                $"Past the server's midnight the shop reads {string.Join(" | ", ui.VisibleTexts.Where(text => text.StartsWith("New offers", StringComparison.Ordinal)))}.",
            patienceSeconds: 240
        );
        ui.WaitForShown($"{FreeGift}/Price");
    }

    [Fact]
    public void A_mission_done_before_midnight_and_claimed_after_it_is_paid_by_its_day()
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // With now = 100000 this is 172800 - 3600 - 100000 = 69200. The two hours added later put
        // the server at 176400, an hour past midnight.
        var anHourBeforeMidnight = (now / Day + 1) * Day - 60 * 60 - now;
        SetTheServersClock(anHourBeforeMidnight);
        using var tour = new Tour(inWindow: false, dataFolder: Data, attachServer: true);
        var ui = tour.UI;
        ui.Click("Skip");
        ui.Aim("LayerMain/Fight");
        CollectTheLoot(tour);
        ui.Click("Bars/Tabs/Tab1");
        // Coming by is done again on the next day; the loot is not.
        ui.Click("LayerMissions/Claim");
        ui.Click("PopupReward/Done");
        ui.WaitForHidden("PopupReward");
        // The first claim has used up the mission for coming by, so the claim left for after
        // midnight is the loot's, which the new day alone could not have completed.
        ui.WaitForText("Collect the idle loot");
        ui.Aim("LayerMissions/Claim");
        // These are announced before the restart below, which breaks the game's connection.
        tour.Log.Expect("OnWebSocketError");
        tour.Log.Expect("Connection refused");
        tour.Log.Expect("The error code = 4");

        // The screen stays open while the server's day ends.
        SetTheServersClock(anHourBeforeMidnight + 2 * 60 * 60);
        AttachedServer.StartAgain(Data);
        ui.Click("LayerMissions/Claim");

        // Waiting for either answer lets a refused claim fail at once with the texts on the
        // screen, instead of running out of patience.
        ui.WaitUntil(
            () => ui.IsShown("PopupReward/Done") || ui.IsShown("PopupMgr/Toast"),
            () => "The claim gave neither its reward nor a word."
        );
        Assert.True(
            ui.IsShown("PopupReward/Done"),
            $"The mission done before midnight was not paid: {string.Join(" | ", ui.VisibleTexts)}"
        );
        // The folder began with a new player, so the number is exact: the day before midnight and
        // the day after it.
        Assert.Equal(2, DaysPlayed());
        // The list is the new day's, whose coming by is done and not yet claimed.
        ui.Click("PopupReward/Done");
        ui.Aim("LayerMissions/Claim");
    }

    [Fact]
    public void After_the_machines_clock_moves_an_hour_on_the_loot_clock_takes_the_servers_count()
    {
        SetTheServersClock(0);
        using var tour = new Tour(inWindow: false, dataFolder: Data, attachServer: true);
        tour.UI.Click("Skip");
        tour.UI.Aim("LayerMain/Fight");
        Assert.True(Loot(tour) < 600, $"A new player's loot clock shows {tour.UI.TextOf(LootClock)}.");
        // The game's socket breaks with its server, and its client says so.
        tour.Log.Expect("OnWebSocketError");
        tour.Log.Expect("Connection refused");
        tour.Log.Expect("The error code = 4");

        // Its own server, started again by the game, counts by the machine's clock an hour on, as the game does.
        SetTheServersClock(60 * 60);
        AttachedServer.StartAgain(Data);
        ((Engine.HeadlessHost)tour.Host).ClockMoved = TimeSpan.FromHours(1);

        // The chest held under ten minutes before, so a full hour comes from the moved clocks and
        // not from waiting.
        tour.UI.WaitUntil(
            () => Loot(tour) >= 60 * 60,
            () => $"An hour on, the loot clock shows {tour.UI.TextOf(LootClock)}."
        );
    }

    static void SetTheServersClock(long offsetSeconds) =>
        Environment.SetEnvironmentVariable(
            "VORLUND_SERVER_CLOCK_OFFSET",
            offsetSeconds.ToString(CultureInfo.InvariantCulture)
        );

    /// <summary>
    /// Plays one tour on the shared data folder with the server's clock at the given offset, and
    /// hands back what the play returns. The tour is disposed before the caller goes on, so the
    /// next visit can start on the same folder.
    /// </summary>
    T Visit<T>(string name, long offsetSeconds, Func<Tour, T> play)
    {
        walked.Add(name);
        SetTheServersClock(offsetSeconds);
        using var tour = new Tour(inWindow: true, dataFolder: Data);
        // The first visit's own steps click Skip and then aim at the lobby. Later visits have no
        // Skip to click, so the lobby is aimed at here before the play begins.
        if (walked.Count > 1)
            tour.UI.Aim("LayerMain/Fight");
        var result = play(tour);
        tour.Screenshot($"days-away-{walked.Count}");
        return result;
    }

    /// <summary>Whether the shop gave its free gift.</summary>
    static bool TakeTheGift(Tour tour)
    {
        var ui = tour.UI;
        ui.Click("LayerMain/Shop");
        ui.WaitForText("New offers in");
        var rubies = UserData.Instance.GetItemCountByIndex(Ruby);
        // A gift already taken is pressed too, on its sold-out mark, so that the refusal comes
        // from the game's answer and not from the look of the button.
        ui.Click($"{FreeGift}/{(ui.IsShown($"{FreeGift}/Price") ? "Price" : "SoldOut")}");
        ui.WaitUntil(
            () => ui.IsShown("PopupReward/Done") || ui.IsShown("PopupMgr/Toast"),
            () => "The gift's press gave neither the gift nor a word."
        );
        var given = ui.IsShown("PopupReward/Done");
        if (given)
        {
            Assert.True(UserData.Instance.GetItemCountByIndex(Ruby) > rubies);
            ui.Click("PopupReward/Done");
        }
        // A toast still showing would pass for the answer to the next press.
        ui.WaitForHidden("PopupMgr/Toast");
        ui.Click("PopupShop/Close");
        ui.WaitForHidden("PopupShop");
        return given;
    }

    /// <summary>
    /// The reward popup is required even when the chest holds only seconds of loot, as on the visit
    /// a day back. It must be hidden again before the next click.
    /// </summary>
    static void CollectTheLoot(Tour tour)
    {
        tour.UI.Click("LayerMain/Idle");
        tour.UI.WaitForShown("PopupReward/Done");
        tour.UI.Click("PopupReward/Done");
        tour.UI.WaitForHidden("PopupReward");
    }

    /// <param name="keeps">How long the letter says that it keeps, where it is there.</param>
    static bool HasTheWelcomeLetter(Tour tour, string? keeps = null)
    {
        var ui = tour.UI;
        ui.Click("LayerMain/Mail");
        // An empty mailbox has its own text, so a missing letter is told apart from a mailbox that
        // has not loaded yet.
        ui.WaitUntil(
            () => ui.VisibleTexts.Any(text => text is "Welcome to Vorlund" or "No letters today."),
            () => "The mailbox shows neither a letter nor that it is empty."
        );
        var kept = ui.VisibleTexts.Contains("Welcome to Vorlund");
        // Where the letter is missing the days are not checked; the caller fails on the returned
        // value with its own message.
        if (keeps is not null && kept)
        {
            Assert.Contains(keeps, ui.VisibleTexts);
            // The second word is the number of days: "Kept 29 more days" gives days-away-mail-29.
            tour.Screenshot($"days-away-mail-{keeps.Split(' ')[1]}");
        }
        ui.Click("PopupMail/Close");
        ui.WaitForHidden("PopupMail");
        return kept;
    }

    /// <summary>The seconds of loot that the lobby's clock shows, such as "1:02:03".</summary>
    static int Loot(Tour tour) =>
        tour
            .UI.TextOf(LootClock)
            .Split(':')
            .Aggregate(0, (seconds, part) => seconds * 60 + int.Parse(part, CultureInfo.InvariantCulture));

    /// <summary>The latest time that the server has seen, in Unix seconds, as it keeps it.</summary>
    long HeldTime()
    {
        // Without pooling, closing the connection lets go of the file, so none is held open when a
        // server starts on it or the folder is deleted.
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(Data, "server", "state.db")};Pooling=False"
        );
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT latest_ms FROM clock";
        // Milliseconds become whole seconds, rounded down, to compare with the Unix seconds of the
        // tests.
        return (long)query.ExecuteScalar()! / 1000;
    }

    /// <summary>The days on which the player's missions started again, as the server keeps them.</summary>
    int DaysPlayed()
    {
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(Data, "server", "state.db")};Pooling=False"
        );
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT json FROM player_states";
        // Only the first row is read, which is enough while the folder holds one player. A missing
        // row or field throws here rather than counting as zero.
        return (int)JsonNode.Parse((string)query.ExecuteScalar()!)!["DaysPlayed"]!;
    }
}
