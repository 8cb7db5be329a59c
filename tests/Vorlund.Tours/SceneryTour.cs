/*
 * Steers the running client to a named place, changes one render setting and compares the picture
 * before and after. Show picks the place and view and stops time; Capture steps the host and takes
 * the frame; Differ compares two frames within a band of the screen. The render settings are
 * static state, and a change made inside a comparison stays in force, so the steps of a test build
 * on one another and their order matters. One further test clicks through the place switches and
 * checks which place is active.
 */
using System.Numerics;
using Vorlund.Client;
using Vorlund.Engine.Desktop;
using Vorlund.Engine.Rendering;

namespace Vorlund.Tours;

/// <summary>Each render feature must change the picture where it should, and nowhere else.</summary>
public sealed class SceneryTour : IDisposable
{
    /// <summary>
    /// A pixel counts as changed only when its green value moves by more than this, so smaller
    /// differences between two frames pass as equal.
    /// </summary>
    const int Tolerance = 6;

    // In shares of the screen, from its bottom left.
    static readonly Rect Ground = new(0, 0.05f, 1, 0.55f);
    /// <summary>
    /// The control band: a change meant for the ground must leave it alone. On a screen 1000 pixels
    /// high it covers about rows 900 to 999, and Ground about rows 50 to 599.
    /// </summary>
    static readonly Rect Top = new(0, 0.9f, 1, 0.1f);

    readonly Tour _tour = new(inWindow: true, "scenery");

    public SceneryTour()
    {
        // xUnit does not call Dispose on a test class whose constructor threw, so a failed wait
        // has to release the tour here before the exception goes on.
        try
        {
            // Until the grass has matrices, switching it off could not change the picture.
            _tour.UI.WaitUntil(() => GrassControl.instance is { matrixarry.IsEmpty: false });
        }
        catch (Exception setup)
        {
            Teardown.AfterFailedSetup(setup, _tour.Dispose);
            throw;
        }
    }

    [Fact]
    public void Grass_grows_beside_the_road_and_the_transition_covers_the_picture()
    {
        Show("LobbyTerrain2", new(0, 3.6f, -10.5f), pitch: 12);
        _tour.Screenshot("terrain-night");
        Show("LobbyTerrain1", new(0, 3.6f, -10.5f), pitch: 12);
        _tour.Screenshot("terrain");
        AssertChangesOnlyTheGround(() => RenderPipelineMgr.SetActiveFeature("InstanceGrass", false));

        var transition = CustomEffectRenderControl.Instance!.Transition;
        Assert.True(Changes(Top, () => transition.Timer = 0.9f));
        _tour.Screenshot("transition");
        // Show left time at zero, and the transition is waited out here with time running again.
        Time.TimeScale = 1;
        _tour.UI.WaitUntil(() => !transition.isPlaying);
    }

    [Fact]
    public void A_hero_on_display_casts_a_soft_shadow_and_one_on_the_podium()
    {
        Show("HeroStage1", new(0, 1.7f, -7.6f), pitch: 14.5f);
        Scenes.Find<SceneInfo>()!.DrawInfo(1);
        _tour.Screenshot("hero-stage");
        var soft = RenderPipeline.Settings.Renderer.Features.OfType<SoftShadowRendererFeature>().Single();

        // The three changes add up: the scene info goes off with the blur already at 0, and the
        // shadow map last, so each must still alter what the one before left.
        AssertChangesOnlyTheGround(() => soft.BlurIterationCount = 0);
        AssertChangesOnlyTheGround(() => Scenes.Find<SceneInfo>()!.Enabled = false);
        AssertChangesOnlyTheGround(() => ShaderManager.EnableShadowMap = false);
    }

    [Fact]
    public void Battle_has_plane_shadows_and_light_contrast()
    {
        Show("Backdrop1", new(0, 6, -8), pitch: 38);
        ShaderManager.EnableShadowMap = false;
        var manager = RenderPipelineMgr.Instance!;
        manager.volumeChapter!.SceneObject.SetActive(false);

        AssertChangesOnlyTheGround(() => manager.volumeBattle!.SceneObject.SetActive(true));
        Assert.False(Camera.Main!.RenderShadows);
        // Goes off outside the comparison, so that the blurred shadow is measured against a ground
        // without the plain one.
        RenderPipelineMgr.SetActiveFeature("PlaneShadow", false);
        AssertChangesOnlyTheGround(() => RenderPipelineMgr.SetActiveFeature("PlaneShadowBlur", true));
        _tour.Screenshot("plane-shadow-blur");
        Assert.True(Changes(Top, () => FXAnimator.SetLightContrast(true, 0.7f, 0.2f, reverse: false)));
        _tour.Screenshot("light-contrast");

        manager.volumeChapter.SceneObject.SetActive(true);
        Assert.True(Camera.Main.RenderShadows);
    }

