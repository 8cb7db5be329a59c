/*
 * Draws the engine's stage and some small scenes and checks the pictures by their pixels, and also
 * the draw commands and the count of graphics objects. Most tests open a SteadyWindow, build a
 * scene, step a fixed number of frames and then take a screen capture. The window's clock moves by
 * one fixed step per frame, so a frame number stands for the same moment in each run, and
 * PlayAttack can bring the figures to a known pose. Pixels are found by projecting a world point
 * through the camera, not by fixed places, wherever the scene allows it.
 */
using Vorlund.Client;
using Vorlund.Engine.Desktop;
using Vorlund.Engine.Rendering;

namespace Vorlund.Tours;

/// <summary>The engine's 3D test scene in a real window.</summary>
public sealed class StageTour : IDisposable
{
    const float FrameSeconds = 1 / 30f;

    readonly TemporaryFolder folder = new();

    HostOptions Options => new(folder.PathOf("data"), folder.Path);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_window_shows_the_stage_the_right_way_round_and_keeps_sparks_inside_their_list()
    {
        using var host = new SteadyWindow(Options);
        using var log = new LogWatch();
        using var stage = new Stage();
        PlayAttack(host, stage);
        ScreenCapture.Save(Repository.PathOf("artifacts/screens/stage.png"));

        var picture = ScreenCapture.Take()!;
        // A point 0.6 along the sword's own z axis is turned into world space and then into a
        // pixel, so the check follows the arm to wherever the attack has brought it.
        var sword = stage
            .Figures[0]
            .Transform.Find($"{BlockFigure.SwordArm}/Hand/Sword")!
            .TransformPoint(new(0, 0, 0.6f));
        var pixel = stage.Camera.WorldToScreenPoint(sword);
        // A figure that faces us holds its right hand on our left.
        Assert.True(pixel.X < stage.Camera.WorldToScreenPoint(stage.Figures[0].Transform.Position).X);
        Assert.True(picture.GetPixel((int)pixel.X, (int)pixel.Y) is { R: > 80, G: < 60 });

        // At half the canvas's scale the list covers x 70 to 470 and y 75 to 205.
        var green = PixelsWhere(picture, color => color is { G: > 150, R: < 60, B: < 80 });
        // Assert.All passes on an empty list, so there have to be green pixels at all before their
        // places mean anything.
        Assert.NotEmpty(green);
        Assert.All(green, each => Assert.True(each is { X: >= 70 and < 470, Y: >= 75 and < 205 }));
    }

    [Fact]
    public void Both_hosts_give_the_same_poses_and_commands()
    {
        // The two recordings are made one after the other, and each host is disposed before the
        // next is built.
        Assert.Equal(
            Record(new HeadlessHost(Options) { FrameSeconds = FrameSeconds }),
            Record(new SteadyWindow(Options))
        );

        static string[] Record(Host host)
        {
            using (host)
            {
                // Both runs draw the same random numbers, without which the commands could differ
                // for reasons that have nothing to do with the host.
                Chance.Seed(1);
                PlayAttack(host, new Stage());
                // The commands are written out as texts here, while the host still lives, and the
                // comparison needs only the texts.
                return
                [
                    .. RenderPipeline
                        .Frame.Commands.ToArray()
                        .Select(each =>
                            $"{each.Kind} {each.Name} {each.Material?.Name} {each.Indices.Count} {each.Matrix} {string.Join(' ', each.Matrices.ToArray())}"
                        ),
                ];
            }
        }
    }

