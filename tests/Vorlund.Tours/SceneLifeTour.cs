/*
 * Takes one running game from the lobby to the battle stage, the hero stage and the rift's tile
 * map, and checks on each that its moving parts do move. The helpers open no screens themselves:
 * each needs the one that the test has just opened, so their order is tied to the clicks between
 * them. Motion is mostly awaited with WaitUntil rather than checked at a fixed moment.
 */
using System.Numerics;
using Vorlund.Client;
using Vorlund.Engine.Rendering;

namespace Vorlund.Tours;

/// <summary>The small things that keep the scenes alive, where the player meets them.</summary>
public sealed class SceneLifeTour
{
    // The land of the hero stage lies 2 cm below the boards.
    const float HeroStageGround = -0.02f;
    /// <summary>
    /// Measured from the ground and not from zero: the camera rig should settle at -0.02 + 2 =
    /// 1.98.
    /// </summary>
    const float HeroStageEyeHeight = 2;
    const float StoneBob = 0.3f;

    [Fact]
    public void Runners_step_stones_float_the_hero_stage_keeps_to_its_ground_and_the_mark_flickers()
    {
        using var tour = Tour.InLobby();
        var ui = tour.UI;
        AssertTheRunnersTakeTheirSteps();
        AssertTheGuideSpeaksFromItsStoredPlace(ui);

        ui.Click("LayerMain/Fight");
        ui.WaitForShown("LayerBattleReady");
        AssertTheStonesRiseAsTheStageOpensAndThenFloat(ui);
        tour.Still("stage-stones");
        ui.Click("LayerBattleReady/Leave");

        ui.Click("LayerUiTop/Tab2");
        ui.WaitForText("Fenn");
        ui.Click("LayerHeroes/Hero/HeroBoxLarge");
        ui.WaitForShown("LayerHeroDetail");
        AssertTheSwayingCameraAndTheBannerKeepToTheGround(ui);
        tour.Screenshot("hero-stage-ground");
        ui.Click("LayerHeroDetail/Leave");

        ui.Click("LayerUiTop/Tab5");
        ui.Click("LayerChallenges/Rift");
        ui.WaitForText("Rift: Step 1");
        AssertTheMarkedTileFlickers(ui);
        tour.Still("tile-map-glow");
    }

    static void AssertTheRunnersTakeTheirSteps()
    {
        var runners = Scenes.FindAll<Animator>().Where(figure => figure.CurrentState.IsName("Run")).ToArray();
        // Assert.All passes on an empty list, so without this line a lobby with no runners would
        // go unnoticed.
        Assert.NotEmpty(runners);
        Assert.All(runners, runner => Assert.NotNull(runner.GetComponent<Footstep>()));
        var run = runners[0].Controller!.Clips.Single(clip => clip.Name == "Run");
        Assert.Equal(["FootL", "FootR"], run.Events.Select(raised => raised.FunctionName));
    }

    static void AssertTheGuideSpeaksFromItsStoredPlace(UIDriver ui)
    {
        var placements = CameraAnimate.Instance!.npcTalkData!;
        // The stored placement and the shown bubble are each held against the same literal, so a
        // failure tells whether the data changed or the bubble did not follow it.
        Assert.Equal([new Vector2(330, 30)], placements.mainTalkQuestPos);
        var talk = ui.Find("LayerMain/Talk");
        Assert.Equal(
            (new Vector2(330, 30), new Vector2(0.5f, 0), new Vector2(0.5f, 0)),
            (talk.AnchoredPosition, talk.AnchorMin, talk.Pivot)
        );
    }

    static void AssertTheStonesRiseAsTheStageOpensAndThenFloat(UIDriver ui)
    {
        var stones = Scenes.Find<CaveStones>()!;
        var opening = stones.GetComponent<SceneSimpleCinematic>()!;
        Assert.NotNull(stones.GetComponent<CinematicEnterance>());
        ui.WaitUntil(() => stones.height > StoneBob - 0.001f);

        // Shown again, the stage opens again; a skipped opening shows its end at once.
        stones.SceneObject.SetActive(false);
        stones.SceneObject.SetActive(true);
        ui.Step();
        // One step after reopening, the height must be at most 0.03, a tenth of its full 0.3,
        // which shows that the rise began anew.
        Assert.InRange(stones.height, 0, StoneBob / 10);
        opening.Skip(true);
        ui.Step();
        Assert.Equal(StoneBob, stones.height, 3);
        opening.Skip(false);

        var stone = stones.Transform.Find("Stone0")!;
        var (place, turn) = (stone.Position, stone.Rotation);
        // Height and turn must both differ from the start in the same check; the sideways place
        // must then still match to 4 decimals, so the stone bobs without drifting along X.
        ui.WaitUntil(() => stone.Position.Y != place.Y && stone.Rotation != turn);
        Assert.Equal(place.X, stone.Position.X, 4);
    }

    static void AssertTheSwayingCameraAndTheBannerKeepToTheGround(UIDriver ui)
    {
        var rig = CameraAnimate.Instance!.Transform;
        var height = rig.GetComponent<SceneHeight>()!;
        Assert.True(height.Enabled);
        Assert.Equal(HeroStageEyeHeight, height.height);
        // The hit is static, so it is read from the type; waiting for the box named Ground makes
        // sure that the height is taken from the land and not from another collider.
        ui.WaitUntil(() => SceneHeight.raycastHit.Collider is BoxCollider { SceneObject.Name: "Ground" });
        ui.WaitUntil(() => MathF.Abs(rig.Position.Y - (HeroStageGround + HeroStageEyeHeight)) < 0.001f);

        var banner = Scenes.Find<SetHeight>()!.Transform;
        Assert.Equal("Banner", banner.SceneObject.Name);
        ui.WaitUntil(() => MathF.Abs(banner.Position.Y - HeroStageGround) < 0.001f);
    }

    static void AssertTheMarkedTileFlickers(UIDriver ui)
    {
        var flicker = Scenes.Find<SpriteColorFlicker>()!;
        Assert.Same(GameCtrl.Instance.TileMap!.Transform.Find("Mark"), flicker.Transform.Parent);
        var (glow, shades, sizes) = (flicker.spriteRenderer, new HashSet<float>(), new HashSet<float>());
        // Each check samples the alpha and the scale once, and the wait ends when three different
        // values of both have been seen, so a glow that stands still or changes only one of them
        // never passes.
        ui.WaitUntil(() =>
        {
            shades.Add(glow.Color.A);
            sizes.Add(flicker.Transform.LocalScale.X);
            return shades.Count >= 3 && sizes.Count >= 3;
        });
        // Every sampled alpha must lie between 0.3 and 0.5, with 0.001 to spare for float
        // rounding.
        Assert.All(shades, shade => Assert.InRange(shade, 0.299f, 0.501f));
    }
}
