namespace Vorlund.Tours;

/// <summary>Content that lacks what a screen asks for is named to the player, and the game goes on without it.</summary>
public sealed class LackingContentTour
{
    // The lobby shows the road of the player's chapter, and a chapter of content packed without one would end every
    // start of its players' games in "install the game again".
    [Fact]
    public void A_lobby_whose_scenery_the_content_lacks_names_it_and_takes_the_player_on()
    {
        using var content = new LackingContent("LobbyTerrain1");
        using var tour = new Tour(inWindow: true, contentFolder: content.Folder);
        const string told = "has no 'LobbyTerrain1': the game goes on without it.";
        tour.Log.Expect(told);

        tour.UI.Click("Skip");
        tour.UI.WaitForText("The game's content has no 'LobbyTerrain1': it goes on without it.");
        tour.Screenshot("lobby-lacking-its-scenery");
        Assert.False(tour.UI.IsShown("Alert"), "An alert stands over the lobby.");
        Assert.Contains(tour.Log.Errors, error => error.EndsWith(told));

        tour.UI.Click("LayerMain/Fight");
        tour.UI.WaitForShown("LayerBattleReady");
        tour.UI.Click("LayerBattleReady/Leave");
        tour.UI.Aim("LayerMain/Fight");
        Assert.Single(tour.Log.Errors, error => error.EndsWith(told));
    }

    // A hero's model is made in the background, for the lobby's road and for a battle's replay, and one that the
    // content lacks ended the game in "install the game again", where nothing needed installing.
    [Fact]
    public void A_hero_whose_model_the_content_lacks_is_named_and_the_lobby_and_a_battle_go_on()
    {
        using var content = new LackingContent("101");
        using var tour = new Tour(inWindow: true, contentFolder: content.Folder);
        const string told = "has no '101': the game goes on without it.";
        tour.Log.Expect(told);

        tour.UI.Click("Skip");
        tour.UI.Aim("LayerMain/Fight");
        tour.UI.WaitForText("The game's content has no '101': it goes on without it.");
        tour.Screenshot("lobby-lacking-a-hero-model");
        Assert.False(
            tour.UI.IsShown("Alert"),
            $"An alert stands over the lobby: {string.Join(" | ", tour.UI.VisibleTexts)}"
        );

        // Watched to its end: the replay waits on each unit's motions, and the stand-in's end at once.
        tour.UI.Click("LayerMain/Fight");
        tour.UI.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        tour.WaitForResult();
        tour.Screenshot("battle-lacking-a-hero-model");
        Assert.False(
            tour.UI.IsShown("Alert"),
            $"An alert stands over the result: {string.Join(" | ", tour.UI.VisibleTexts)}"
        );
        Assert.Single(tour.Log.Errors, error => error.EndsWith(told));
    }
}
