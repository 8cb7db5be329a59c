/*
 * Plays through the menus and battles by pressing named UI paths, and checks that each flow ends
 * where it should and that texts, plates and popups do not collide. Each test makes its own tour
 * and disposes it at the end, so the steps within a test depend on each other but not on other
 * tests. Layout is judged by ScreenInspection, which gives lines of text, none when it finds
 * nothing; they become the failure message. The plate helpers search what is drawn at that moment
 * and give null when nothing fits, so battle tests ask them again frame after frame.
 */
using Vorlund.Client;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

public sealed class MenuTour
{
    /// <summary>The phone window always; a tall and a wide one in the long form, as each visit takes minutes.</summary>
    public static readonly TheoryData<string, int, int> Windows = Soak.IsOn
        ? new()
        {
            { "", 540, 960 },
            { "tall-", 1080, 1920 },
            { "wide-", 1024, 600 },
        }
        : new() { { "", 540, 960 } };

    /// <summary>
    /// One player goes through the whole visit, so each step starts from what the last one left.
    /// The pet is visited once in Korean and once more after the switch back to English.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_screen_does_its_work_and_reads_well_in_both_languages(string window, int width, int height)
    {
        using var tour = NewPlayer(width, height);
        var screens = new ScreenVisit(tour, window);
        screens.Open();
        screens.PlayThrough();
        screens.SwitchToKorean();
        screens.LookAround();
        screens.VisitPet();
        screens.SwitchToEnglish();
        screens.VisitPet();
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_korean_player_starts_in_korean(string window, int width, int height)
    {
        // Declared before the tour, and so disposed after it: using declarations end in reverse
        // order, and the tour keeps its data in this folder.
        using var folder = new TemporaryFolder();
        // Written before the tour is made, for the language must be there when the client starts.
        // The cast stores the language as its number, not its name.
        folder.Write("data/preferences.json", $$"""{ "lang_type": {{(int)SystemLanguage.Korean}} }""");
        using var tour = NewPlayer(width, height, folder.PathOf("data"));
        // No switch is made here: the visit is told to expect Korean from the first screen on.
        new ScreenVisit(tour, window, isKorean: true).Open();
    }

    /// <summary>A player's first run, as a player sees it: with the cut-scene and the tutorials.</summary>
    static Tour NewPlayer(int width, int height, string? dataFolder = null)
    {
        // The caller owns the tour and must dispose it. Without a data folder, null is handed on
        // to the tour.
        var tour = new Tour(inWindow: true, dataFolder: dataFolder, screenSize: new(width, height), development: false);
        // Removed at once, before the caller takes a step, since the tutorials stay away while
        // this object is in the scene.
        Scenes.Find<TutorialsOff>()!.DestroyNow();
        return tour;
    }

    [Theory]
    [InlineData("Arena")]
    [InlineData("Advanced")]
    [InlineData("Boss")]
    [InlineData("Tower")]
    public void A_challenge_plays_to_its_result(string challenge)
    {
        using var tour = Tour.InLobby(inWindow: false);
        var ui = tour.UI;
        ui.Click("Bars/Tabs/Tab5");
        ui.Click($"LayerChallenges/{challenge}");
        // The two arenas put a list of opponents before the deck, while the boss and the tower
        // lead straight to it. For "Arena" the presses are Tab5, Arena, the opponent's Fight, then
        // the deck's Fight.
        if (challenge is not ("Boss" or "Tower"))
            ui.Click("PopupOpponents/Fight");
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        // The button is part of the battle's display, so it is pressed only once the replay runs.
        ui.Click("LayerBattleViewer/Speed");
        ui.Click("LayerBattleViewer/Speed");
        tour.WaitForResult();
        ui.Click("PopupViewerResult/Leave");
        // Leaving the result must lead back to the challenges, where the battle was chosen.
        ui.WaitForShown("LayerChallenges");
    }

    // The boss stands tall at the back of its board, so that its plate comes close to the powers over the board.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(594, 1056)]
    [InlineData(360, 640)]
    public void The_plate_over_the_cave_s_boss_is_seen_whole_beside_the_powers(int width, int height)
    {
        using var tour = Tour.InLobby(inWindow: true, screenSize: new(width, height));
        var ui = tour.UI;
        ui.Click("Bars/Tabs/Tab5");
        ui.Click("LayerChallenges/Boss");
        // Aimed at and not pressed: the deck must be ready, but the battle must not start, as the
        // plate is looked at here.
        ui.Aim("LayerBattleReady/Fight");
        tour.Still($"deck-boss-{width}x{height}");

        var problems = ScreenInspection.Problems(isKorean: false, []);

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // The boss stands at the back of its board, right under the panel of its health and of the rewards it pays.
    [Theory]
    [InlineData(594, 1056)]
    [InlineData(360, 640)]
    public void In_the_cave_the_boss_s_plate_and_the_texts_that_rise_off_it_keep_clear_of_its_panel(
        int width,
        int height
    )
    {
        using var tour = Tour.InLobby(inWindow: true, screenSize: new(width, height));
        var ui = tour.UI;
        ui.Click("Bars/Tabs/Tab5");
        ui.Click("LayerChallenges/Boss");
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        // Kept outside the callback, as they gather over many frames: the first problems found,
        // and whether a word and a number have been seen yet.
        var (problems, sawWord, sawNumber) = (new List<string>(), false, false);

        // A text flies for a second of the battle's time, and a skill's camera may hide the display after a part of
        // it: every frame is looked at, for a frame of a loaded machine may last longer than that part.
        tour.WatchBattle(
            () =>
            {
                // Once a crowded frame has been found, the count stops further inspections, so the
                // lines and the picture belong to the same frame. The watch itself goes on and
                // fails only after the battle has been seen.
                if (problems.Count == 0 && ScreenInspection.Problems(isKorean: false, []) is { Count: > 0 } found)
                {
                    problems.AddRange(found);
                    tour.Screenshot($"cave-boss-{width}x{height}-crowded");
                }
                // With the plate out of sight there is nothing to measure the texts against, so
                // the watch goes on to the next frame.
                if (BossPlate() is not { } plate)
                    return false;
                var (word, number) = (IsRisingOff<BattleViewerBuff>(plate), IsRisingOff<BattleViewerDamage>(plate));
                // The flags are updated after this test, so the first frame with both is pictured
                // if only one kind was seen before. With a word alone in frame 1 and both in
                // frames 2 and 3, frame 2 is pictured and frame 3 is not.
                if (word && number && !(sawWord && sawNumber))
                    tour.Screenshot($"cave-boss-{width}x{height}");
                (sawWord, sawNumber) = (sawWord || word, sawNumber || number);
                // Once both have been seen, until the display shows them no more.
                return sawWord && sawNumber && !word && !number;
            },
            () => $"The boss was not seen with a word ({sawWord}) and a number ({sawNumber}) rising off its plate."
        );

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // A skill's banner flashes up over the plates beside its caster, and the look above may fall in that moment; left
    // standing there, the banner would hide them.
    [Fact]
    public void A_skill_banner_that_flashes_over_a_plate_hides_nothing_but_one_that_stays_there_does()
    {
        // The point in the banner's animation, in its own time, at which it is held; the alpha
        // check below makes sure that it is fully visible there.
        const float MidFlash = 0.6f;
        using var tour = Tour.InLobby(inWindow: true, screenSize: new(594, 1056));
        var ui = tour.UI;
        ui.Click("Bars/Tabs/Tab5");
        ui.Click("LayerChallenges/Boss");
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        // The wait comes before the battle is stopped, since no plate would come into sight while
        // time stands still.
        ui.WaitUntil(() => AllyPlate() is not null, () => "No ally's plate is shown.");
        // The battle holds still, so that the plate stays where the banner is put.
        Time.TimeScale = 0;
        var plate = AllyPlate()!;
        var layer = ui.Find("LayerBattleViewer").GetComponent<LuaLayerBase>()!;
        // The banner is called up directly, so the test need not wait for a hero to use a skill.
        Scenes.Find<BattleViewerUI>()!.SkillUsePlay(BattleViewer.Instance.GetViewerHero(Side.Ally, 1)!, true);
        // Single throws unless exactly one such state is playing, so this also proves that the
        // banner's animation has begun. A speed of 0 holds it at that moment while it still counts
        // as playing.
        var flash = layer.Anim!.States.Single(state => state.Name.EndsWith("Event3") && state.IsPlaying);
        (flash.Time, flash.Speed) = (MidFlash, 0);
        var banner = ui.Find("LayerBattleViewer/SkillUse/Box/Banner");
        // The banner hangs under another parent than the plate, so the plate's centre is taken to
        // the screen and from there to a world point in the plane of the banner's parent, through
        // that canvas's camera.
        var over = RectTransformUtility.ScreenRect(plate.RectTransform).Center;
        RectTransformUtility.ScreenPointToWorldPoint(
            (RectTransform)banner.Parent!,
            over,
            banner.GetComponentInParent<Canvas>()!.EventCamera,
            out var place
        );
        banner.Position = place;
        // Lets the moved banner be drawn before its alpha and what it covers are read.
        ui.Step(2);
        Assert.True(banner.GetComponent<CanvasGroup>()!.Alpha > 0.99f, "The banner is not at the height of its flash.");
        tour.Screenshot("banner-flashing-over-a-plate");
        var flashing = BannerCovers();

        // Takes the animation away but keeps the banner in the same place, at full alpha and size.
        // The two looks then differ in whether the banner is passing or there to stay.
        layer.StopAnimation("Event3", common: false);
        (banner.GetComponent<CanvasGroup>()!.Alpha, banner.LocalScale) = (1, Vector3.One);
        ui.Step(2);
        var standing = BannerCovers();
        // The time scale is static, so it is set back before the closing asserts, either of which
        // may throw.
        Time.TimeScale = 1;

        Assert.True(flashing.Count == 0, string.Join("\n", flashing));
        Assert.Contains(standing, line => line.StartsWith("The plate ") && line.Contains("/SkillUse/Box/Banner/"));

        // Keeps only the lines that name the skill banner; whatever else the halted battle shows
        // is not this test's concern.
        static List<string> BannerCovers() =>
            [.. ScreenInspection.Problems(isKorean: false, []).Where(line => line.Contains("/SkillUse/"))];
    }

    /// <summary>
    /// Finds the first drawn health bar on an ally's plate, or null. The background's scale is
    /// tested because a display shrunk to nothing still has its objects in the scene.
    /// </summary>
    static Image? AllyPlate() =>
        UIQuery
            .Drawn.OfType<Image>()
            .FirstOrDefault(image =>
                image.SceneObject.Name == "Health"
                && image.Transform.Parent?.SceneObject.Name == "Plate"
                && image.GetComponentInParent<BattleViewerHeroStatus>()
                    is { TargetTeam: Side.Ally, _bg: { } background }
                && background.Transform.LocalScale.X > 0
            );

    /// <summary>
    /// Where the bar of the boss's plate is on the screen, if it is in sight: while a skill's camera plays, the
    /// display is shrunk to nothing.
    /// </summary>
    static Rect? BossPlate()
    {
        // Starts from any drawn image and climbs to the status it belongs to. Images outside a
        // status give null, which the pattern below turns away.
        var plate = UIQuery
            .Drawn.OfType<Image>()
            .Select(image => image.GetComponentInParent<BattleViewerHeroStatus>())
            .FirstOrDefault(status =>
                status is { TargetTeam: Side.Enemy, _bg: { } background } && background.Transform.LocalScale.X > 0
            );
        // The bar must also have a width on the screen, so that a caller gets null and not an
        // empty rectangle to measure against.
        return plate?._bg is { } bar && RectTransformUtility.ScreenRect(bar.RectTransform) is { Width: > 0 } place
            ? place
            : null;
    }

    /// <summary>Whether a text of that kind is shown over the boss's plate, as one that a blow on the boss sends up.</summary>
    static bool IsRisingOff<T>(Rect plate)
        where T : FloatingText =>
        UIQuery
            .Drawn.OfType<Text>()
            .Where(text => text.Content.Trim().Length > 0 && text.GetComponentInParent<T>() is not null)
            .Select(text => RectTransformUtility.ScreenRect(text.RectTransform).Center)
            .Any(center => center.X > plate.XMin && center.X < plate.XMax && Math.Abs(center.Y - plate.Center.Y) < 150);

    [Fact]
    public void The_challenges_fit_between_the_bars_and_each_arena_scrolls_to_its_last_opponent()
    {
        using var tour = Tour.InLobby(inWindow: true);
        var ui = tour.UI;
        ui.Click("Bars/Tabs/Tab5");
        ui.Aim("LayerChallenges/Tower");
        tour.Still("challenges-list");
        AssertNoSpills();

        foreach (var arena in new[] { "Arena", "Advanced" })
        {
            ui.Click($"LayerChallenges/{arena}");
            ui.Aim("PopupOpponents/Fight");
            tour.Still($"opponents-{arena.ToLowerInvariant()}");
            AssertNoSpills();

            // Indexes start at 0, so the last opponent of 20 is at 19. The two arenas keep their
            // matches in separate tables, each with its own count.
            var last =
                arena == "Arena"
                    ? InfoBattleMatch.GetInfoArenaMatchByIndex(InfoBattleMatch.GetInfoArenaMatchCount() - 1)
                    : InfoBattleMatch.GetInfoArenaAdvancedMatchByIndex(
                        InfoBattleMatch.GetInfoArenaAdvancedMatchCount() - 1
                    );
            var lastName = InfoPersonal.GetInfoPersonal(last.usid).user_nickname;
            // Scrolling alone proves nothing: the wait below needs the last opponent's name on a
            // card whose button can be reached.
            ui.Scroll("PopupOpponents/Fight", 20);
            ui.WaitUntil(
                () => ui.FindAll("PopupOpponents/Card").Any(card => IsInViewWithItsFight(card, lastName)),
                () => $"The last opponent, {lastName}, cannot be scrolled to with its Fight button in view."
            );
            tour.Still($"opponents-{arena.ToLowerInvariant()}-scrolled");
            AssertNoSpills();
            ui.Click("PopupOpponents/Close");
            // The next arena's button lies behind this popup, so the popup must be gone before the
            // loop goes on.
            ui.WaitForHidden("PopupOpponents");
        }
    }

    [Fact]
    public void On_each_heros_story_page_a_long_tribe_is_as_large_as_the_other_kinds()
    {
        using var tour = Tour.InLobby(inWindow: true);
        var ui = tour.UI;
        ui.Click("Bars/Tabs/Tab2");
        ui.Aim("LayerHeroes/HeroBoxLarge");
        // The cards pop in one after the other, and take a press only once in place.
        ui.Step(30);
        ui.Click("LayerHeroes/HeroBoxLarge");
        ui.Aim("LayerHeroDetail/LevelUp");
        ui.Click("Pages/Tab3");
        ui.WaitForShown("LayerHeroDetail/Facts/Value");
        // Heroes with the same index count once: owning 1, 1 and 2 gives two pages to look at.
        var heroes = UserData.Instance.DictHero.Values.Select(hero => hero.Index).Distinct().Count();
        for (var hero = 0; hero < heroes; hero++)
        {
            tour.Still($"hero-story-{hero + 1}");
            // Takes the font size that best fit settled on, not the one that was set. A long tribe
            // shrunk by itself would give, say, 24, 24 and 20, which is two sizes and fails; an
            // empty list gives none and fails as well.
            var sizes = ui.FindAll("LayerHeroDetail/Facts/Value")
                .Select(value => value.GetComponent<Text>()!)
                .Select(value => (value.Content, Size: value.Generate().FontSizeUsedForBestFit))
                .ToList();
            Assert.True(
                sizes.Select(value => value.Size).Distinct().Count() == 1,
                $"The hero's kinds are drawn in more than one size: {string.Join(", ", sizes)}"
            );
            ui.Click("LayerHeroDetail/Next");
            // Gives the next hero's page a few frames to fill before it is pictured and measured.
            ui.Step(3);
        }
    }

    [Fact]
    public void The_language_rows_picture_follows_each_switch_of_the_language()
    {
        using var tour = Tour.InLobby(inWindow: true);
        var ui = tour.UI;
        ui.Click("LayerMain/Settings");
        // Korean comes first, so that both steps are real changes. The title is waited for before
        // the picture is read, as it tells that the switch has taken effect.
        foreach (
            var (tab, title, picture, shot) in new[]
            {
                ("Choice/Tab2", "설정", "icon_language_ko", "settings-korean"),
                ("Choice/Tab1", "Settings", "icon_language", "settings-english-again"),
            }
        )
        {
            ui.Click(tab);
            ui.WaitForText(title);
            tour.Still(shot);
            Assert.Equal(picture, ui.Find<Image>("PopupSettings/Language/Picture").ActiveSprite?.Name);
        }
        ui.Click("PopupSettings/Close");
        ui.WaitForHidden("PopupSettings");
        // Opened afresh, the popup must show the right picture from the start, and not only in
        // answer to a switch.
        ui.Click("LayerMain/Settings");
        ui.Aim("PopupSettings/Close");
        Assert.Equal("icon_language", ui.Find<Image>("PopupSettings/Language/Picture").ActiveSprite?.Name);
    }

    [Fact]
    public void The_lobbys_level_stands_beside_its_experience_bar()
    {
        using var tour = Tour.InLobby(inWindow: true);
        var ui = tour.UI;
        ui.Aim("LayerMain/Fight");
        var level = ui.Find<Text>("Bars/Top/Level/Text");
        // The level is filled in after the lobby appears; measuring earlier would judge the text
        // without its words.
        ui.WaitUntil(() => level.Content.Contains("Lv."), () => $"The lobby's level reads \"{level.Content}\".");
        tour.Still("lobby-level");
        var words = RectTransformUtility.ScreenRect(level.RectTransform);
        var bar = RectTransformUtility.ScreenRect(ui.Find("Bars/Top/Level/Bar"));
        Assert.False(words.Overlaps(bar), $"The level's words at {words} lie on its bar at {bar}.");
    }

    /// <summary>What a popup's shade hides crowds nothing, not even a card of the popup that lies over it.</summary>
    [Fact]
    public void A_red_dot_under_a_popups_card_crowds_nothing()
    {
        using var tour = Tour.InLobby(inWindow: true);
        var ui = tour.UI;
        var mail = ui.Find<ButtonBase>("LayerMain/Mail");
        // The dot is switched on by hand, so the test does not depend on there being unread mail.
        mail.ShowAlarm(true);
        ui.Click("LayerMain/Bag");
        ui.Aim("PopupBag/Close");
        var well = ui.Find("PopupBag/Well");
        // A card made for this test can be laid anywhere, without changing what the bag's own list
        // holds.
        var card = ResourceMgr.CreateUIModel("PetBox", well)!.GetComponent<RectTransform>()!;
        var dot = RectTransformUtility.ScreenRect(mail.ButtonAlarm!.RectTransform).Center;
        // The dot belongs to the lobby and the card to the popup, so the dot's place on the screen
        // is turned into a world point in the plane of the card's parent.
        RectTransformUtility.ScreenPointToWorldPoint(
            well,
            dot,
            well.GetComponentInParent<Canvas>()!.EventCamera,
            out var underTheDot
        );
        card.Position = underTheDot;
        tour.Still("bag-over-a-dot");
        // Guards the check below, which would pass without testing anything if the card had missed
        // the dot.
        Assert.True(
            RectTransformUtility.ScreenRect(card).Contains(dot),
            "The popup's card does not lie over the lobby's dot."
        );

        // Only crowding counts here: a card laid by hand may break other layout rules.
        var crowding = ScreenInspection.Problems(isKorean: false, []).Where(line => line.Contains(" crowds ")).ToList();

        Assert.True(crowding.Count == 0, string.Join("\n", crowding));
    }

    static void AssertNoSpills()
    {
        // Gathered into a list once, so that the count and the message come from the same look at
        // the screen.
        var spills = ScreenInspection.Spills().ToList();
        Assert.True(spills.Count == 0, string.Join("\n", spills));
    }

    /// <summary>
    /// A card without a name text compares null with the name and is passed over. A Fight button
    /// that exists is not enough: some point of it must be open to a press, which fails while it is
    /// scrolled out or covered.
    /// </summary>
    static bool IsInViewWithItsFight(RectTransform card, string name) =>
        card.Find("Name")?.GetComponent<Text>()?.Content == name
        && card.Find("Fight") is RectTransform fight
        && UIQuery.ReachablePoint(fight) is not null;

    [Fact]
    public void The_advanced_arenas_bots_know_their_power_before_a_match_list_is_asked_for()
    {
        using var tour = Tour.InLobby(inWindow: false);
        var ui = tour.UI;
        ui.Click("Bars/Tabs/Tab5");
        // Goes no further than the challenges, as opening an arena would ask for the match list
        // that this test must do without.
        ui.WaitForShown("LayerChallenges/Advanced");

        var bots = DataMgr.GetDynamicList("AdvancedBot")!;
        // The powers may come in over several frames, so this waits until each bot has one above 0
        // and names those that do not if it fails.
        ui.WaitUntil(
            () => bots.All(bot => bot.GetValue("arena_advanced_power") > 0),
            () =>
                $"Bots without a power: {string.Join(", ", bots.Where(bot => bot.GetValue("arena_advanced_power") <= 0).Select(bot => bot.Key1))}."
        );
    }

    [Fact]
    public void Backing_out_of_the_deck_brings_back_the_opponents_it_was_chosen_from()
    {
        using var tour = Tour.InLobby(inWindow: true);
        var ui = tour.UI;
        var scene = SceneMain.Instance!;
        ui.Click("Bars/Tabs/Tab5");
        ui.Click("LayerChallenges/Arena");
        ui.Click("PopupOpponents/Fight");
        ui.WaitForShown("LayerBattleReady/Leave");
        // While the deck is shown, the opponents' popup is not open but held ready, which is what
        // lets Leave bring it back.
        Assert.True(scene.IsLuaTempReady("PopupOpponents"));
        Assert.False(scene.IsLuaPopup(""));

        ui.Click("LayerBattleReady/Leave");
        ui.WaitForShown("PopupOpponents/Fight");
        Assert.False(scene.IsLuaTempReady(""));
        ui.Step(30);
        tour.Screenshot("opponents-again");

        // Going on to the battle is the other way out of the deck: the popup held ready must then
        // be dropped, not brought back.
        ui.Click("PopupOpponents/Fight");
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        Assert.Empty(scene.LuaTempReadyList);
        Assert.False(scene.IsLuaPopup("PopupOpponents"));
    }

    /// <summary>
    /// On a slow machine a popup's opening is over in a frame or two, while its list still binds its cells out of
    /// sight; the player presses the first opponent's button as soon as it shows.
    /// </summary>
    [Fact]
    public void On_a_slow_machine_an_opponent_is_chosen_as_soon_as_the_list_shows()
    {
        const float SlowFrameSeconds = 0.25f;
        // The cast below holds because a tour without a window runs on the headless host. The
        // frame length is changed only once the lobby is reached, so just the steps under test are
        // slow, at four frames a second.
        using var tour = Tour.InLobby(inWindow: false);
        ((HeadlessHost)tour.Host).FrameSeconds = SlowFrameSeconds;
        var ui = tour.UI;
        ui.Click("Bars/Tabs/Tab5");
        ui.Click("LayerChallenges/Arena");
        ui.Click("PopupOpponents/Fight");
        ui.WaitForShown("LayerBattleReady/Leave");
        Assert.True(SceneMain.Instance!.IsLuaTempReady("PopupOpponents"));
    }

    [Fact]
    public void A_rift_battle_plays_its_cards_to_the_end()
    {
        using var tour = Tour.InLobby(inWindow: false);
        var ui = tour.UI;
        ui.Click("Bars/Tabs/Tab5");
        ui.Click("LayerChallenges/Rift");
        ui.WaitForText("Rift: Step 1");
        // The mark is a thing in the world, so the map is given time to settle before its place on
        // the screen is worked out.
        ui.Step(120);
        var mark = Engine.Rendering.Camera.Main!.WorldToScreenPoint(
            GameCtrl.Instance.TileMap!.Transform.Find("Mark")!.Position
        );
        // The mark has no UI path, so the press goes to the point where the main camera shows it.
        ui.Click(new System.Numerics.Vector2(mark.X, mark.Y));
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        AssertCardsAwayWhileARoundPlays(tour, "the first round");
        // The cards come back when the round is over, and one can be played only once it takes a
        // press.
        ui.WaitUntil(() => ui.Find<VorButton>("Rift/Cards/Card3").interactable);
        ui.Click("Rift/Cards/Card3");
        AssertCardsAwayWhileARoundPlays(tour, "the round after a card");
        ui.Click("LayerBattleViewer/Speed");
        ui.Click("LayerBattleViewer/Speed");
        // Hands over the remaining rounds, for which no further card is pressed here.
        ui.Click("Rift/Cards/Auto");
        tour.WaitForResult();
    }

    /// <summary>The row of cards stands over the board's back line, so it is away while a round plays.</summary>
    static void AssertCardsAwayWhileARoundPlays(Tour tour, string round)
    {
        // Waits for a frame in which a turn plays and looks in that same moment: between rounds
        // the cards are rightly shown.
        tour.WatchBattle(() => BattleViewer.Instance.IsAction, () => $"No turn of {round} plays.");
        Assert.False(tour.UI.IsShown("Rift/Cards/Card1"), $"The row of cards stands over the board during {round}.");
    }
}
