/*
 * Tests the three scrolling views: VorScrollView with cells of one size, UIResizeView with items
 * of their own extent, and VorPickerView, which settles on a selected item. The helpers Grid, Chat
 * and Picker build them and set the callbacks before the first count is given, because that call
 * already uses them. The views reuse a few cells for many items, so tests look at a cell's name or
 * index to learn which item it holds. Content offsets become more negative as a list scrolls
 * towards its end. In most grids a cell is 100 long in a viewport of 450.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client.Tests;

public sealed class ListTests : IDisposable
{
    readonly KitHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_grid_keeps_its_cells_and_binds_the_right_items_all_the_way_to_the_end()
    {
        var bound = new Dictionary<SceneObject, int>();
        // The dictionary is keyed by cell, so its size is the number of different cells ever
        // bound, and its values tell which item a cell got last.
        var list = Grid(10_000, perLine: 3, list => list.SetOnUpdate((index, cell) => bound[cell] = index));
        // With three to a line, item 7 is in row 2 and column 1. Its centre is therefore at 100 +
        // 50 across and 200 + 50 down.
        Assert.Equal(new Vector2(150, -250), list.GetItemDefaultPosition(7));

        list.ScrollToLastPosition(timer: 0.5f);
        _host.Advance(0.6f);

        // 10,000 items in threes make 3,334 rows, so the content is 333,400 long and the last
        // offset is 450 less than that.
        Assert.Equal(450 - 333_400, list.contentAnchoredPosition, 0.1);
        // Six rows of three cells serve the whole list. A larger number would mean that scrolling
        // makes new cells instead of reusing them.
        Assert.Equal(18, bound.Count);
        var shown = list.GetContainers().Where(cell => cell.SceneObject.ActiveSelf).ToArray();
        // The viewport starts at 332,950, inside row 3329, whose first item is 9987. From there to
        // 9999 there are 13 items, so the other five of the 18 cells must be hidden.
        Assert.Equal(Enumerable.Range(9987, 13), shown.Select(cell => bound[cell.SceneObject]));
        Assert.Equal(new Vector2(50, -333_350), shown[^1].AnchoredPosition);

        list.ScrollToFirstPosition(timer: 0.1f);
        _host.Advance(0.2f);
        Assert.Contains(list.GetContainers(), cell => cell.Name == "0" && bound[cell.SceneObject] == 0);
    }

    /// <summary>
    /// At a scale of exactly 0 positions can't be measured, so the offset of -350 must not move the
    /// cells, and the first stays 0. A scale that is merely tiny still counts, and 350 / 100 makes
    /// item 3 the first.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(1e-5f, "3")]
    public void A_list_in_a_layer_scaled_to_nothing_keeps_its_cells_where_they_are(float scale, string first)
    {
        var layer = _host.Add<LuaLayerBase>("Layer");
        var list = Grid(20, parent: layer.Transform);
        layer.Transform.LocalScale = new Vector3(scale, 0, 0);
        list.contentAnchoredPosition = -350;
        _host.UI.Step();
        Assert.Equal(first, list.GetContainers()[0].Name);

        // The offset seen while the layer was shut is not taken up again once it opens.
        layer.Transform.LocalScale = Vector3.One;
        _host.UI.Step();
        Assert.Equal(first, list.GetContainers()[0].Name);
    }

    /// <summary>
    /// Anchor 1 puts item 5 at the leading edge, offset -500. Anchor 0.5 centres it, leaving (450 -
    /// 100) / 2 = 175 before it, hence -325. Item 19 would need -1900, but the content of 2000 ends
    /// at 450 - 2000 = -1550.
    /// </summary>
    [Theory]
    [InlineData(5, 1, -500)]
    [InlineData(5, 0.5f, -325)]
    [InlineData(19, 1, -1550)]
    public void An_item_is_scrolled_to_its_anchor_but_not_past_the_end(int item, float anchor, float offset)
    {
        var list = Grid(20);
        list.ScrollToItemIndex(item, anchor);
        Assert.Equal(offset, list.contentAnchoredPosition);
    }

    /// <summary>
    /// A height of 450 keeps six cells alive, and half of them before item 10 gives item 7, or
    /// -700. At 500 there are seven, and 3.5 cells before it give -650. The result thus follows the
    /// number of cells, not the exact middle of the viewport.
    /// </summary>
    [Theory]
    [InlineData(450, -700)]
    [InlineData(500, -650)]
    public void A_scroll_to_a_middle_item_counts_half_of_the_live_cells_before_it(float height, float offset)
    {
        var list = Grid(20, setUp: list => list.RectTransform.SizeDelta = new(500, height));
        list.ScrollToMiddleItemIndex(10);
        Assert.Equal(offset, list.contentAnchoredPosition);
    }

    [Fact]
    public void A_fractional_pitch_does_not_drift_and_a_pitch_of_zero_makes_no_cells()
    {
        var list = Grid(10_000, setUp: list => list.ItemCellSize = new(100, 100.5f));
        // The offset lies 10 past the start of item 9000. A pitch cut to 100 would name item 9045
        // here, and rounding errors added up over 9000 items could pass the 10 as well.
        list.ScrollToPosition(-100.5f * 9000 - 10);
        Assert.Equal("9000", list.GetContainers()[0].Name);
        // A pitch of zero would let endless cells fit into the viewport, so the list must make
        // none and still return.
        Assert.Empty(Grid(10, setUp: list => list.ItemCellSize = new(100, 0)).GetContainers());
    }

    [Fact]
    public void Items_that_fit_are_centred_and_do_not_scroll()
    {
        var list = Grid(2, perLine: 3, list => (list.NotScrollAlign, list.PaddingFirst) = (true, 20));
        Assert.False(list.scrollRect.Enabled);
        var centre = RectTransformUtility.RelativeRect(list.Transform, list.GetContainers()[0]).Center;
        // Two cells of 100 around the centre have their middles at -50 and 50. Centring the full
        // line of three would put the first at -100, and using the padding of 20 would shift it
        // off 0.
        Assert.True(Vector2.Distance(new(-50, 0), centre) < 0.01f, $"{centre}");
    }

    [Theory]
    [InlineData(300, 1)]
    [InlineData(40, 0)]
    public void A_long_pull_past_the_end_is_reported_once_it_has_sprung_back(float pull, int reports)
    {
        var offsets = new List<float>();
        var list = Grid(20);
        // The offset is noted inside the callback, so the range checked below proves that the
        // report came near the resting place of -1550 and not while the list was still pulled out.
        list.SetOnRefreshLast(() => offsets.Add(list.contentAnchoredPosition));
        list.ScrollToLastPosition();

        // The list already stands at its end, so the whole drag goes past it. A pull of 300 is
        // enough for a report and 40 is not.
        _host.UI.Drag("List", new Vector2(0, pull));
        _host.Advance(2);

        Assert.Equal(reports, offsets.Count);
        Assert.All(offsets, offset => Assert.InRange(offset, -1555, -1540));
    }

    [Fact]
    public void The_opening_brings_items_in_in_turn_and_ends_when_the_list_is_emptied()
    {
        var (started, ends) = (new List<int>(), 0);
        var list = Grid(
            100,
            setUp: list =>
            {
                (list.m_viewAni_enable, list.m_viewAni_duration, list.m_viewAni_interval) = (true, 0.2f, 0.3f);
                list.SetOnViewAni((index, _) => started.Add(index));
                list.SetOnViewAniEnd(() => ends++);
            }
        );
        _host.Until(() => started.Count == 2);
        Assert.Equal([0, 1], started);
        // When item 1 is reported its cell already has full scale, while the cell after it still
        // waits at 0.
        Assert.Equal([1, 1, 0], list.GetContainers().Take(3).Select(cell => cell.LocalScale.X));

        // Emptying the list in mid-opening must end it, with one report, and give the waiting
        // cells their scale back. Otherwise a reused cell could stay invisible at 0.
        list.SetListCount(0);
        _host.Advance(1);

        Assert.Equal(1, ends);
        Assert.All(list.GetContainers(), cell => Assert.Equal(Vector3.One, cell.LocalScale));
    }

    [Fact]
    public void The_middle_report_counts_item_0_as_none_and_follows_the_scroll()
    {
        var reports = new List<int>();
        var list = Grid(20, setUp: list => list.SetOnMiddleItemIndexCallback(reports.Add));
        Assert.Equal(3, reports[^1]);

        list.contentAnchoredPosition = -400;
        _host.UI.Step();

        // At an offset of 400, item 3, which spans 300 to 400, just touches the edge and still
        // holds the first cell. Both reports are three past the first cell: 0 + 3 and 3 + 3.
        Assert.Equal(["3", "4", "5", "6", "7", "8"], list.GetContainers().Select(cell => cell.Name));
        Assert.Equal(6, reports[^1]);
    }

    [Fact]
    public void Only_the_outermost_list_masks_particles_and_an_inactive_list_refits_once_shown()
    {
        var outer = Grid(5, setUp: list => (list.IsParticleMask, list.SoftFirstEnable) = (true, true));
        outer.SetParticleMask();
        // The inner list lies in the outer one's content and asks for a mask too, but must not get
        // one, since the outer list already masks what is inside it.
        var inner = Grid(5, parent: outer.contentRect, setUp: list => list.IsParticleMask = true);
        inner.SetParticleMask();
        Assert.Equal(
            (true, null),
            (outer.Transform.Find("ParticleMask") is not null, inner.Transform.Find("ParticleMask"))
        );

        outer.SceneObject.SetActive(false);
        outer.RectTransform.SizeDelta = new(500, 850);
        // While inactive the list keeps its six cells despite the refresh. The new height is taken
        // up when it is shown, and 850 then needs ten cells.
        outer.RefreshScrollViewSize();
        Assert.Equal(6, outer.GetContainers().Count);
        outer.SceneObject.SetActive(true);
        Assert.Equal(10, outer.GetContainers().Count);
    }

    [Fact]
    public void A_list_whose_rows_are_in_hand_shows_them_at_once_in_sight_and_as_it_comes_into_sight()
    {
        // The list is built by hand because Grid would wait until the cells are ready, and this
        // test has to look right after SetListCount, before a frame has passed.
        var shown = _host.Add<VorScrollView>("Shown");
        shown.Init();
        (shown.RectTransform.SizeDelta, shown.ItemCellSize) = (new(500, 450), new(100));
        shown.SetListCount(20);
        Assert.False(shown.IsMakingCells, "A list in sight makes its cells over frames, its rows in hand.");
        Assert.Equal(6, shown.GetContainers().Count(cell => cell.SceneObject.ActiveSelf));

        // Out of sight the cells are made three a frame; shown before they are all made, the rest come at once.
        var hidden = _host.Add<VorScrollView>("Hidden");
        hidden.Init();
        (hidden.RectTransform.SizeDelta, hidden.ItemCellSize) = (new(500, 450), new(100));
        hidden.SceneObject.SetActive(false);
        hidden.SetListCount(20);
        Assert.True(hidden.IsMakingCells);
        hidden.SceneObject.SetActive(true);
        Assert.False(hidden.IsMakingCells, "A list that came into sight goes on making its cells over frames.");
        // The viewport's Z returns to 0 when the cells are ready, the same sign that Grid waits
        // for.
        Assert.Equal(0, hidden.viewportRect.LocalPosition.Z);
        Assert.Equal(
            ["0", "1", "2", "3", "4", "5"],
            hidden.GetContainers().Where(cell => cell.SceneObject.ActiveSelf).Select(cell => cell.Name)
        );
    }

    [Fact]
    public void A_wait_that_ends_at_once_still_says_loading_long_enough_to_be_read_and_holds_its_rows_back_meanwhile()
    {
        var list = Grid(0);
        var label = RectTransform.Create("Note", list.RectTransform).AddComponent<Text>();
        var note = list.SceneObject.AddComponent<ListNote>();
        note._label = label;
        note.IsLoading = true;
        _host.UI.Step();
        Assert.Equal(Lang.Trans(ListNote.LoadingKey), label.Content);

        // Rows arrive and the wait ends before the next step. The note must stay in Loading all
        // the same, so that the text does not just flash up.
        list.SetListCount(5);
        note.IsLoading = false;
        _host.UI.Step();
        var rows = list.contentRect.GetComponent<CanvasGroup>();
        Assert.Equal(ListNote.State.Loading, note.Now);
        Assert.True(label.SceneObject.ActiveSelf);
        // The rows are made transparent and also let clicks through, since an invisible row that
        // still took them could be pressed by accident. The pattern fails on a missing CanvasGroup
        // too.
        Assert.True(rows is { Alpha: 0, BlocksRaycasts: false }, "The rows show under \"Loading...\".");

        // The least time for the text runs out within these 0.3 seconds. Then the label goes and
        // the rows appear and can be pressed again.
        _host.Advance(0.3f);
        Assert.Equal(ListNote.State.Rows, note.Now);
        Assert.False(label.SceneObject.ActiveSelf);
        Assert.True(rows is { Alpha: 1, BlocksRaycasts: true }, "The rows stay hidden once \"Loading...\" has gone.");
    }

    [Fact]
    public void A_list_rebuilt_from_its_seed_callback_waits_for_the_new_cells_before_it_adds_more()
    {
        var built = 0;
        var list = Grid(
            50,
            setUp: list =>
            {
                list.SoftLastEnable = true;
                list.SetOnSeedChanged(() =>
                {
                    // The rebuild below leads to this callback again. Without the count it would
                    // start another build from each one and never come to rest.
                    if (++built > 1)
                        return;
                    // The new build is still making its cells, so the refresh must leave them to it.
                    list.SetSeedData();
                    list.RefreshScrollViewSize();
                });
            }
        );
        // Once the second build has reported, three more steps let any cells still to be added
        // turn up. More than six would mean that the refresh and the build had both made them.
        _host.Until(() => built >= 2);
        _host.UI.Step(3);

        Assert.Equal(6, list.GetContainers().Count);
    }

    [Fact]
    public void Soft_edges_reach_every_cell_and_a_grown_viewport_gets_more_cells()
    {
        var list = Grid(50, setUp: list => list.SoftLastEnable = true);
        // Only the last edge is soft, so the first edge must have no fading distance.
        Assert.Equal(0, list.SoftFirstDistance);

        list.RectTransform.SizeDelta = new(500, 850);
        list.RefreshScrollViewSize();

        // 850 needs ten cells, four more than before. The bottom edge is half the height below the
        // centre, at -425, and the added cells must share the one material, or they would not fade
        // at that edge.
        Assert.Equal(10, list.GetContainers().Count);
        Assert.Equal(-425, list.SoftMaskMaterial!.GetFloat("_SoftMinY"), 0.01);
        Assert.All(
            list.GetContainers(),
            cell => Assert.Same(list.SoftMaskMaterial, cell.GetComponent<Image>()!.Material)
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Items_added_at_the_front_move_nothing_on_screen(bool vertical)
    {
        // The extents repeat as 60, 90 and 120. Nine items take 810 and the tenth ends at 870, so
        // at an offset of 900 item 10 is the first in view.
        var areas = Enumerable.Range(0, 40).Select(index => 60f + index % 3 * 30).ToList();
        var list = Chat(areas, vertical);
        list.ScrollToPosition(-900);
        Assert.Equal(10, list.firstCell!.index);
        var before = Places(list);

        // The extents are inserted before AddedFirst is called, because the list reads them
        // through its callback. The new ones add up to 240, so the offset has to go from -900 to
        // -1140 for the picture to stand still.
        areas.InsertRange(0, [70, 80, 90]);
        list.AddedFirst(3);
        _host.UI.Step(2);

        Assert.Equal(-1140, list.contentAnchoredPosition);
        // An item's number grows by 3 while its place on the screen stays the same, so old item 10
        // is compared with new item 13.
        Assert.All(Enumerable.Range(10, 5), item => Assert.Equal(before[item], Places(list)[item + 3]));
    }

    [Fact]
    public void A_resizing_list_stops_scaling_its_cells_while_its_scale_opening_is_switched_off()
    {
        var list = Chat([.. Enumerable.Repeat(100f, 20)]);
        (list.m_viewAniScale_enable, list.m_viewAniScale_duration) = (true, 10);
        list.m_viewAniScale_curve_value = AnimationCurve.Linear(0, 0, 1, 1);
        list.ViewAni();
        _host.UI.Step(2);
        var cell = list.firstCell!.RectTransform;
        var scale = cell.LocalScale.X;
        // After two steps of a ten-second opening the scale has left 0 but is far from 1, so both
        // a cell that goes on growing and one that snaps to its end would be noticed below.
        Assert.InRange(scale, 0.0001f, 0.5f);

        list.m_viewAniScale_enable = false;
        _host.Advance(1);

        Assert.Equal(scale, cell.LocalScale.X);
    }

    [Fact]
    public void A_grown_item_keeps_its_leading_edge_and_pushes_the_later_ones()
    {
        List<float> areas = [100, 100, 100];
        var list = Chat(areas);

        // The extent is changed first and ChangeCell called afterwards, since the list asks for
        // the new value through the callback. The same order holds for adding at the end.
        areas[1] = 140;
        list.ChangeCell(1);
        areas.Add(60);
        list.AddedLast(1);
        _host.UI.Step(2);

        var shown = list.GetContainers().Where(cell => cell.SceneObject.ActiveSelf);
        // With extents of 100, 140, 100 and 60 the items start at 0, 100, 240 and 340. Adding half
        // of each gives the middles, for instance 100 + 70 = 170 for the grown one.
        Assert.Equal([-50, -170, -290, -370], shown.Select(cell => cell.RectTransform.AnchoredPosition.Y));
        Assert.Equal(400, list.contentSize);
    }

    [Fact]
    public void Items_added_at_either_end_are_measured_as_items_of_the_list()
    {
        List<float> areas = [100];
        var list = Chat(areas);

        // A collapsed item has no extent, and the content must not make room for it.
        areas.AddRange([0, 100]);
        list.AddedLast(2);
        Assert.Equal(200, list.contentSize);

        // Only the 50 adds to the length. It is counted as 50 and not raised to the least area of
        // 60 that Chat gives, and the zeros around it add nothing.
        areas.InsertRange(0, [0, 0, 50, 0]);
        list.AddedFirst(4);
        Assert.Equal(250, list.contentSize);
    }

    /// <summary>
    /// Beyond its ends the list is told an extent of 0, so cells placed there never fill the
    /// viewport. A search that goes on until it is full would not return. Both ends are tried, and
    /// after the pull by 5000 the cells lie before item 0.
    /// </summary>
    [Fact]
    public void Areas_of_zero_beyond_the_ends_do_not_stop_the_list_from_answering()
    {
        var list = Chat([100, 100]);
        list.ScrollToPosition(-5000);
        list.contentAnchoredPosition = 5000;
        _host.UI.Step();
        Assert.True(list.lastCell!.index < 0);
    }

    [Fact]
    public void A_cycling_picker_counted_again_in_place_keeps_its_selected_item()
    {
        var (picker, selected) = Picker(10, cycle: true);
        // The same count is given again without repositioning. Item 0 must stay in the centre at 0
        // and be the last one selected, and item 8, two before it going round, stands at 200.
        picker.SetListCount(10, reposition: false);
        Assert.Equal((0f, 0), (picker.GetFindNode(0)!.AnchoredPosition.Y, selected[^1]));
        Assert.Equal(200, picker.GetFindNode(8)!.AnchoredPosition.Y);
    }

    [Fact]
    public void A_flung_picker_settles_on_one_item()
    {
        var (picker, selected) = Picker(10, cycle: true);
        Assert.Equal(200, picker.GetFindNode(8)!.AnchoredPosition.Y);

        _host.UI.Drag("Picker", new Vector2(0, 230));
        _host.Advance(6);

        Assert.True(selected.Count > 3);
        // The fling must report the items it passes in order and without gaps, starting with item
        // 0 from the setup, and go from 9 back to 0 when it comes round.
        Assert.Equal(Enumerable.Range(0, selected.Count).Select(step => step % 10), selected);
        Assert.Equal(0, picker.GetFindNode(selected[^1])!.AnchoredPosition.Y, 0.01);
    }

    /// <summary>
    /// Targets of 50 and -5 lie outside both counts and must end at the last and the first item.
    /// The counts try a list of a few items and a long one.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(30)]
    public void A_picker_that_does_not_cycle_stops_at_its_ends(int count)
    {
        var (picker, selected) = Picker(count, cycle: false);

        picker.Reposition(50, 0.5f);
        _host.Advance(0.6f);
        Assert.Equal((count - 1, 0), (selected[^1], MathF.Round(picker.GetFindNode(count - 1)!.AnchoredPosition.Y)));

        // With a time of 0 the picker is in place when the call returns, so nothing is advanced
        // before the check.
        picker.Reposition(-5, 0);
        Assert.Equal((0, 0), (selected[^1], MathF.Round(picker.GetFindNode(0)!.AnchoredPosition.Y)));
    }

    [Fact]
    public void A_script_gives_a_resizing_list_the_callbacks_that_draw_and_animate_its_cells()
    {
        var list = _host.Add<UIResizeView>("List");
        var cell = _host.Add<UIResizeViewCell>("Cell");
        LuaMgr.Instance.InitLuaEnv();
        var lua = LuaMgr.Instance.GetLuaEnv();
        (lua.Global["list"], lua.Global["cell"]) = (list, cell);

        // The script registers a function under each of the four names and writes down what it is
        // given. Comparing with cell shows that the same object arrives in Lua, and the numbers 1
        // to 4 show that no callback was mixed up with another.
        lua.DoString(
            """
            heard = ''
            for _, name in ipairs({ 'Update', 'ViewAniScale', 'ViewAniAlpha', 'ViewAniPosition' }) do
                list['SetOn' .. name](list, function(index, given)
                    heard = heard .. name .. index .. tostring(given == cell) .. ' '
                end)
            end
            """
        );
        list.OnUpdateCallback!(1, cell);
        list.OnViewAniScaleCallback!(2, cell);
        list.OnViewAniAlphaCallback!(3, cell);
        list.OnViewAniPositionCallback!(4, cell);

        Assert.Equal("Update1true ViewAniScale2true ViewAniAlpha3true ViewAniPosition4true ", lua.Global["heard"]);
    }

    [Fact]
    public void New_cells_take_their_screen_s_state_but_keep_their_buttons_as_the_prototype_had_them()
    {
        var screen = _host.Add<StateChange>("Screen");
        screen.state = 1;

        var list = Grid(
            10,
            parent: screen.Transform,
            setUp: list =>
            {
                // The badge is added to the prototype in setUp, before the count is given, so that
                // the cells copied from it have the button and its state node.
                var badge = _host.Add<ButtonBase>("Badge", list.ItemPrototype);
                var node = badge.AddComponent<StateChangeNode>();
                (node.state_active, node.state_scale, node.state_size) = (
                    [true, true],
                    [Vector3.One, Vector3.One],
                    [new(100), new(100, 40)]
                );
            }
        );

        var badges = list.GetContainers().Select(cell => cell.GetComponentInChildren<ButtonBase>()!).ToArray();
        Assert.NotEmpty(badges);
        // State 1 has the size 100 by 40, which shows that the cells took the screen's state
        // without another change of it. Joining the screen must not switch their buttons off.
        Assert.All(
            badges,
            badge =>
                Assert.Equal(
                    (1, new Vector2(100, 40), true),
                    (
                        badge.GetComponent<StateChangeNode>()!.state,
                        ((RectTransform)badge.Transform).SizeDelta,
                        badge.Button.interactable
                    )
                )
        );
        // The nodes of the new cells have joined the screen, so later changes reach them. The one
        // extra is the prototype's own badge.
        Assert.Equal(badges.Length + 1, screen.nodes.Length);
    }

    /// <summary>
    /// World positions are used because the content moves as well as the cells. ToDictionary throws
    /// on a repeated key, so two cells holding the same item fail here.
    /// </summary>
    static Dictionary<int, Vector3> Places(UIResizeView list) =>
        list.GetContainers().ToDictionary(cell => cell.index, cell => cell.Transform.Position);

    VorScrollView Grid(int count, int perLine = 1, Action<VorScrollView>? setUp = null, Transform? parent = null)
    {
        var list = _host.Add<VorScrollView>("List", parent);
        list.Init();
        (list.RectTransform.SizeDelta, list.ItemCellSize, list.ItemLineCount) = (new(500, 450), new(100), perLine);
        // setUp runs after the default sizes, so it can replace them, and before the count,
        // because that call starts making the cells.
        setUp?.Invoke(list);
        list.SetListCount(count);
        // Cells may be made over several frames. Waiting here lets the tests read a finished list.
        _host.Until(() => list.viewportRect.LocalPosition.Z == 0);
        return list;
    }

    UIResizeView Chat(List<float> areas, bool vertical = true)
    {
        var list = _host.Add<UIResizeView>("List");
        list.Vertical = vertical;
        list.Init();
        // The callback reads the caller's list at the time of asking. Tests therefore change that
        // list first and then tell the view, and an index outside it gives an extent of 0.
        list.SetOnCellArea(index => areas.ElementAtOrDefault(index));
        list.SetOnCellMinArea(() => 60);
        list.SetListCount(areas.Count);
        return list;
    }

    (VorPickerView Picker, List<int> Selected) Picker(int count, bool cycle)
    {
        var holder = RectTransform.Create("Picker", _host.Canvas).SceneObject;
        // The holder is inactive while the picker is set up, so the picker does not become active
        // before its cycle setting and callback are in place. The first selection is then recorded
        // too, and selected[^1] has something to read.
        holder.SetActive(false);
        var (picker, selected) = (holder.AddComponent<VorPickerView>(), new List<int>());
        picker.Init();
        picker.IsCycle = cycle;
        picker.SetOnSelect((index, _) => selected.Add(index));
        holder.SetActive(true);
        picker.SetListCount(count);
        return (picker, selected);
    }
}
