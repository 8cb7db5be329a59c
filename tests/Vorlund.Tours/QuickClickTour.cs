using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>Quick clicks, all given between two frames, as a mouse gives them to the window system.</summary>
public sealed class QuickClickTour
{
    [Fact]
    public void A_press_and_a_release_that_come_between_two_frames_are_still_a_click()
    {
        using var tour = Tour.InLobby();
        using var devices = FakeDevices.Open(tour);
        var shop = tour.UI.Aim("LayerMain/Shop");
        devices.MoveTo(shop);
        tour.UI.WaitUntil(() => Vector2.Distance(Input.PointerPosition, shop) < 2, () => "The pointer did not come.");

        // Both reach the window before its next poll.
        devices.Click();
        tour.UI.WaitForShown("PopupShop");
    }

    [Fact]
    public void Three_quick_clicks_on_Level_up_or_New_Guild_act_as_one()
    {
        using var tour = Tour.InLobby();
        using var devices = FakeDevices.Open(tour);
        var walk = QuickPressWalk.InWindow(tour, devices);
        var level = UserData.Instance.GetHighHeroLevel();
        var gold = PatientPlayer.GoldOwned;

        walk.PressAlong(["Bars/Tabs/Tab2", "LayerHeroes/HeroBoxLarge"], "LayerHeroDetail/LevelUp", presses: 3);
        var spent = gold - PatientPlayer.GoldOwned;
        walk.PressAlong(["LayerMain/Guild"], "PopupLayerGuild/Create", presses: 3);

        Assert.True(walk.Problems.Count == 0, string.Join("\n", walk.Problems));
        Assert.Equal(level + 1, UserData.Instance.GetHighHeroLevel());
        Assert.Equal(100, spent);
        tour.UI.WaitUntil(() => GuildMgr.Instance.IsInGuild(), () => "No guild was founded.");
    }

    [Fact]
    public void Two_or_three_quick_presses_on_a_button_that_asks_a_server_or_changes_the_screen_act_as_one()
    {
        using var tour = Tour.InLobby(inWindow: false);
        var walk = QuickPressWalk.Queued(tour);

        try
        {
            walk.Walk();
            walk.CaveResult();
        }
        catch (Exception stopped) when (walk.Problems.Count > 0)
        {
            Assert.Fail($"{string.Join("\n", walk.Problems)}\nThen: {stopped.Message}");
        }

        var counts =
            $"{walk.Found} buttons found, {walk.OfTheKind} of them asked a server or changed the screen,"
            + $" {walk.Pressed} presses given, {walk.Problems.Count} faults. Reached: {walk.Reached}.";
        WalkCounts.Note("quick-presses", counts);
        Assert.True(walk.Problems.Count == 0, $"{counts}\n{string.Join("\n", walk.Problems)}");
    }
}
