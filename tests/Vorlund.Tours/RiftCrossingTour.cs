/*
 * Plays the keeper's step of the rift on a saved game whose progress is written by hand. A first
 * tour on a temporary folder gets the server's state file made and is closed, ClearRiftSteps then
 * changes that file directly, and a second tour on the same folder starts from the changed state
 * and fights through the UI.
 */
using Microsoft.Data.Sqlite;
using Vorlund.Client;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

public sealed class RiftCrossingTour
{
    const int StepsBeforeTheKeeper = 3;

    // The path begins again at the gate after its keeper, which without a word would read as progress lost.
    [Fact]
    public void Beating_the_rift_s_keeper_says_that_the_rift_is_crossed()
    {
        using var folder = new TemporaryFolder();
        using (var first = new Tour(inWindow: false, dataFolder: folder.PathOf("data")))
        {
            first.UI.Click("Skip");
            first.UI.Aim("LayerMain/Fight");
        }
        ClearRiftSteps(folder.PathOf("data"), StepsBeforeTheKeeper);

        using var tour = new Tour(inWindow: false, dataFolder: folder.PathOf("data"));
        var ui = tour.UI;
        ui.Click("Bars/Tabs/Tab5");
        ui.Click("LayerChallenges/Rift");
        // With 3 steps cleared the rift stands at step 4, so this wait also proves that the second
        // tour took up the written progress.
        ui.WaitForText($"Rift: Step {StepsBeforeTheKeeper + 1}");
        ui.Step(120);
        var mark = Engine.Rendering.Camera.Main!.WorldToScreenPoint(
            GameCtrl.Instance.TileMap!.Transform.Find("Mark")!.Position
        );
        ui.Click(new Vector2(mark.X, mark.Y));
        // The rift, too, makes every hero fight at Lv.10.
        ui.WaitForShown("LayerBattleReady");
        Assert.Contains("Lv.10", ui.TextOf("LayerBattleReady/Hint"));
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        ui.WaitUntil(() => ui.Find<VorButton>("Rift/Cards/Auto").interactable);
        ui.Click("LayerBattleViewer/Speed");
        ui.Click("LayerBattleViewer/Speed");
        ui.Click("Rift/Cards/Auto");
        tour.WaitForResult();

        Assert.True(ui.IsShown("PopupViewerResult/Won"), "The keeper was not beaten.");
        Assert.Equal(
            "The rift is crossed! Its path opens again from the gate.",
            ui.TextOf("PopupViewerResult/Summary")
        );
    }

    static void ClearRiftSteps(string dataFolder, int steps)
    {
        var path = Path.Combine(dataFolder, "server", "state.db");
        // Without pooling, disposing the connection closes the file, so no handle outlives this
        // method.
        using var database = new SqliteConnection($"Data Source={path};Pooling=False");
        database.Open();
        using var update = database.CreateCommand();
        // There is no WHERE, so the count of 1 checked below also proves that the save holds
        // exactly one player; json_set adds the member if it is missing.
        update.CommandText = "UPDATE player_states SET json = json_set(json, '$.RiftStepsCleared', $steps)";
        update.Parameters.AddWithValue("$steps", steps);
        Assert.Equal(1, update.ExecuteNonQuery());
    }
}