    [Fact]
    public void Loading_and_releasing_the_stage_leaves_nothing_behind()
    {
        using var host = new SteadyWindow(Options with { ScreenSize = new(180, 320) });
        using var log = new LogWatch();
        // The first visit may create things that are meant to stay, so the count after it is the
        // measure. One object left behind per visit would then show as 50 too many.
        var settled = Visit(times: 1);

        Assert.Equal(settled, Visit(times: 50));
        Assert.Equal(0, RenderPipeline.TemporaryTargetCount);
        Assert.Empty(AudioMixer.Voices);

        int Visit(int times)
        {
            for (var visit = 0; visit < times; visit++)
            {
                // The stage is disposed at the end of each pass, before the next one is built.
                using var stage = new Stage();
                host.StepFrames(2);
            }
            // Temporary targets can outlive the stage by some frames, so the objects are counted
            // only once these are gone.
            host.Until(() => RenderPipeline.TemporaryTargetCount == 0);
            return host.GraphicsObjectCount;
        }
    }

    [Fact]
    public void A_picture_from_a_file_lives_on_the_device_alone_once_drawn_and_one_made_in_code_can_still_change()
    {
        using var host = new SteadyWindow(Options);
        using var log = new LogWatch();
        var camera = new SceneObject().AddComponent<Camera>();
        camera.Transform.Position = new(0, 0, -2);
        var solid = new Texture(2, 2);
        solid.SetPixels([.. Enumerable.Repeat(new Color32(0, 0, 255, 255), 4)]);
        var decoded = Texture.FromImage("Blue", solid.EncodePng());
        var kept = Texture.FromImage("Kept", solid.EncodePng());
        kept.KeepsPixels = true;
        // The three quads are 0.4 wide and stand at -0.5, 0 and 0.5, so they cover -0.7 to -0.3,
        // -0.2 to 0.2 and 0.3 to 0.7 and do not hide one another.
        var left = Quad(decoded, x: -0.5f);
        Quad(kept, x: 0.5f);
        Quad(solid, x: 0);

        // These frames draw the pictures in blue first; the change to red comes afterwards, so it
        // has to reach a texture that is already in use.
        host.StepFrames(2);
        solid.SetPixels([.. Enumerable.Repeat(new Color32(255, 0, 0, 255), 4)]);
        host.StepFrames(2);

        Assert.True(decoded.IsOnDeviceOnly);
        Assert.Throws<InvalidOperationException>(() => decoded.GetPixel(0, 0));
        Assert.False(kept.IsOnDeviceOnly);
        Assert.Equal(new Color32(0, 0, 255, 255), kept.GetPixel(1, 1));
        var picture = ScreenCapture.Take()!;
        // The decoded picture can no longer be read from code but still has to be drawn blue,
        // while the middle quad shows the later red.
        Assert.True(ColourAt(left.Transform.Position) is { B: > 200, R: < 40 });
        Assert.True(ColourAt(Vector3.Zero) is { R: > 200, B: < 40 });
        Assert.Empty(log.Errors);

        // The pattern matches whatever the point is and serves only to name it, so the default is
        // not reached.
        Color32 ColourAt(Vector3 world) =>
            camera.WorldToScreenPoint(world) is var at ? picture.GetPixel((int)at.X, (int)at.Y) : default;

        static MeshRenderer Quad(Texture texture, float x)
        {
            var quad = new SceneObject().AddComponent<MeshRenderer>();
            quad.Mesh = Primitives.Quad(new Vector2(0.4f, 0.4f));
            quad.SharedMaterial = new(BuiltinShaders.Unlit) { MainTexture = texture };
            quad.Transform.Position = new(x, 0, 0);
            return quad;
        }
    }

    [Fact]
    public void A_shader_that_does_not_compile_is_named_once_and_drawn_in_magenta()
    {
        using var host = new SteadyWindow(Options);
        using var log = new LogWatch();
        // The error is announced by the shader's name before anything is drawn with it.
        log.Expect("Test/Broken");
        new SceneObject().AddComponent<Camera>().Transform.Position = new(0, 0, -2);
        var quad = new SceneObject().AddComponent<MeshRenderer>();
        quad.Mesh = Primitives.Quad(Vector2.One);
        quad.SharedMaterial = new(
            Shader.Parse("#shader \"Test/Broken\"\n#pass Unlit\n#fragment\nvoid main() { fragColor = nonsense; }")
        );

        host.StepFrames(3);

        // Three frames are drawn with the broken shader, and a single error has to come of them.
        Assert.Contains("nonsense", Assert.Single(log.Errors));
        // This is the middle of the 540x960 window, where the quad at the origin lies straight
        // before the camera.
        Assert.Equal(new Color32(255, 0, 255, 255), ScreenCapture.Take()!.GetPixel(270, 480));
    }

