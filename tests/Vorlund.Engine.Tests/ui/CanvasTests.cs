/*
 * Checks how the canvas turns its graphics into draw commands: batching, late changes of place and
 * colour, stencil masks, sliced fills and the glyph atlas. Draws steps a frame, lets the canvas
 * record into a fresh buffer and keeps the draw commands, from which the tests read counts,
 * vertices and stencil states. Canvas, Driver and Add come from the UITest base class.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Engine.Tests;

public sealed class CanvasTests : UITest
{
    List<RenderCommand> Draws()
    {
        Driver.Step();
        var commands = new CommandBuffer();
        ((ISortedDrawable)Canvas).Draw(commands, null);
        return [.. commands.Commands.ToArray().Where(command => command.Kind == CommandKind.Draw)];
    }

    [Fact]
    public void Graphics_of_one_material_and_texture_are_drawn_together_unless_something_lies_between_them()
    {
        for (var row = 0; row < 10; row++)
            Add<Text>("Label", 0, 0, 100, 40, Add<Image>("Row", 0, row * 50, 100, 40)).Content = "Row";
        // The rows are 40 high and 50 apart, so none overlaps another: the images join in one draw
        // and the labels in a second.
        Assert.Equal(2, Draws().Count);

        Add<Image>("Cover", 0, 0, 100, 100);
        // The cover lies over the first two labels. It must be drawn after them, so it cannot join
        // the images beneath.
        Assert.Equal(3, Draws().Count);
    }

    [Fact]
    public void Moving_tinting_and_fading_reach_the_picture_without_a_rebuild()
    {
        var image = Add<Image>("Image", 0, 0, 10, 10);
        image.Color = new Color(1, 0.2f, 1, 1);
        Driver.Step();
        var version = image.MeshVersion;

        image.RectTransform.AnchoredPosition = Canvas.RectTransform.Rect.Size / 2 + new Vector2(5, 6);
        image.Tint = new Color(0, 1, 1, 1);
        Canvas.AddComponent<CanvasGroup>().Alpha = 0.4f;
        var corner = Draws().Single().Mesh!.Vertices[0];

        // Colour, tint and group alpha are multiplied: red 1 * 0 = 0, green 0.2 * 255 = 51, alpha
        // 0.4 * 255 = 102. The unchanged version shows that this happens without building the
        // image's mesh again.
        Assert.Equal(
            (new Vector3(5, 6, 0), new Color32(0, 51, 255, 102), version),
            (corner.Position, corner.Color, image.MeshVersion)
        );
    }

    [Fact]
    public void A_shaped_mask_raises_the_stencil_for_its_children_and_lowers_it_again()
    {
        var shape = Add<Image>("Shape", 0, 0, 100, 100);
        shape.Sprite = new Sprite(new Texture(4, 4));
        shape.AddComponent<Mask>().ShowMaskGraphic = false;
        Add<Image>("Inside", 0, 0, 10, 10, shape);
        // This lies beyond the mask's 100 units, so it is left out and has no entry in the
        // stencils below.
        Add<Text>("Far outside", 500, 0, 100, 40, shape).Content = "Culled";

        var stencils = Draws().Select(draw => draw.Material!.Shader.Passes[0].StateFor(draw.Material).Stencil);

        Assert.Equal(
            [(0, StencilOperation.Increment), (1, StencilOperation.Keep), (1, StencilOperation.Decrement)],
            stencils.Select(stencil => (stencil.Reference, stencil.OnPass))
        );
    }

    [Fact]
    public void A_sliced_fill_keeps_its_border_and_cuts_the_middle()
    {
        var bar = Add<SlicedFilledImage>("Bar", 0, 0, 200, 40);
        bar.Sprite = new Sprite(new Texture(40, 40)) { Border = new(10, 0, 10, 0) };
        bar.FillAmount = 0.5f;

        bar.Rebuild();

        // Half of 200 ends at x = 100. The left border keeps its 10 units, which are 10/40 = 0.25
        // of the texture. The middle runs from 0.25 to 0.75 between x = 10 and 190, so the cut at
        // 100 falls on 0.5.
        Assert.Equal(
            [(0, 0), (10, 0.25f), (100, 0.5f)],
            bar.Mesh.Vertices.ToArray().Select(vertex => (vertex.Position.X, MathF.Round(vertex.Uv.X, 3))).Distinct()
        );
    }

    [Fact]
    public void Texts_are_rebuilt_when_the_glyph_atlas_starts_over()
    {
        var label = Add<Text>("Label", 0, 0, 100, 40);
        label.Content = "Kept";
        Driver.Step();
        var (generation, version) = (GlyphAtlas.Generation, label.MeshVersion);

        // New, very large glyphs fill the atlas until it starts over. The label itself is not
        // touched, so a higher version can come only from the atlas.
        for (var glyph = '一'; GlyphAtlas.Generation == generation; glyph++)
            new TextGenerator().Populate(glyph.ToString(), new TextSettings { FontSize = 250 });
        Driver.Step();

        Assert.True(label.MeshVersion > version);
    }
}
