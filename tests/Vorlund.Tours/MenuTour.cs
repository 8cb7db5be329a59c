using Vorlund.Client;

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
        using var folder = new TemporaryFolder();
        folder.Write("data/preferences.json", $$"""{ "lang_type": {{(int)SystemLanguage.Korean}} }""");
        using var tour = NewPlayer(width, height, folder.PathOf("data"));
        new ScreenVisit(tour, window, isKorean: true).Open();
    }

    /// <summary>A player's first run, as a player sees it: with the cut-scene and the tutorials.</summary>
    static Tour NewPlayer(int width, int height, string? dataFolder = null)
    {
        var tour = new Tour(inWindow: true, dataFolder: dataFolder, screenSize: new(width, height), development: false);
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
        if (challenge is not ("Boss" or "Tower"))
            ui.Click("PopupOpponents/Fight");
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        ui.Click("LayerBattleViewer/Speed");
        ui.Click("LayerBattleViewer/Speed");
        tour.WaitForResult();
        ui.Click("PopupViewerResult/Leave");
        ui.WaitForShown("LayerChallenges");
    }

    [Fact]
    public void The_advanced_arenas_bots_know_their_power_before_a_match_list_is_asked_for()
    {
        using var tour = Tour.InLobby(inWindow: false);
        var ui = tour.UI;
        ui.Click("Bars/Tabs/Tab5");
        ui.WaitForShown("LayerChallenges/Advanced");

        var bots = DataMgr.GetDynamicList("AdvancedBot")!;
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
        Assert.True(scene.IsLuaTempReady("PopupOpponents"));
        Assert.False(scene.IsLuaPopup(""));

        ui.Click("LayerBattleReady/Leave");
        ui.WaitForShown("PopupOpponents/Fight");
        Assert.False(scene.IsLuaTempReady(""));
        ui.Step(30);
        tour.Screenshot("opponents-again");

        ui.Click("PopupOpponents/Fight");
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        Assert.Empty(scene.LuaTempReadyList);
        Assert.False(scene.IsLuaPopup("PopupOpponents"));
    }

    [Fact]
    public void A_rift_battle_plays_its_cards_to_the_end()
    {
        using var tour = Tour.InLobby(inWindow: false);
        var ui = tour.UI;
        ui.Click("Bars/Tabs/Tab5");
        ui.Click("LayerChallenges/Rift");
        ui.WaitForText("Rift: Step 1");
        ui.Step(120);
        var mark = Engine.Rendering.Camera.Main!.WorldToScreenPoint(
            GameCtrl.Instance.TileMap!.Transform.Find("Mark")!.Position
        );
        ui.Click(new System.Numerics.Vector2(mark.X, mark.Y));
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        ui.WaitUntil(() => ui.Find<VorButton>("Rift/Cards/Card3").interactable);
        ui.Click("Rift/Cards/Card3");
        ui.Click("LayerBattleViewer/Speed");
        ui.Click("LayerBattleViewer/Speed");
        ui.Click("Rift/Cards/Auto");
        tour.WaitForResult();
    }
}
