/*
 * Exercises four small rendering components: one hides a skin by the height of a root, one sets a
 * canvas's sorting order, one updates a volume and one flickers a sprite. Three of the tests set a
 * component up on a detached template and assert on its clone, while the volume test places its
 * objects directly and calls the update itself. Time passes when a test steps the host, and xUnit
 * builds a new instance, and so a new host, for each case.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class RenderHelperTests : IDisposable
{
    readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.001f, true)]
    public void A_skin_is_drawn_only_while_its_root_is_above_the_ground(float height, bool isDrawn)
    {
        var root = new SceneObject("Root").Transform;
        var model = SceneObject.CreateDetached("Model");
        model.AddComponent<SkinnedMeshRenderer>();
        model.AddComponent<CullingUndergroundSkinnedMesh>()._root = root;
        var skin = model.Clone().GetComponent<SkinnedMeshRenderer>()!;

        // Starting below the ground switches the skin off first, so the 0.001 case proves that it
        // comes back on.
        root.Position = new(0, -1, 0);
        host.Step();
        Assert.False(skin.Enabled);
        root.Position = new(0, height, 0);
        host.Step();

        Assert.Equal(isDrawn, skin.Enabled);
    }

    [Fact]
    public void A_canvas_takes_the_sorting_order_of_its_queue()
    {
        var texts = SceneObject.CreateDetached("Texts");
        texts.AddComponent<Canvas>();
        texts.AddComponent<CanvasCustomSortingQueue>().CustomSortingQueue = CustomSortingQueue.BattleViewerDamage;

        Assert.Equal(2800, texts.Clone().GetComponent<Canvas>()!.SortingOrder);
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(2.01f, false)]
    public void A_local_volume_updates_the_cameras_within_its_blend_distance(float distance, bool isUpdated)
    {
        var area = new SceneObject("Area");
        area.AddComponent<BoxCollider>();
        var volume = area.AddComponent<Volume>();
        (volume.IsGlobal, volume.BlendDistance) = (false, 2);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // The box reaches 0.5 from its centre, so the distance counts from its face: x = 2.5 lies
        // exactly on the limit and is still updated, x = 2.51 is not.
        camera.Transform.Position = new(0.5f + distance, 0, 0);

        area.AddComponent<VolumeViaUpdate>().UpdateVolume();

        Assert.Equal(isUpdated, camera.VolumeStack != null);
    }

    [Fact]
    public void A_flickering_sprite_stays_between_its_two_looks()
    {
        var spark = SceneObject.CreateDetached("Spark");
        var sprite = spark.AddComponent<SpriteRenderer>();
        sprite.Color = new(0, 0, 0, 1);
        var flicker = spark.AddComponent<SpriteColorFlicker>();
        (flicker.spriteRenderer, flicker.color, flicker.scale) = (sprite, new(1, 0.5f, 0, 0), new(3));
        sprite = spark.Clone().GetComponent<SpriteRenderer>()!;

        HashSet<float> reds = [];
        for (var frame = 0; frame < 20; frame++)
        {
            host.Step();
            var (color, scale) = (sprite.Color, sprite.Transform.LocalScale);
            Assert.InRange(color.R, 0, 1);
            // Red runs from 0 to 1 between the two looks and so equals the blend: at 0.4, green
            // must be 0.2 and alpha 0.6.
            Assert.Equal(color.R / 2, color.G, tolerance: 1e-5f);
            Assert.Equal(1 - color.R, color.A, tolerance: 1e-5f);
            Assert.InRange(scale.X, 1, 3);
            Assert.Equal(new Vector3(scale.X), scale);
            reds.Add(color.R);
        }
        Assert.True(reds.Count > 1);
    }
}
