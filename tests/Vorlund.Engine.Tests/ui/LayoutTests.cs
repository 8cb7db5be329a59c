/*
 * Checks how layout places and sizes rectangles: stretching between anchors, scaling a canvas to
 * its screen, sharing a row, fitting a column to its text, filling a grid, and cloning. The tests
 * build small trees under the shared canvas, set up layout components, let a driver step or an
 * explicit rebuild run the layout, and compare the numbers that result. Where a test steps twice,
 * the first step settles the tree, so that the second shows the effect of a single change.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Engine.Tests;

public sealed class LayoutTests : UITest
{
    [Fact]
    public void A_stretched_rectangle_follows_its_parent_and_a_written_position_reads_back()
    {
        var parent = Add<Image>("Parent", 0, 0, 300, 500).RectTransform;
        var child = RectTransform.CreateStretched("Child", parent);
        Assert.Equal((Vector2.Zero, Vector2.Zero), (child.OffsetMin, child.OffsetMax));

        (child.OffsetMin, child.OffsetMax) = (new(10, 6), new(-20, -5));
        // The offsets are the child's corners relative to its anchors, so a negative OffsetMax
        // pulls the upper right corner inwards: 300 - 10 - 20 = 270 and 500 - 6 - 5 = 489.
        Assert.Equal(new Vector2(270, 489), child.Rect.Size);

        parent.SizeDelta = new(400, 100);
        Assert.Equal(new Vector2(370, 89), child.Rect.Size);
        // The child's pivot is its centre, so its position is the offset plus half its size: 10 +
        // 370 / 2 = 195 and 6 + 89 / 2 = 50.5.
        Assert.Equal(new Vector3(195, 50.5f, 0), child.LocalPosition);

        child.LocalPosition = new(0.1f, 0.7f, 3);
        Assert.Equal(new Vector3(0.1f, 0.7f, 3), child.LocalPosition);
        // The anchored position counts from the parent's centre at (200, 50), which gives 0.1 -
        // 200 and 0.7 - 50.
        AssertNear(new(-199.9f, -49.3f), child.AnchoredPosition);
    }

    [Theory]
    [InlineData(540, 1200, 1080, 2400)]
    [InlineData(1536, 2048, 1440, 1920)]
    public void A_narrow_screen_keeps_the_width_and_a_wide_one_the_height(
        int width,
        int height,
        float canvasWidth,
        float canvasHeight
    )
    {
        Canvas.AddComponent<CanvasScaler>();
        Screen.Resize(new(width, height));
        Driver.Step();

        AssertNear(new(canvasWidth, canvasHeight), Canvas.RectTransform.Rect.Size);
    }

    [Fact]
    public void A_row_shares_spare_room_by_weight_and_closes_up_when_a_child_hides()
    {
        var row = Add<HorizontalLayoutGroup>("Row", 0, 0, 400, 50);
        (row.ChildControlWidth, row.Spacing, row.Padding) = (true, 10, new RectOffset(20, 20, 0, 0));
        var first = Add<LayoutElement>("First", 0, 0, 0, 50, row);
        var second = Add<LayoutElement>("Second", 0, 0, 0, 50, row);
        (first.PreferredWidth, second.PreferredWidth, second.FlexibleWidth) = (100, 50, 1);
        Driver.Step();
        // Padding and spacing leave 400 - 40 - 10 = 350. The preferred widths take 150, and the
        // spare 200 goes to the one weighted child: 50 + 200 = 250, starting at 20 + 100 + 10 =
        // 130.
        Assert.Equal((130, 250), (second.RectTransform.AnchoredPosition.X, second.RectTransform.Rect.Width));

        first.SceneObject.SetActive(false);
        Driver.Step();
        Assert.Equal((20, 360), (second.RectTransform.AnchoredPosition.X, second.RectTransform.Rect.Width));
    }

    [Fact]
    public void A_fitted_column_grows_with_its_wrapped_text_in_the_same_frame()
    {
        var column = Add<VerticalLayoutGroup>("Column", 0, 0, 100, 0);
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var label = Add<Text>("Label", 0, 0, 0, 0, column);
        label.FontSize = 30;
        Driver.Step();

        label.Content = "word word word";
        Driver.Step();

        // A line is 1.2 times the font size, so 36, and 100 units hold one word each.
        Assert.Equal(3 * 36, column.RectTransform.Rect.Height, 0.01f);
    }

    [Fact]
    public void A_grid_fills_rows_with_as_many_cells_as_fit()
    {
        var grid = Add<GridLayoutGroup>("Grid", 0, 0, 320, 0);
        grid.Spacing = new(10, 10);
        var cells = Enumerable.Range(0, 5).Select(_ => Add<Image>("Cell", 0, 0, 1, 1, grid)).ToList();

        Layout.RebuildImmediate(grid.RectTransform);

        // Three cells of 100 with two gaps of 10 fill 320 exactly, so the fifth is second in the
        // second row. Its lower left corner lies 100 + 10 + 100 below the top.
        Assert.Equal(new Vector2(110, -210), cells[4].RectTransform.AnchoredPosition);
        Assert.Equal(210, Layout.PreferredHeight(grid.RectTransform));
    }

    [Fact]
    public void A_plain_object_gets_a_rectangle_with_its_first_UI_component_and_a_clone_keeps_its_settings()
    {
        var plain = new SceneObject("Plain");
        plain.Transform.SetParent(Canvas.Transform, false);
        var label = plain.AddComponent<Text>();
        (label.Content, label.RectTransform.AnchorMin, label.RectTransform.AnchoredPosition) = (
            "Copy me",
            new(0, 0),
            new(7, 9)
        );

        var copy = plain.Clone(Canvas.Transform).GetComponent<Text>()!;

        Assert.Same(label.RectTransform, Canvas.Transform.GetChild(0));
        Assert.Equal(
            ("Copy me", label.RectTransform.Rect, label.Transform.Position),
            (copy.Content, copy.RectTransform.Rect, copy.Transform.Position)
        );
    }
}
