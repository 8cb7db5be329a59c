using Vorlund.Client;

namespace Vorlund.Tours;

public sealed class BattlePauseTour
{
    // Escape, and then a press where the pause button stands: each asked during a card, each pauses once it has gone.
    [Fact]
    public void A_pause_asked_by_key_or_by_pointer_during_a_skill_s_card_shows_the_battle_behind_the_popup()
    {
        using var tour = Tour.InLobby(inWindow: true);
        var ui = tour.UI;
        ui.Click("LayerMain/Fight");
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        var pauseButton = ui.Aim("LayerBattleViewer/Pause");
        var card = SceneMain.Instance!.GetLuaLayer("LayerBattleViewerSkill")!;

        WaitForCard();
        ui.Key(KeyCode.Escape);
        AssertAskedDuringTheCard();
        tour.Screenshot("pause-skill-before");
        AssertPausedOverTheBattle("pause-skill");
        ui.Click("PopupViewerPause/Resume");
        ui.WaitForHidden("PopupViewerPause");

        ui.WaitUntil(() => !card.IsShow);
        WaitForCard();
        ui.Click(pauseButton);
        AssertAskedDuringTheCard();
        AssertPausedOverTheBattle("pause-skill-pointer");

        // A card lasts a second of the battle's time, and no frame moves that on by more than a third of a second: a
        // press and its release given from the frame that first shows the card land on it, however slow the frames are.
        void WaitForCard()
        {
            tour.Host.Until(
                () => card.IsShow && card.SceneObject.ActiveInHierarchy || tour.UI.IsShown("PopupViewerResult"),
                900
            );
            Assert.True(card.IsShow, "No skill card was shown.");
            Assert.True(
                Input.TakesPresses,
                "The skill's card takes no press as it comes; on a slow machine that wait lasts as long as the card."
            );
        }

        void AssertAskedDuringTheCard() =>
            Assert.True(
                card.IsShow,
                "The skill's card had gone before the pause was asked, so it was not asked during it."
            );

        void AssertPausedOverTheBattle(string screenshot)
        {
            ui.WaitForShown("PopupViewerPause");
            tour.Still(screenshot);
            Assert.False(card.IsShow, "The pause lies over the skill's card, and not over the battle.");
        }
    }
}
