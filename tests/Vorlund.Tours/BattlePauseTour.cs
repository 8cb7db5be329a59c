using Vorlund.Client;

namespace Vorlund.Tours;

public sealed class BattlePauseTour
{
    [Fact]
    public void A_pause_during_a_skill_s_card_shows_the_battle_behind_the_popup()
    {
        using var tour = Tour.InLobby(inWindow: true);
        var ui = tour.UI;
        ui.Click("LayerMain/Fight");
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        var card = SceneMain.Instance!.GetLuaLayer("LayerBattleViewerSkill")!;
        tour.Host.Until(
            () => card.IsShow && card.SceneObject.ActiveInHierarchy || tour.UI.IsShown("PopupViewerResult"),
            900
        );
        Assert.True(card.IsShow, "No skill card was shown.");
        ui.Step(10);
        tour.Screenshot("pause-skill-before");
        ui.Key(KeyCode.Escape);
        ui.WaitForShown("PopupViewerPause");
        tour.Still("pause-skill");
        Assert.False(card.IsShow, "The pause lies over the skill's card, and not over the battle.");
    }
}
