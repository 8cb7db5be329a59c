/*
 * Drives UITableView through a scene built in code: a 300 by 450 view with a ScrollRect, an empty
 * content rectangle and one cell template. Each test assigns a data source, calls ReloadData or
 * one of the data-changing methods, and then inspects the loaded cells or the scroll position. The
 * nested Rows and Grid sources give cells a fixed height of 100, so expected positions can be
 * worked out by hand.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class TableViewTests : IDisposable
{
    const float RowHeight = 100;

    readonly TestHost host = new();
    readonly UITableView table;
    readonly UITableViewCell template;

    public TableViewTests()
    {
        var view = RectTransform.Create("Table");
        view.SizeDelta = new(300, 450);
        // Both anchors sit on the view's top edge and the pivot is the top left corner, so with a
        // zero size delta the content is as wide as the view and has no height of its own yet.
        var content = RectTransform.Create("Content", view);
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Vector2.UnitY, Vector2.One, Vector2.UnitY);
        content.SizeDelta = Vector2.Zero;
        view.SceneObject.AddComponent<ScrollRect>().Content = content;
        table = view.SceneObject.AddComponent<UITableView>();
        template = RectTransform.Create("Cell").SceneObject.AddComponent<UITableViewCell>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Rows_added_at_either_end_move_nothing_and_only_those_in_view_have_cells()
    {
        var rows = new Rows(template) { Count = 1000 };
        table.dataSource = rows;
        // The 450-unit view starts 10 units into row 500 and ends at 460, inside the fifth row, so
        // rows 500 to 504 are loaded.
        table.ReloadData(500, UITableViewCellAlignment.RightOrTop, false, 10);
        var cell = table.GetLoadedCell<UITableViewCell>(502)!;
        var height = cell.Transform.Position.Y;

        // The source must already report the new count when PrependData or AppendData runs. Twenty
        // rows in front turn row 502 into 522; the five at the far end are out of view and get no
        // cells.
        rows.Count += 20;
        table.PrependData();
        rows.Count += 5;
        table.AppendData();

        Assert.Same(cell, table.GetLoadedCell<UITableViewCell>(522));
        Assert.Equal(height, cell.Transform.Position.Y, 0.1f);
        Assert.Equal([520, 521, 522, 523, 524], table.GetAllLoadedCells().Select(loaded => loaded.index).Order());
    }

    /// <summary>
    /// Seven cells at three to a row leave cell 6 alone in the third row. Columns are 100 wide with
    /// centres at -100, 0 and 100, and the third of three rows lies one row height below the
    /// middle.
    /// </summary>
    [Theory]
    [InlineData(UITableViewCellAlignment.LeftOrBottom, -100)]
    [InlineData(UITableViewCellAlignment.Center, 0)]
    [InlineData(UITableViewCellAlignment.RightOrTop, 100)]
    public void The_last_row_of_a_grid_follows_its_alignment(UITableViewCellAlignment alignment, float x)
    {
        table.dataSource = new Grid(template, alignment) { Count = 7 };
        table.ReloadData();

        Assert.Equal(new(x, -RowHeight), table.GetLoadedCell<UITableViewCell>(6)!.rectTransform.AnchoredPosition);
    }

    [Fact]
    public void A_timed_scroll_that_is_cut_short_or_ends_calls_back_and_one_that_never_started_does_not()
    {
        table.dataSource = new Rows(template) { Count = 100 };
        table.ReloadData();
        host.Log.Expect("Index must be less than cells' number");
        List<string> ends = [];

        // Index 500 is beyond the 100 rows, so this scroll is only logged and its callback is not
        // run. The next two start within the same moment, the second replacing the first while it
        // is still under way.
        table.ScrollToCellAt(new(500, default, false, 0), 1, () => ends.Add("beyond"));
        table.ScrollToCellAt(new(50, default, false, 0), 1, () => ends.Add("middle"));
        table.ScrollToCellAt(new(99, UITableViewCellAlignment.LeftOrBottom, false, 0), 1, () => ends.Add("last"));
        host.Advance(2);
        // A normalized Y of 0 is the bottom and 1 the top. Two seconds are enough for the
        // one-second scroll to finish.
        Assert.Equal(0, table.scrollRect.NormalizedPosition.Y, 0.001f);
        table.ScrollToCellAt(new(0, default, false, 0), 0, () => ends.Add("at once"));

        // The callback named "last" is the only one that runs, and it runs twice. The zero-length
        // scroll moves the table to the top without calling its own.
        Assert.Equal(["last", "last"], ends);
        Assert.Equal(1, table.scrollRect.NormalizedPosition.Y, 0.001f);
    }

    [Fact]
    public void Misuse_is_refused_and_an_empty_table_loads_nothing()
    {
        // No data source has been assigned yet.
        Assert.Throws<InvalidOperationException>(table.ReloadData);
        var rows = new Rows(template);
        table.dataSource = rows;
        table.AppendData();
        Assert.Empty(table.GetAllLoadedCells());

        // The count goes from 0 to 2 without an append or prepend, so RearrangeData refuses to
        // work with rows the table has not been told about. Index 2 fails next because two rows
        // allow only 0 and 1.
        rows.Count = 2;
        Assert.Throws<InvalidOperationException>(table.RearrangeData);
        Assert.Throws<IndexOutOfRangeException>(() => table.ReloadData(2, default, false, 0));
    }

    /// <summary>
    /// Count can be set so that a test can grow the data between calls to the table.
    /// </summary>
    class Rows(UITableViewCell template) : IUITableViewDataSource
    {
        public int Count { get; set; }

        public UITableViewCell CellAtIndexInTableView(UITableView tableView, int index) =>
            tableView.ReuseOrCreateCell(template, UITableViewCellLifeCycle.RecycleWhenDisappeared, true);

        public int NumberOfCellsInTableView(UITableView tableView) => Count;

        public float ScalarForCellInTableView(UITableView tableView, int index) => RowHeight;
    }

    sealed class Grid(UITableViewCell template, UITableViewCellAlignment alignment)
        : Rows(template),
            IUIGridViewDataSource
    {
        public int NumberOfCellsAtRowOrColumnInGrid(UITableView tableView) => 3;

        public UITableViewCellAlignment AlignmentOfCellsAtRowOrColumnInGrid(UITableView tableView) => alignment;
    }
}
