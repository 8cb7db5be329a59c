/*
 * Rendering is checked here from the outside: tests set up a camera, a pipeline manager and scene
 * components, step the host, and then read the recorded frame commands, the volume stack or the
 * components' own state. MainCamera and Manager build the common scene, and BlurSteps reads the
 * blur out of the last frame. Components that need their fields at start are set up on a detached
 * pattern or an inactive object, then cloned or switched on. The host must exist before any scene
 * object and has to be stepped before per-frame results can be read.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client.Tests;

public sealed class PipelineTests
{
    [Theory]
    [InlineData(1, 60, 2, 1f, 1f)]
    [InlineData(2, 30, 4, 1.4f, 2 / 3f)]
    [InlineData(3, 30, 4, 1.2f, 1f)]
    [InlineData(4, 60, 2, 1f, 1f)]
    public void A_graphics_level_survives_a_restart_and_a_resize(
        int level,
        int frameRate,
        int samples,
        float upscale,
        float scale
    )
    {
        using var folder = new TemporaryFolder();
        // The inner block ends the first host before the second opens the same folder, so the
        // level can reach the second only through what was saved there.
        using (var first = new TablesHost(folder.PathOf("data")))
        {
            first.Player.Performance = level;
            first.Step();
        }
        using var host = new TablesHost(folder.PathOf("data"), screenSize: new(540, 960));
        var camera = MainCamera();
        var pipeline = Manager().pipelineAsset!;
        // This frame is still drawn at 540 by 960. Only a target that follows the resize can have
        // the height checked at the end: for level 2 that is 1200 * 2/3 = 800.
        host.Step();
        Screen.Resize(new(900, 1200));
        host.Step();

        Assert.Equal((frameRate, samples), (Time.TargetFrameRate, pipeline.MsaaSampleCount));
        Assert.Equal(upscale, camera.VolumeStack!.Get<Bloom>().Upscale.Value);
        // The scene's own target is recognised by its sample count, as the frame also draws to
        // other textures.
        var picture = RenderPipeline
            .Frame.Commands.ToArray()
            .Select(command => command.Target.Texture)
            .OfType<RenderTexture>()
            .First(target => target.Description.Samples == samples);
        Assert.Equal(1200 * scale, picture.Height, tolerance: 1f);
    }

    /// <summary>
    /// A lower tier is better, and the worst part decides. The second and third rows each spoil one
    /// part of the first: without wide indices the tier falls from 1 to 2, and at 1199 megahertz to
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(2000, true, 1)]
    [InlineData(2000, false, 2)]
    [InlineData(1199, true, 3)]
    public void A_device_is_as_good_as_its_weakest_part(int megahertz, bool wideIndices, int tier) =>
        Assert.Equal(tier, DeviceLevel.TierOf(new(megahertz, 8, 6144, 2048, true, wideIndices)));

    [Fact]
    public void A_grab_pass_runs_while_any_object_needs_it()
    {
        using var host = new TablesHost();
        var grab = new AfterTransparentPassFeature { Name = "AfterTransparentPass", Active = false };
        Manager(grab);
        var (first, second) = (
            new SceneObject("A").AddComponent<UsingAfterTransparent>(),
            new SceneObject("B").AddComponent<UsingAfterTransparent>()
        );

        // The second object never calls Add and yet keeps the pass on, so being enabled is enough
        // to register. This call is thus a repeat for the first object, and the pass must still
        // stop once both are disabled: repeats may not be counted.
        first.Add();
        first.Enabled = false;
        Assert.True(grab.Active);
        second.Enabled = false;
        Assert.False(grab.Active);
    }

    [Fact]
    public void A_second_manager_takes_the_features_over_and_battle_restores_the_cameras_shadows()
    {
        using var host = new TablesHost();
        var (camera, shadows) = (MainCamera(), new PlaneShadowRendererFeature());
        // Both managers are given the same feature object. The second must keep it working after
        // the first is destroyed, which the battle checks below rely on.
        var (first, second) = (Manager(shadows), Manager(shadows));
        host.Step();
        Assert.True(first.IsDestroyed);

        // Manager leaves the battle volume inactive, so it is switched on before the feature is
        // told that a battle has begun.
        second.volumeBattle!.SceneObject.SetActive(true);
        shadows.CheckBattleStateIsChange(true);
        Assert.Equal((true, false), (PlaneShadowRendererFeature.IsBattle, camera.RenderShadows));
        shadows.CheckBattleStateIsChange(false);
        Assert.True(camera.RenderShadows);
    }

    [Fact]
    public void The_shadow_box_spans_the_light_and_this_frames_casters_in_view()
    {
        using var host = new TablesHost();
        MainCamera();
        var sun = new SceneObject("Sun").AddComponent<Light>();
        var manager = sun.AddComponent<ShaderManager>();
        host.StepFrames(2);

        ShaderManager.EnableShadowMap = false;
        // This caster belongs to the frame before the one measured. Were it still held then, the
        // box would reach to z 90.5 instead of 10.
        manager.AddShadowBound(new(new(0, 0, 90), Vector3.One));
        host.Step();
        ShaderManager.EnableShadowMap = true;
        // Behind the camera, so it must not stretch the box back beyond the light at z 0.
        manager.AddShadowBound(new(new(0, 0, -50), Vector3.One));
        manager.AddShadowBound(new(new(0, 0, 9), new(4, 2, 2)));
        host.Step();

        // The last caster spans x -2 to 2, y -1 to 1 and z 8 to 10, and the light at the origin
        // pulls the near side to z 0. The matrix maps that box to the cube from -1 to 1, so
        // opposite corners land on (1, 1, 1) and (-1, -1, -1).
        Assert.True(Nearly.Equal(Vector3.One, Vector3.Transform(new(2, 1, 10), sun.ShadowMatrixOverride)));
        Assert.True(Nearly.Equal(-Vector3.One, Vector3.Transform(new(-2, -1, 0), sun.ShadowMatrixOverride)));
        // No caster reports in this frame, so the override is dropped. Casters have to report
        // again for every frame.
        host.Step();
        Assert.False(sun.UseShadowMatrixOverride);
    }

    [Fact]
    public void A_hidden_sun_stops_being_the_shader_manager_that_figures_report_their_boxes_to()
    {
        using var host = new TablesHost();
        MainCamera();
        var manager = new SceneObject("Sun").AddComponent<ShaderManager>();
        host.Step();
        Assert.Same(manager, ShaderManager.Instance);

        // Hiding the object clears the instance at once, without a step, and showing it brings the
        // same component back.
        manager.SceneObject.SetActive(false);
        Assert.Null(ShaderManager.Instance);

        manager.SceneObject.SetActive(true);
        Assert.Same(manager, ShaderManager.Instance);
    }

    [Fact]
    public void Each_curve_of_the_transition_is_read_a_frame_later_than_the_last()
    {
        using var host = new TablesHost();
        // The curve returns the time it is read at, so the progress shows when each of the four
        // was read. With a step of 0.25 they are read at 0.25, 0.5, 0.75 and 1, all within the one
        // frame.
        var clock = AnimationCurve.Linear(0, 0, 10, 10);
        var control = new SceneObject("Control").AddComponent<CustomEffectRenderControl>();
        control.Transition = new()
        {
            Enable = true,
            EnableAnimationCurve = true,
            Timer = 5,
            Curve1 = clock,
            Curve2 = clock,
            Curve3 = clock,
            Curve4 = clock,
        };

        control.PlayTranstion();
        host.Step(0.25f);

        Assert.True(Vector4.Distance(new(0.25f, 0.5f, 0.75f, 1), control.Transition.progress) < 0.001f);
    }

    [Fact]
    public void A_curtain_restarts_the_transition_when_shown_and_goes_a_second_later()
    {
        using var host = new TablesHost();
        var control = new SceneObject("Control").AddComponent<CustomEffectRenderControl>();
        control.Transition = new()
        {
            Enable = true,
            EnableAnimationCurve = true,
            Timer = 5,
        };
        var (holder, canvas) = (new SceneObject("Curtain"), new SceneObject("Canvas"));
        // The holder is inactive while the canvas is assigned, so the component first wakes with
        // its canvas in place.
        holder.SetActive(false);
        holder.AddComponent<UsingBeforePPS>().canvas = canvas;

        holder.SetActive(true);
        Assert.True(control.Transition.PlayAnimationCurve);
        // The two advances bracket the second: the canvas is still up at 0.9 and gone at 1.1.
        host.Advance(0.9f);
        Assert.True(canvas.ActiveSelf, "The canvas went before its second was out.");
        host.Advance(0.2f);
        Assert.False(canvas.ActiveSelf, "The canvas was still shown after a second.");
    }

    [Fact]
    public void A_scenes_lookup_is_undone_only_while_it_is_still_the_current_one()
    {
        using var host = new TablesHost();
        var camera = MainCamera();
        Manager();
        var (earlier, later) = (Graded(Texture.White), Graded(Texture.Black));

        // The later scene has replaced the lookup by now, so the earlier one must leave it alone.
        // When the later one goes, the result is no lookup at all, not a return to the white one.
        earlier.SetActive(false);
        Assert.Same(Texture.Black, camera.VolumeStack!.Get<ColorLookup>().Texture.Value);
        later.SetActive(false);
        Assert.Null(camera.VolumeStack.Get<ColorLookup>().Texture.Value);

        static SceneObject Graded(Texture lookup)
        {
            // The lookup is set on a detached pattern, so that the live clone starts with it
            // already there.
            var holder = SceneObject.CreateDetached("Graded");
            holder.AddComponent<SceneCustomLut>().CustomLut = new(lookup);
            return holder.Clone();
        }
    }

    [Fact]
    public void Grass_is_capped_in_baked_order_and_follows_tiles_that_leapfrog()
    {
        using var host = new TablesHost();
        MainCamera();
        var pattern = SceneObject.CreateDetached("Terrain");
        var chapter = pattern.AddComponent<SceneChapter>();
        chapter.terrains =
        [
            new SceneObject("A", pattern.Transform).Transform,
            new SceneObject("B", pattern.Transform).Transform,
        ];
        chapter.terrains[1].LocalPosition = new(0, 0, 20);
        var grass = pattern.AddComponent<GrassControl>();
        (grass.scenechapter, grass.mode, grass.ZSpeed, grass.MaxInstanceCount) = (
            chapter,
            GrassControl.GrassMode.Finish,
            -12,
            2
        );
        grass.BornData.AchePoints = [new(500, 0, 5), new(0, 0, 5), new(0, 0, 1), new(0, 0, 6)];
        grass.BornData.AcheScale = [new(1), new(2), new(3), new(4)];
        // The clone's tiles are the ones that move; the pattern's own stay where they were put.
        var tiles = pattern.Clone().GetComponent<SceneChapter>()!.terrains;

        host.Step();
        // M11 holds the scale, which tells the tufts apart. Tuft 1 at x 500 is left out and does
        // not use up the cap of two. Tuft 2 stands at z 5, and tuft 3 at 21, its baked 1 plus the
        // second tile's 20. Tuft 4 at z 6 is nearer than that but baked later, so the cap cuts it.
        Assert.Equal(
            [(2, 5), (3, 21)],
            GrassControl.instance!.matrixarry.ToArray().Select(tuft => (tuft.M11, tuft.Translation.Z))
        );
        // At -12 a second the tiles would reach -12 and 8. The first has instead jumped 40 ahead,
        // from 20 behind the second to 20 in front of it.
        host.Advance(1);
        Assert.Equal(20, tiles[0].LocalPosition.Z - tiles[1].LocalPosition.Z, tolerance: 0.01f);
    }

    [Fact]
    public void The_popup_blur_keeps_the_settings_that_it_was_created_with()
    {
        using var host = new TablesHost(screenSize: new(540, 960));
        var canvas = MainCamera();
        LuaMgr.Instance.InitLuaEnv();
        LuaMgr.Instance.AddLuaFile("SceneMain.lua", "\n");
        var main = new SceneObject(nameof(SceneMain)).AddComponent<SceneMain>();
        (main.Enabled, main.CameraCanvas) = (false, canvas);
        var blur = new KawaseBlur { Name = "NewKawaseBlur" };
        blur.settings.blurPasses = 4;
        Manager(blur);
        RenderPipelineMgr.SetBlurFeature(true);
        host.Step();
        // Counted before the settings change, since the next step replaces the frame's commands.
        var created = BlurSteps();

        (blur.settings.blurPasses, blur.settings.copyToFramebuffer) = (8, true);
        host.Step();

        Assert.Equal((4, 4), (created, BlurSteps()));
    }

    /// <summary>
    /// Counts the offsets set between the blur's label and the next label, one for each pass. The
    /// label itself is skipped first, or TakeWhile would stop on it at once. A frame without the
    /// blur gives 0.
    /// </summary>
    static int BlurSteps() =>
        RenderPipeline
            .Frame.Commands.ToArray()
            .SkipWhile(command => command is not { Kind: CommandKind.Label, Name: "KawaseBlur" })
            .Skip(1)
            .TakeWhile(command => command.Kind != CommandKind.Label)
            .Count(command => command is { Kind: CommandKind.SetGlobalFloat, Name: "_offset" });

    static Camera MainCamera()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.IsMain = true;
        return camera;
    }

    /// <summary>
    /// Builds the manager on a detached pattern and returns the live clone. The leading null makes
    /// every test that uses it also check that an empty feature slot is passed over. Tests read a
    /// feature's state through their own reference, so the clone has to go on using the same
    /// feature objects.
    /// </summary>
    static RenderPipelineMgr Manager(params RenderFeature[] features)
    {
        var pattern = SceneObject.CreateDetached("Rendering");
        var manager = pattern.AddComponent<RenderPipelineMgr>();
        manager.rd = new() { Features = [null, .. features] };
        manager.pipelineAsset = new() { Renderer = manager.rd };
        (manager.volumeChapter, manager.volumeBattle) = (Volume(active: true), Volume(active: false));
        return pattern.Clone().GetComponent<RenderPipelineMgr>()!;

        // Both effects are added because tests read them from the camera's volume stack.
        Volume Volume(bool active)
        {
            var volume = new SceneObject("Volume", pattern.Transform)
                .AddComponent<VolumeViaUpdate>()
                .AddComponent<Volume>();
            volume.Profile.Add<Bloom>();
            volume.Profile.Add<ColorLookup>();
            volume.SceneObject.SetActive(active);
            return volume;
        }
    }
}
