using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>The cut-scene opened as a tool, with nothing of the game's start before it.</summary>
public sealed class CutSceneToolTour
{
    // The tool shows the cut-scene alone; what follows it needs the player and the managers that the game's start
    // brings, so its end leads into the game from that start, now that the cut-scene has been seen.
    [Fact]
    public void Skip_in_the_cut_scene_tool_leads_into_the_game_from_its_start()
    {
        using var tour = new Tour(inWindow: true, SceneIntro.CutScene);
        var ui = tour.UI;

        ui.Click("Skip");

        ui.Aim("LayerMain/Fight");
        Assert.Equal(1, Preferences.GetInt(SceneIntro.IntroSeenKey, 0));
        tour.Still("cut-scene-tool-skipped");
    }
}
