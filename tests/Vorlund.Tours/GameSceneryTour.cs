/*
 * Walks one player through the lobby, the settings, a hero's page, the rift and the screen before
 * a battle, and checks at the stops which render passes the frame contained. Ran reads the pass
 * names from the labels among the frame's commands. The stops build on one another, so their order
 * matters, and a pass is also checked to be absent where another screen has it. WaitForTransition
 * comes before most of the pictures, so that the change of screen does not show in them.
 */
using System.Numerics;
using Vorlund.Client;
using Vorlund.Engine.Rendering;

namespace Vorlund.Tours;

/// <summary>The scenery as the game's own scripts switch it on.</summary>
public sealed class GameSceneryTour
{
    [Fact]
    public void The_player_changes_the_graphics_looks_at_a_hero_and_enters_the_rift()
    {
        using var tour = new Tour(inWindow: true);
        var ui = tour.UI;
        ui.WaitForText("Hoot the Scholar");
        ui.Click("Skip");
        ui.Aim("LayerMain/Fight");
        WaitForTransition(ui);
        tour.Screenshot("lobby-road");
        // The blur's absence here gives its presence at the open settings popup a meaning.
        Assert.True(Ran("DrawGrassInstancePass") && !Ran("KawaseBlur"));
        Assert.Equal(5, Scenes.FindAll<Animator>().Count(figure => figure.CurrentState.IsName("Run")));

        ui.Click("LayerMain/Settings");
        ui.Click("PopupSettings/Level/Tab1");
        // Compared as a pair, so the tab must set both: 60 frames with 2 samples here, 30 with 4
        // on the third tab.
        Assert.Equal((60, 2), (Time.TargetFrameRate, RenderPipeline.Settings.MsaaSampleCount));
        ui.Click("PopupSettings/Level/Tab3");
        Assert.Equal((30, 4), (Time.TargetFrameRate, RenderPipeline.Settings.MsaaSampleCount));
        tour.Screenshot("popup-blur");
        Assert.True(Ran("KawaseBlur"));
        ui.Key(KeyCode.Escape);
        ui.WaitForHidden("PopupSettings");

        ui.Click("LayerUiTop/Tab2");
        ui.WaitForText("Fenn");
        ui.Click("LayerHeroes/Hero/HeroBoxLarge");
        ui.WaitForShown("LayerHeroDetail");
        WaitForTransition(ui);
        tour.Screenshot("hero-shadow");
        Assert.True(Ran("SoftShadow") && Ran("DisplayPlaneShadow") && !Ran("KawaseBlur"));
        ui.Click("LayerHeroDetail/Leave");

        ui.Click("LayerUiTop/Tab5");
        ui.Click("LayerChallenges/Rift");
        ui.WaitForText("Rift: Step 1");
        WaitForTransition(ui);
        tour.Screenshot("tile-map");
        // The bubble that this changes is not put back, so the tile map's picture is taken before
        // it.
        AssertABubbleCanShimmerJustBeforePostProcessing(ui);
        // The mark is an object in the world and not a control, so its position is projected to
        // the screen and clicked as a point.
        var mark = Camera.Main!.WorldToScreenPoint(GameCtrl.Instance.TileMap!.Transform.Find("Mark")!.Position);
        ui.Click(new Vector2(mark.X, mark.Y));
        ui.Aim("LayerBattleReady/Fight");
        WaitForTransition(ui);
        tour.Screenshot("plane-shadow");
        Assert.True(Ran("PlaneShadow") && !Ran("SoftShadow"));
    }

    // Nothing in the sample draws between the grab before post-processing and the effects, so a bubble is moved there.
    static void AssertABubbleCanShimmerJustBeforePostProcessing(UIDriver ui)
    {
        const int BeforePostLayer = 21;
        var bubble = Scenes.FindAll<UsingAfterTransparent>().First();
        bubble.GetComponent<MeshRenderer>()!.Material!.EnableKeyword("BEFORE_POST");
        // Switched off so that the bubble no longer asks for the pass after the transparent
        // objects, whose absence is asserted below.
        bubble.Enabled = false;
        bubble.SceneObject.Layer = BeforePostLayer;

        // Added and removed by hand as a pair, with a step after each, because Ran sees only what
        // the latest frame recorded.
        RenderPipelineMgr.AddGOUsingBPPS(bubble.SceneObject);
        ui.Step();
        Assert.True(Ran("Before Post Processing") && !Ran("After Transparent"));
        RenderPipelineMgr.RemoveGOUsingBPPS(bubble.SceneObject);
        ui.Step();
        Assert.False(Ran("Before Post Processing"));
    }

    static void WaitForTransition(UIDriver ui)
    {
        // A transition asked for by the last click may not be playing yet; without this step the
        // wait could end before it begins.
        ui.Step();
        ui.WaitUntil(() => !CustomEffectRenderControl.Instance!.Transition.isPlaying);
    }

    /// <summary>
    /// The whole name must match, so the label "DisplayPlaneShadow" does not count as
    /// "PlaneShadow".
    /// </summary>
    static bool Ran(string pass) =>
        RenderPipeline
            .Frame.Commands.ToArray()
            .Any(command => command.Kind == CommandKind.Label && command.Name == pass);
}
