namespace Vorlund.Tours;

/// <summary>A new player's first hour, from the boot scene on.</summary>
public sealed class GameTour
{
    [Fact]
    public void A_new_player_reaches_the_lobby_and_wins_the_first_stage()
    {
        using var tour = new Tour(inWindow: true);
        var ui = tour.UI;
        ui.WaitForText("Hoot the Scholar");
        tour.Screenshot("intro");
        ui.Click("Skip");
        ui.WaitForShown("LayerStart");
        tour.Screenshot("splash");
        ui.Aim("LayerMain/Fight");
        ui.Step(20);
        tour.Screenshot("lobby");
        ui.Click("LayerMain/Fight");
        ui.Aim("LayerBattleReady/Fight");
        ui.Step(20);
        tour.Screenshot("deck");
        ui.Click("LayerBattleReady/Fight");
        ui.WaitForShown("LayerBattleViewer");
        ui.Step(60);
        tour.Screenshot("battle");
        ui.Step(60);
        tour.Screenshot("battle-skill");
        ui.WaitForShown("PopupViewerResult");
        ui.Step(40);
        tour.Screenshot("result");
    }
}
