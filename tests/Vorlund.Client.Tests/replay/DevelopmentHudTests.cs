/*
 * Plays a full battle in a development build by pressing the HUD's own step buttons. Press drives
 * the replay forward until a condition holds, and the test then steps back once and compares the
 * turn and the round label.
 */
namespace Vorlund.Client.Tests;

public sealed class DevelopmentHudTests : IDisposable
{
    readonly ReplayGame game = new(isDevelopment: true);

    BattleViewer Viewer => game.Viewer;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_developer_steps_by_the_buttons_and_reads_the_turn_beside_the_round()
    {
        game.Fight(SampleBattles.Read("full"));
        game.Show(ReplayMode.Stepped, speed: 7);
        var hud = game.Hud;
        // Waiting beyond turn 2 leaves earlier turns to go back to, and waiting for the action to
        // end makes sure that the turn is settled before it is noted.
        Press("Next", until: () => Viewer.Turn > 2 && !Viewer.IsAction);
        var turn = Viewer.Turn;
        Press("Next", until: () => Viewer.Turn > turn && !Viewer.IsAction);

        Button("Prev").OnClick();

        Assert.Equal(turn, Viewer.Turn);
        Assert.Equal($"/ 15 ({turn})", hud._commonRoundMax.Content);
        Assert.All(
            ["New", "Prev", "Next", "Auto", "Skill", "Stat", "Log", "Meter"],
            name => Assert.True(Button(name).SceneObject.ActiveSelf)
        );
    }

    /// <summary>The development buttons lie right on the layer, beside the template's own.</summary>
    ButtonBase Button(string name) =>
        game
            .Hud.GetComponentInParent<LuaLayerBase>(includeInactive: true)!
            .Layer!.Transform.Find(name)!
            .GetComponent<ButtonBase>()!;

    /// <summary>
    /// The condition is tested before each click, so no step is taken beyond the wanted turn. While
    /// an action plays, the button is left alone and frames just pass.
    /// </summary>
    void Press(string name, Func<bool> until) =>
        game.Until(
            () =>
            {
                if (until())
                    return true;
                if (!Viewer.IsAction)
                    Button(name).OnClick();
                return false;
            },
            limitSeconds: 1800
        );
}
