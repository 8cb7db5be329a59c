using Vorlund.Client;

namespace Vorlund.Tours;

public sealed class StateEditorTour
{
    [Fact]
    public void A_stage_move_shows_in_the_players_data()
    {
        using var tour = new Tour(inWindow: false, "state-editor");
        var ui = tour.UI;
        ui.Click("Skip");
        ui.Aim("LayerMain/Fight");
        ui.Fill("StateEditor/Bar/Chapter", "1");
        ui.Fill("StateEditor/Bar/Stage", "4");
        ui.Click("StateEditor/Bar/Move");
        ui.WaitForText("Success");
        Assert.Equal(3, UserData.Instance.GetBattleClearIndex(Ostrel.BattleLogic.EBattleType.Chapter));
    }
}