    [Fact]
    public void In_the_cave_a_hero_casts_a_plane_shadow_and_the_shadow_map_is_not_softened()
    {
        Show("AbyssCave", new(0, 17, -17.5f), pitch: 47.5f);
        _tour.Screenshot("cave-ready");
        Show("AbyssCave", new(0, 6, -8), pitch: 38);
        ShaderManager.EnableShadowMap = false;
        _tour.Screenshot("cave");
        var soft = RenderPipeline.Settings.Renderer.Features.OfType<SoftShadowRendererFeature>().Single();

        Assert.True(CaveInside.IsInCave);
        AssertChangesOnlyTheGround(() => RenderPipelineMgr.SetActiveFeature("PlaneShadow", false));
        // The same change that must show on the hero stage must leave the ground within tolerance
        // here.
        Assert.False(Changes(Ground, () => soft.BlurIterationCount = 0));
    }

    [Fact]
    public void The_gate_shimmers_only_through_the_grab_pass_whose_target_is_then_given_back()
    {
        Show("RiftMap", new(0, 6, -6), pitch: 36);
        var map = Scenes.Find<DungeonTileMap>()!.Transform;
        map.Find("Patterns/Gate")!.SceneObject.Clone(map);

        AssertChangesOnlyTheGround(() => Scenes.Find<UsingAfterTransparent>()!.Enabled = false);
        // Counted once the effect is off; the wait then ends as soon as fewer targets are held
        // than at this moment.
        var targets = RenderPipeline.TemporaryTargetCount;
        _tour.UI.WaitUntil(() => RenderPipeline.TemporaryTargetCount < targets);
    }

    public void Dispose() => _tour.Dispose();

    // The scene's switches, each by pointer: one place alone is shown, and the caption names it.
    [Fact]
    public void Each_switch_shows_its_place_alone_and_names_it()
    {
        var places = Scenes.Find("Places")!.Transform;
        var names = places.Children.Select(place => place.SceneObject.Name).ToList();
        Assert.Equal(6, names.Count);

        foreach (var place in names.AsEnumerable().Reverse())
        {
            _tour.UI.Click($"Places/{place}");
            _tour.UI.WaitUntil(
                () => _tour.UI.TextOf("Switches/Page/Panel/Shown") == $"Shown: {place}",
                () => $"The switch {place} did not show it."
            );
            // Compares the whole list of active places, so a previous place left on fails as
            // surely as a wrong one.
            Assert.Equal(
                [place],
                places.Children.Where(shown => shown.SceneObject.ActiveSelf).Select(shown => shown.SceneObject.Name)
            );
        }
        _tour.Screenshot("scenery-switches");
    }

    /// <summary>
    /// Shows the place by its switch, then from the given view. Leaves time stopped, so that two frames differ only by
    /// what the test does.
    /// </summary>
    void Show(string place, Vector3 eye, float pitch)
    {
        _tour.UI.Click($"Places/{place}");
        _tour.UI.WaitUntil(() => _tour.UI.TextOf("Switches/Page/Panel/Shown") == $"Shown: {place}");
        CameraAnimate.Instance!.SetCameraDefault(eye, new(pitch, 0, 0), 42, near: 0.3f);
        CameraAnimate.Instance.LoadTransformData();
        Time.TimeScale = 0;
        // The picture is dropped; the call is for its two frames, which draw the new view before a
        // test takes its first picture.
        Capture();
    }

    void AssertChangesOnlyTheGround(Action change)
    {
        var before = Capture();
        change();
        var after = Capture();
        Assert.True(Differ(before, after, Ground));
        Assert.False(Differ(before, after, Top));
    }

    bool Changes(Rect area, Action change)
    {
        var before = Capture();
        change();
        return Differ(before, Capture(), area);
    }

    Texture Capture()
    {
        // A light takes up its shadows in its second frame.
        _tour.Host.Step();
        _tour.Host.Step();
        return ScreenCapture.Take()!;
    }

    static bool Differ(Texture a, Texture b, Rect area)
    {
        // The upper bound is capped at the height because a band's float sum may land just above
        // 1.
        for (var y = (int)(area.YMin * a.Height); y < Math.Min(area.YMax * a.Height, a.Height); y++)
        for (var x = 0; x < a.Width; x++)
            if (Math.Abs(a.GetPixel(x, y).G - b.GetPixel(x, y).G) > Tolerance)
                return true;
        return false;
    }
}
