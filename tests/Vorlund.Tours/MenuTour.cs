using Vorlund.Client;

namespace Vorlund.Tours;

public sealed class MenuTour
{
    [Fact]
    public void Every_menu_does_its_work_and_has_its_texts_in_both_languages()
    {
        using var tour = Tour.InLobby();
        var (ui, player) = (tour.UI, UserData.Instance);

        Visit(tour, "LayerMain/Mail", "PopupMail/Claim", "mail");
        ui.Click("PopupMail/Claim");
        ui.Click("PopupReward/Done");
        ui.Click("PopupMail/Close");
        Visit(tour, "LayerMain/Bag", "PopupBag/Content/0/ItemBox", "bag");
        ui.Click("PopupBag/Close");

        Visit(tour, "Bars/Tabs/Tab1", "LayerMissions/Claim", "missions");
        ui.Click("LayerMissions/Claim");
        ui.Click("PopupReward/Done");

        Visit(tour, "Bars/Tabs/Tab4", "LayerSummon/Once", "summon");
        Visit(tour, "LayerSummon/Once", "PopupSummonResult/Done", "summon-result");
        Assert.Equal(6, player.DictHero.Count);
        ui.Click("PopupSummonResult/Done");

        Visit(tour, "Bars/Tabs/Tab2", "LayerHeroes/HeroBoxLarge", "heroes");
        Visit(tour, "LayerHeroes/HeroBoxLarge", "LayerHeroDetail/LevelUp", "hero-detail");
        ui.Click("LayerHeroDetail/LevelUp");
        ui.WaitUntil(() => player.GetHighHeroLevel() == 2);
        ui.Click("LayerHeroDetail/Leave");

        Visit(tour, "Bars/Tabs/Tab5", "LayerChallenges/Arena", "challenges");
        ui.Click("Bars/Tabs/Tab3");
        Visit(tour, "LayerMain/Settings", "Choice/Tab2", "settings");
        ui.Click("Choice/Tab2");
        ui.WaitForText("설정");
        Visit(tour, "PopupSettings/Close", "LayerMain/Fight", "lobby-korean");
        foreach (var (tab, part) in new[] { (1, "Claim"), (2, "HeroBoxLarge"), (4, "Once"), (5, "Arena") })
            Visit(tour, $"Bars/Tabs/Tab{tab}", part, $"korean-{tab}");
    }

    [Fact]
    public void The_screens_can_be_played_in_a_wide_window_and_in_Korean()
    {
        using var tour = Tour.InLobby(screenSize: new(1024, 600));
        var ui = tour.UI;
        ui.Click("LayerMain/Settings");
        ui.Click("Choice/Tab2");
        ui.WaitForText("설정");
        Visit(tour, "PopupSettings/Close", "LayerMain/Fight", "wide-lobby");
        foreach (var popup in new[] { "Mail", "Bag", "Shop", "Guild" })
        {
            Visit(tour, $"LayerMain/{popup}", "Frame/Close", $"wide-{popup.ToLowerInvariant()}");
            ui.Click("Frame/Close");
            ui.WaitForHidden("Frame/Close");
        }
        Visit(tour, "LayerMain/Chat", "Bar/Send", "wide-chat");
        ui.Click("PopupChat/Leave");
        Visit(tour, "Bars/Tabs/Tab2", "LayerHeroes/HeroBoxLarge", "wide-heroes");
        Visit(tour, "LayerHeroes/HeroBoxLarge", "LayerHeroDetail/LevelUp", "wide-hero");
        Visit(tour, "Pages/Tab2", "LayerHeroDetail/Leave", "wide-skills");
        ui.Click("LayerHeroDetail/Leave");
        ui.Click("Bars/Tabs/Tab3");
        Visit(tour, "LayerMain/Fight", "LayerBattleReady/Fight", "wide-deck");
        Visit(tour, "LayerBattleReady/Fight", "LayerBattleViewer/Skip", "wide-battle");
        tour.WaitForReplay();
        Visit(tour, "LayerBattleViewer/Skip", "PopupViewerResult/Leave", "wide-result");
    }

    [Theory]
    [InlineData("Arena")]
    [InlineData("Advanced")]
    [InlineData("Boss")]
    public void A_challenge_plays_to_its_result(string challenge)
    {
        using var tour = Tour.InLobby(inWindow: false);
        var ui = tour.UI;
        ui.Click("Bars/Tabs/Tab5");
        ui.Click($"LayerChallenges/{challenge}");
        if (challenge != "Boss")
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

    static void Visit(Tour tour, string button, string landmark, string screenshot)
    {
        tour.UI.Click(button);
        tour.UI.Aim(landmark);
        tour.Still(screenshot);
        Assert.DoesNotContain(tour.UI.VisibleTexts, text => text.Contains("Not Found") || text.StartsWith('@'));
    }
}