    [Fact]
    public void Instances_the_colour_lookup_and_depth_of_field_reach_the_picture()
    {
        using var host = new SteadyWindow(Options);
        using var log = new LogWatch();
        using var stage = new Stage();
        RenderPipeline.Settings.RenderScale = 0.75f;
        RenderPipeline.Settings.Renderer.Features.Add(new Posts());
        var profile = new SceneObject().AddComponent<Volume>().Profile;
        // The posts are drawn in red and the lookup swaps red and blue, so blue at both places
        // shows that both instances were drawn and that the lookup was applied to them.
        profile.Add<ColorLookup>().Texture.Override(RedAndBlueSwapped());
        var focus = profile.Add<DepthOfField>();
        focus.IsOn.Override(true);
        focus.End.Override(14);
        // The camera's stack takes up the overrides here, so they have to be set before this call.
        VolumeManager.Update(stage.Camera.VolumeStack!, stage.Camera.Transform, 1);
        PlayAttack(host, stage);
        ScreenCapture.Save(Repository.PathOf("artifacts/screens/stage-effects.png"));

        var picture = ScreenCapture.Take()!;
        foreach (var place in Posts.Places)
        {
            var pixel = stage.Camera.WorldToScreenPoint(place.Translation);
            Assert.True(picture.GetPixel((int)pixel.X, (int)pixel.Y) is { B: > 200, R: < 40 });
        }
    }

    [Fact]
    public void A_bokeh_lens_blurs_the_figures_once_its_controller_focuses_before_them()
    {
        using var host = new SteadyWindow(Options);
        using var log = new LogWatch();
        using var stage = new Stage();
        // Depth of field needs a picture apart from the window's, with a depth of its own.
        RenderPipeline.Settings.RenderScale = 0.75f;
        var lens = new SceneObject("Lens").AddComponent<Volume>();
        var focus = lens.Profile.Add<DepthOfField>();
        focus.IsOn.Override(true);
        focus.Mode.Override(DepthOfFieldMode.Bokeh);
        // These three are only marked as overriding; their values come from the controller.
        foreach (var setting in (FloatParameter[])[focus.FocusDistance, focus.FocalLength, focus.Aperture])
            setting.IsOverridden = true;
        var controller = lens.AddComponent<DepthOfFieldController>();
        (controller.focalLength, controller.aperture, controller.bladeCount) = (50, 1.4f, 6);
        var figure = stage.Figures[1].Transform;
        var distance = Vector3.Distance(stage.Camera.Transform.Position, figure.Position);

        // The same square is measured twice, first with the focus on the figure and then with it
        // 0.5 from the camera, far in front of the figure.
        var sharp = EdgesAround(figure, focusDistance: distance);
        var blurred = EdgesAround(figure, focusDistance: 0.5f);
        ScreenCapture.Save(Repository.PathOf("artifacts/screens/stage-bokeh.png"));

        Assert.Equal(6, focus.BladeCount.Value);
        Assert.True(blurred < sharp / 2, $"{blurred} against {sharp}");

        float EdgesAround(Transform target, float focusDistance)
        {
            // The first frames let the controller pass its distance on to the volume, the update
            // carries it into the camera's stack, and the last frames draw with it. The capture
            // has to come after all three.
            controller.focusDistance = focusDistance;
            host.StepFrames(2);
            VolumeManager.Update(stage.Camera.VolumeStack!, stage.Camera.Transform, 1);
            host.StepFrames(2);
            var (picture, at) = (
                ScreenCapture.Take()!,
                stage.Camera.WorldToScreenPoint(target.Position + Vector3.UnitY)
            );
            // Adds up how much the green changes from each pixel to its right neighbour in a
            // square of 100 by 100. Fine detail gives a high sum and blur lowers it: 50, 200, 50
            // adds 300, and smoothed to 100, 150, 100 it adds 100.
            var edges = 0f;
            for (var y = (int)at.Y - 50; y < (int)at.Y + 50; y++)
            for (var x = (int)at.X - 50; x < (int)at.X + 50; x++)
                edges += Math.Abs(picture.GetPixel(x, y).G - picture.GetPixel(x + 1, y).G);
            return edges;
        }
    }

