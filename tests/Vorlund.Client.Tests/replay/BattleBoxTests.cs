/*
 * Checks the order in which the status boxes lie under the scene's base area, and that looking one
 * up by team and position gives the matching box.
 */
namespace Vorlund.Client.Tests;

public sealed class BattleBoxTests : IDisposable
{
    readonly ReplayGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Status_boxes_and_enemy_ready_boxes_are_drawn_first_and_each_team_finds_its_own()
    {
        game.StepFrames(2);
        var scene = SceneMain.Instance!;
        var names = Enumerable
            .Range(0, scene.AreaBase!.Transform.ChildCount)
            .Select(index => scene.AreaBase.Transform.GetChild(index).Name)
            .Where(name => name.Contains("StatusBox"));

        // Sibling order decides which box covers which, so the whole sequence is compared. The
        // enemy's viewer and ready boxes alternate from slot 7 down to 0.
        string[] expected =
        [
            .. Enumerable.Range(0, 8).Select(slot => $"AllyViewerStatusBox{slot}"),
            .. Enumerable
                .Range(0, 8)
                .Reverse()
                .SelectMany(slot => new[] { $"EnemyViewerStatusBox{slot}", $"EnemyReadyStatusBox{slot}" }),
            .. Enumerable.Range(0, 8).Reverse().Select(slot => $"AllyReadyStatusBox{slot}"),
            "AllyPetViewerStatusBox",
            "EnemyPetViewerStatusBox",
        ];
        Assert.Equal(expected, names);
        // Positions count from 1 and box names from 0: position 3 of team 2 is
        // EnemyViewerStatusBox2, and position 8 of team 1 is AllyReadyStatusBox7.
        Assert.Equal(
            ("EnemyPetViewerStatusBox", "EnemyViewerStatusBox2", "AllyReadyStatusBox7"),
            (
                scene.GetViewerStatusBox(3, BattleConfig.PET_POS).Name,
                scene.GetViewerStatusBox(2, 3).Name,
                scene.GetReadyStatusBox(1, 8).Name
            )
        );
    }
}
