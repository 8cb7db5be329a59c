/*
 * Checks what the render pipeline records for a frame, and with it camera mapping, volume blending
 * and shader errors. The frame tests place boxes along the z axis before a camera at the origin,
 * step the host and read the commands through Frame and Drawn. Place names a new material after
 * its object, so that Drawn can tell which object was drawn. Both properties read the pipeline
 * anew at each use, so they show the frame stepped last.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Engine.Tests;

public sealed class PipelineTests : IDisposable
{
    readonly TestHost host = new();
    /// <summary>
    /// Initialisers run in the order of the fields, so the host is there before the camera's object
    /// is made.
    /// </summary>
    readonly Camera camera = new SceneObject().AddComponent<Camera>();

    static RenderCommand[] Frame => RenderPipeline.Frame.Commands.ToArray();
    /// <summary>
    /// An entry joins the material's name and the pass's index: "chosen1" is the second pass of
    /// "chosen".
    /// </summary>
    static string[] Drawn =>
        [.. Frame.Where(each => each.Kind == CommandKind.Draw).Select(each => $"{each.Material!.Name}{each.Pass}")];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Opaque_draws_near_to_far_then_transparent_by_order_and_far_to_near_and_the_unseen_not_at_all()
    {
        // Sorting order outranks distance: "top" is the farthest of the transparent boxes and
        // would come first without it, yet it is drawn last.
        Place("top", BuiltinShaders.Transparent, 20).SortingOrder = 1;
        Place("nearGlass", BuiltinShaders.Transparent, 4);
        Place("farGlass", BuiltinShaders.Transparent, 8);
        Place("far", BuiltinShaders.Unlit, 9);
        Place("near", BuiltinShaders.Unlit, 3);
        Place("behind", BuiltinShaders.Unlit, -5);
        Place("otherLayer", BuiltinShaders.Unlit, 5).SceneObject.Layer = 3;
        // Mask 1 admits layer 0 alone; layer 3 would need the bit of value 8.
        camera.CullingMask = 1;

        host.Step();

        Assert.Equal(["near0", "far0", "farGlass0", "nearGlass0", "top0"], Drawn);
    }

    [Fact]
    public void A_pass_draws_by_tag_and_filter_at_its_point_and_a_failing_one_spoils_nothing_else()
    {
        Shader.Parse("#shader \"Test\"\n#pass Unlit\n#pass Outline");
        Place("chosen", "Test", 3).RenderingLayerMask = 2;
        Place("other", "Test", 4);
        Place("glass", BuiltinShaders.Transparent, 5);
        // The pipeline does not draw "Outline" by itself, so "chosen1" can come only from this
        // pass, and the mask of 2 keeps "other" out of it.
        AddPass(
            RenderPassEvent.AfterOpaque,
            context =>
                context.DrawRenderers(["Outline"], RendererFilter.All with { RenderingLayerMask = 2 }, SortMode.Opaque)
        );
        // Nothing has taken a target of this name, so the pass fails. It runs before the opaque
        // draws, where a failure that spread would spoil those that follow.
        AddPass(RenderPassEvent.BeforeOpaque, context => context.Commands.SetTarget("_NeverTaken"));
        host.Log.Expect("_NeverTaken");

        host.Step();

        Assert.Equal(["chosen0", "other0", "chosen1", "glass0"], Drawn);
        Assert.Single(host.Log.Errors);
    }

    [Fact]
    public void A_scaled_camera_draws_into_one_pooled_target_that_goes_when_it_is_no_longer_needed()
    {
        RenderPipeline.Settings.RenderScale = 0.5f;
        // Several frames show that the target is used again: a new one for each frame would raise
        // the count above 1.
        host.StepFrames(5);
        var copy = Frame.Single(each => each.Kind == CommandKind.Blit);
        Assert.Equal(
            (Screen.Size / 2, Screen.Size, 1, 0),
            (
                copy.Source.Texture!.Size,
                copy.Target.Texture!.Size,
                RenderPipeline.TemporaryTargetCount,
                RenderPipeline.UnusedTemporaryTargetCount
            )
        );

        RenderPipeline.Settings.RenderScale = 1;
        host.Step();
        // A target that is out of use stays in the pool for a time before it is destroyed.
        Assert.Equal(1, RenderPipeline.UnusedTemporaryTargetCount);
        host.Until(() => copy.Source.Texture.IsDestroyed);
        Assert.Equal(0, RenderPipeline.UnusedTemporaryTargetCount);
    }

    [Fact]
    public void A_camera_maps_between_world_and_screen_with_x_right_and_y_up()
    {
        Screen.Resize(new(500, 1000));
        camera.FieldOfView = 90;
        camera.Transform.SetPositionAndRotation(new(1, 0, 0), Quaternion.Euler(0, 90, 0));
        // Seen from the camera, which faces +X, the point lies 10 ahead, 5 up and 2.5 to the
        // right. At that depth a 90 degree view reaches 10 up from its middle and, on a screen
        // half as wide as high, 5 to the right. Both shares are 0.5, which is three quarters of
        // the way across: 375 of 500 and 750 of 1000.
        var point = new Vector3(11, 5, -2.5f);

        Assert.True(Vector3.Distance(new(375, 750, 10), camera.WorldToScreenPoint(point)) < 0.01f);
        Assert.True(Vector3.Distance(point, camera.ScreenToWorldPoint(new(375, 750, 10))) < 0.01f);
        Assert.True(
            Vector3.Distance(
                Vector3.Normalize(new(10, 5, -2.5f)),
                camera.ScreenPointToRay(new Vector2(375, 750)).Direction
            ) < 0.001f
        );
    }

    [Fact]
    public void A_stack_blends_overridden_values_by_priority_and_distance_and_only_when_asked()
    {
        var local = new SceneObject().AddComponent<Volume>();
        local.AddComponent<BoxCollider>().Center = new(0, 0, 1.5f);
        (local.IsGlobal, local.BlendDistance, local.Priority) = (false, 2, 1);
        local.Profile.Add<Bloom>().Intensity.Override(8);
        var everywhere = new SceneObject().AddComponent<Volume>().Profile.Add<Bloom>();
        everywhere.Intensity.Override(4);
        everywhere.Threshold.Value = 5;
        var stack = camera.VolumeStack = new();
        host.Step();
        // A camera with a stack of its own is not blended by the frame, so the intensity stays at
        // 0 until Update is called.
        Assert.Equal(0, stack.Get<Bloom>().Intensity.Value);

        VolumeManager.Update(stack, camera.Transform, 1);

        // The collider's near face is 1 away and the blend distance is 2. The weight falls with
        // the square of the distance, 1 - 1/4 = 0.75, so the intensity is 4 + 0.75 * (8 - 4) = 7.
        // The threshold of 5 was set without Override and does not count, which leaves the default
        // of 0.9.
        Assert.Equal((7, 0.9f), (stack.Get<Bloom>().Intensity.Value, stack.Get<Bloom>().Threshold.Value));
    }

    [Theory]
    [InlineData("#shader \"Bad\"\n#blend One One", "line 2")]
    [InlineData("#shader \"Bad\"\n#pass A\n#cull Sideways", "line 3")]
    [InlineData("#pass A", "#shader")]
    public void A_malformed_shader_says_where(string text, string hint) =>
        Assert.Contains(hint, Assert.Throws<FormatException>(() => Shader.Parse(text)).Message);

    static MeshRenderer Place(string name, string shader, float z)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial, renderer.Transform.Position) = (
            Primitives.Box(Vector3.One),
            new(shader) { Name = name },
            new(0, 0, z)
        );
        return renderer;
    }

    static void AddPass(RenderPassEvent point, Action<RenderContext> execute) =>
        RenderPipeline.Settings.Renderer.Features.Add(new Feature(new Pass(execute) { Event = point }));

    /// <summary>
    /// Hands over the same pass whenever the pipeline asks, which lets a test write a pass as a
    /// plain delegate.
    /// </summary>
    sealed class Feature(RenderPass pass) : RenderFeature
    {
        public override void AddPasses(RenderContext context) => context.AddPass(pass);
    }

    sealed class Pass(Action<RenderContext> execute) : RenderPass
    {
        public override void Execute(RenderContext context) => execute(context);
    }
}