    /// <summary>
    /// Steps 29 frames in all, just under a second at 30 a second. The second figure is then 14
    /// frames into its attack and the third 4, and tests that look for a pose or compare commands
    /// depend on these numbers.
    /// </summary>
    static void PlayAttack(Host host, Stage stage)
    {
        host.StepFrames(15);
        stage.Figures[1].SetTrigger("Attack");
        host.StepFrames(10);
        stage.Figures[2].SetTrigger("Attack");
        host.StepFrames(4);
    }

    /// <summary>
    /// Pixels are numbered row by row, so in a picture 540 wide number 541 is x 1, y 1.
    /// </summary>
    static Vector2Int[] PixelsWhere(Texture picture, Func<Color32, bool> test) =>
        [
            .. Enumerable
                .Range(0, picture.Width * picture.Height)
                .Select(i => new Vector2Int(i % picture.Width, i / picture.Width))
                .Where(at => test(picture.GetPixel(at.X, at.Y))),
        ];

    static Texture RedAndBlueSwapped()
    {
        var table = new Texture(4, 2);
        // Eight entries hold the corners of the colour cube, with green changing between the rows.
        // Counting along a row, blue changes at each step and red at every second one: entry 1 is
        // (0, 0, 1) and entry 2 is (1, 0, 0). In a table that changed no colour these two would
        // stand the other way round.
        table.SetPixels([.. Enumerable.Range(0, 8).Select(i => (Color32)new Color(i / 2 % 2, i / 4, i % 2))]);
        return table;
    }

    /// <summary>A window on the headless host's kind of clock, so that its frames are the same in every run.</summary>
    sealed class SteadyWindow(HostOptions options)
        : DesktopHost(options with { ScreenSize = options.ScreenSize ?? new(540, 960) })
    {
        TimeSpan elapsed;

        public override TimeSpan Elapsed => elapsed;

        public override void Step()
        {
            // The clock moves before the frame is run, so the frame already sees its new time,
            // however long the real one took.
            elapsed += TimeSpan.FromSeconds(FrameSeconds);
            base.Step();
        }
    }

    sealed class Posts : RenderFeature
    {
        /// <summary>
        /// The test reads the same places that the pass draws at, so moving a post moves its check
        /// too.
        /// </summary>
        public static readonly Matrix4x4[] Places =
        [
            Matrix4x4.CreateTranslation(-1, 0.2f, -1.5f),
            Matrix4x4.CreateTranslation(1, 0.2f, -1.5f),
        ];

        public override void AddPasses(RenderContext context)
        {
            // The feature is also asked for overlay contexts, and the posts belong only in the
            // scene itself.
            if (!context.IsOverlay)
                context.AddPass(new Pass { Event = RenderPassEvent.BeforeOpaque });
        }

        sealed class Pass : RenderPass
        {
            public override void Execute(RenderContext context) =>
                context.Commands.DrawMeshInstanced(
                    Primitives.Box(new(0.4f)),
                    0,
                    new(BuiltinShaders.Unlit) { Color = new(1, 0, 0) },
                    0,
                    Places
                );
        }
    }
}
