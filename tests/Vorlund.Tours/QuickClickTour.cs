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

        // Both reach the window before its next poll, once the lobby could have been seen.
        AwaitSight(tour);
        devices.Click();
        tour.UI.WaitForShown("PopupShop");
    }

    [Fact]
    public void A_double_tap_on_Battle_1_1_opens_the_deck_and_leaves_its_heroes_on_the_board()
    {
        using var tour = Tour.InLobby();
        using var devices = FakeDevices.Open(tour);
        // The deck is known once it has been opened.
        tour.UI.Click("LayerMain/Fight");
        tour.UI.WaitForShown("LayerBattleReady");
        var board = BoardOfTheFirstStage();
        tour.UI.Key(KeyCode.Escape);
        var fight = tour.UI.Aim("LayerMain/Fight");
        devices.MoveTo(fight);
        tour.UI.WaitUntil(() => Vector2.Distance(Input.PointerPosition, fight) < 2, () => "The pointer did not come.");

        AwaitSight(tour);
        // A person's pace: the frames run in between, and the deck is drawn before the second tap comes.
        devices.Click(2, apart: 0.25f);
        tour.UI.WaitForShown("LayerBattleReady");
        tour.UI.WaitUntil(() => !Input.HasPendingEvents && Input.TakesPresses);
        tour.UI.Step(6);

        Assert.Equal(board, BoardOfTheFirstStage());
        tour.Still("deck-after-a-double-tap");
    }

    /// <summary>A screen that has just come takes no press until it could have been seen, as a person sees it first.</summary>
    static void AwaitSight(Tour tour) =>
        tour.UI.WaitUntil(() => Input.TakesPresses, () => "The screen never came into sight.");

    static string BoardOfTheFirstStage() =>
        string.Join(
            ", ",
            Enumerable
                .Range(1, GameConfig.UNIT_EQUIP_MAX)
                .Select(slot => UserData.Instance.GetDeckInfoHero(type: 1, wave: 1, slot)?.Unique ?? 0)
        );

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
    public void A_persons_double_tap_on_Level_up_or_Battle_1_1_acts_as_one_in_real_time()
    {
        using var tour = Tour.InLobby();
        using var devices = FakeDevices.Open(tour);
        var walk = QuickPressWalk.InWindow(tour, devices);

        foreach (var apart in QuickPressWalk.PersonsPaces)
        {
            walk.PressAlong(["Bars/Tabs/Tab2", "LayerHeroes/HeroBoxLarge"], "LayerHeroDetail/LevelUp", 2, apart);
            walk.PressAlong([], "LayerMain/Fight", 2, apart);
        }

        Assert.True(walk.Problems.Count == 0, string.Join("\n", walk.Problems));
    }

    [Fact]
    public void A_press_after_an_answer_that_left_the_screen_where_it_was_is_taken_at_once()
    {
        using var lobby = new ProxiedLobby(inWindow: true);
        using var devices = FakeDevices.Open(lobby.Tour);
        var ui = lobby.UI;
        ui.Click("Bars/Tabs/Tab2");
        ui.Click("LayerHeroes/HeroBoxLarge");
        var levelUp = ui.Aim("LayerHeroDetail/LevelUp");
        devices.MoveTo(levelUp);
        ui.WaitUntil(() => Vector2.Distance(Input.PointerPosition, levelUp) < 2, () => "The pointer did not come.");
        AwaitSight(lobby.Tour);
        var level = UserData.Instance.GetHighHeroLevel();
        var answer = new TaskCompletionSource();
        lobby.Proxy.Spoil("level_up", Faults.Delay(answer.Task));

        devices.Click();
        ui.WaitUntil(() => lobby.Proxy.RequestsTo("level_up").Count == 1, () => "Level up asked nothing.");
        // The answer comes once a person's double tap of that press is long past.
        var asked = Time.UnscaledTime;
        ui.WaitUntil(() => Time.UnscaledTime > asked + 2 * Input.DoubleTapSeconds);
        answer.SetResult();
        ui.WaitUntil(() => !PopupMgr.Instance!.IsLoading(), () => "The answer never ended the wait.");
        devices.Click();

        ui.WaitUntil(
            () => lobby.Proxy.RequestsTo("level_up").Count == 2,
            () => "The press given just after the answer, on the screen that stayed, was dropped."
        );
        ui.WaitUntil(() => !PopupMgr.Instance!.IsLoading() && UserData.Instance.GetHighHeroLevel() == level + 2);
    }

    [Fact]
    public void Quick_presses_and_a_persons_double_tap_on_a_button_that_asks_a_server_or_changes_the_screen_act_as_one()
    {
        using var tour = Tour.InLobby(inWindow: false);
        // A member and an applicant for the player's guild, who start while the walk has begun.
        using var member = new OtherGame(tour.GatewayPath);
        using var applicant = new OtherGame(tour.GatewayPath);
        var company = new GuildCompany(tour, member, applicant);
        var walk = QuickPressWalk.Queued(tour);

        try
        {
            walk.Walk();
            walk.WalkAccount();
            walk.CaveResult();
            // The guild's rows of another player are walked from the guild of the player's own.
            company.Found("Quickhands");
            walk.Restock = company.Restore;
            walk.WalkGuild();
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
