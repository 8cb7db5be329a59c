/*
 * Checks the meshes that TextMesh builds, shares and frees, and the animation components that move
 * them through material values. Number builds each text on a font that knows only the digit 1, and
 * runs the caller's options before it sets the digits, so those options are in place when the text
 * arrives. The tests then read MeshData or the material, stepping the host first where the result
 * needs a frame. The host is created per test and released in Dispose.
 */
using Vorlund.Engine.Rendering;

namespace Vorlund.Client.Tests;

public sealed class MeshUITests : IDisposable
{
    readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_text_is_set_glyph_by_glyph_with_its_shadow_and_outline_behind_it()
    {
        var text = Number(
            "1 ?1",
            text =>
            {
                (text.Spacing, text.UIGraphicStyle) = (2, UIGraphicStyle.Italic);
                text.UIGraphicData.ShadowInfo = new(true, Color.Black, new(3, -3));
                text.UIGraphicData.OutlineInfo = new(true, Color.Black, new(1));
            }
        );
        var (mesh, rect) = text.MeshData!;
        // The width adds glyph 10, spacing 2, space 8, spacing 2 and glyph 10. The question mark,
        // which the font lacks, adds neither width nor spacing.
        Assert.Equal(new Rect(0, -10, 10 + 2 + 8 + 2 + 10, 20), rect);
        // Six copies of 12 vertices lie in drawing order: the shadow at depth 1, four outline
        // copies at 2, and the text itself at 0.
        Assert.Equal([1, 2, 2, 2, 2, 0], mesh.Vertices.ToArray().Chunk(12).Select(copy => copy[0].Position.Z));
        // Vertex 60 opens the sixth copy, the text itself. The italic slant moves its lower corner
        // to -2, while the bounds above still start at 0.
        Assert.Equal(new Vector3(-2, -10, 0), mesh.Vertices[60].Position);
    }

    [Fact]
    public void The_bounds_start_at_the_first_glyph_that_the_pen_meets_at_the_start()
    {
        // A space of 8 that a spacing of -8 takes back leaves the pen where it began, and the glyph after it stands
        // 2 to the left of its pen.
        var text = Number(
            " 1",
            text =>
            {
                text.Spacing = -8;
                text.TextFontInfo!.CharInfos = [new(default, new(3, 0, 10, 20))];
            }
        );

        Assert.Equal(new Rect(-2, -10, 10, 20), text.MeshData!.rect);
    }

    [Fact]
    public void A_full_pool_reuses_one_slot_and_leaves_the_mesh_that_was_in_it_alone()
    {
        var (first, second, other) = (Number("1"), Number("11"), Number("11"));
        Assert.Same(second.MeshData, other.MeshData);
        // These 38 further texts overfill the pool. The checks below then show that "1" lost its
        // slot while "11" kept its own, and that the evicted mesh still serves the text holding
        // it.
        for (var length = 3; length <= 40; length++)
            other.Text = new string('1', length);
        _host.Step();

        Assert.Equal((false, 4), (first.MeshData!.mesh.IsDestroyed, first.MeshData.mesh.VertexCount));
        Assert.NotSame(first.MeshData, Number("1").MeshData);
        Assert.Same(second.MeshData, Number("11").MeshData);
    }

    [Fact]
    public void Meshes_outside_the_pool_and_the_material_copy_are_freed()
    {
        var text = Number("1", text => text.IsCreatFromPool = false);
        var replaced = text.MeshData!.mesh;
        // The new digits replace a mesh that no pool owns, so both the old and the current one
        // have to be gone at the end.
        text.Text = "11";
        text.SceneObject.Destroy();
        _host.StepFrames(2);
        Assert.All<EngineObject>(
            [replaced, text.MeshData!.mesh, text.Material!],
            part => Assert.True(part.IsDestroyed)
        );
    }

    [Fact]
    public void An_animated_alpha_changes_only_that_channel_and_fades_the_whole_group()
    {
        var group = Number("1", text => text.IsAlphaGroup = true);
        var child = Number("1", text => text.Transform.SetParent(group.Transform));
        group.Color = Color.Red;
        group.ColorAnimationProperty.A = 0.5f;
        _host.StepFrames(2);
        Assert.Equal((Color.Red.WithAlpha(0.5f), 0.5f), (group.Material!.Color, child.Material!.Color.A));
    }

    [Fact]
    public void A_baked_clip_blends_its_frames_and_carries_the_parts_that_it_leaves_out()
    {
        var clip = new UIAnimationData
        {
            Name = "Pop",
            singlePlayWidth = 2,
            timeScale = 1,
            totalPlayTime = 1,
            playIndexs = [1],
        };
        clip.Clips = [new(Vector2.Zero, Vector2.One, unchecked((int)0xFF0000FF)), new(new(10, 0), new(2), 0x0000FFFF)];
        // Halfway between red and blue each channel is 127.5, cut to 127.
        Assert.Equal(new Color32(127, 0, 127), clip.Sample(0.5f, row: 0).GetColor32());
        var (moved, carried) = (Number("1").AddComponent<TextMeshUIAnimationComponent>(), Number("1"));
        carried.Transform.LocalPosition = new(0, 5, 0);
        var follower = carried.AddComponent<TextMeshUIAnimationComponent>();
        (moved.playIndex, follower.parent) = (1, moved);
        var holder = new SceneObject("Group");
        // The group stays inactive until its clips and components are assigned, so it first
        // becomes active with both in place.
        holder.SetActive(false);
        var group = holder.AddComponent<TextMeshUIAnimationControler>();
        (group.UIAnimationDataScriptObjects, group.UIAnimationComponents) = ([clip], [moved, follower]);
        holder.SetActive(true);

        Assert.Throws<KeyNotFoundException>(() => group.Play("Other"));
        group.Play("Pop");
        // Two seconds outlast the play time of one, so the last frame is the one that holds.
        _host.Advance(2);

        // The follower has no row of its own and takes its parent's move: x is 10, and y is its
        // own 5 scaled by 2.
        Assert.Equal(new Vector4(10, 10, 2, 2), carried.Material!.GetVector("_pos_offset_size_offset"));
    }

    static TextMesh Number(string digits, Action<TextMesh>? setUp = null)
    {
        var text = new SceneObject("Number").AddComponent<TextMesh>();
        text.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("UI/Default");
        text.TextFontInfo = new()
        {
            Size = 16,
            CharInfos = [new(default, new(5, 0, 10, 20))],
            CharIndex_Item1 = ['1'],
            CharIndex_Item2 = [0],
        };
        setUp?.Invoke(text);
        text.Text = digits;
        return text;
    }
}
