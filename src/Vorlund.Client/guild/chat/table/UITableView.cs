/*
 * Keeps one holder per cell of the data source, with its length, margins and position, while real
 * cells exist only for the holders in _loadedHolders. A reload, append or prepend first brings
 * _holders in line with the source's count, then has ResizeContent set the content's length, and
 * then ReloadCells load and place cells for the scroll position. AppendData and PrependData serve
 * growth at one end; other changes of count go through ReloadData. The data source must be set
 * before any of these calls. From OnCreate to OnDestroy, scroll events also lead to ReloadCells.
 */
using System.Diagnostics.CodeAnalysis;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A list or grid of rows of different lengths, of which only those in view have cells.</summary>
[SuppressMessage("Usage", "CA2201", Justification = "Callers tell a bad index from other misuse by the kind of error.")]
public partial class UITableView : Component
{
    public const float DEFAULT_REACHABLE_EDGE_TOLERANCE = 0.1f;

    /// <summary>Free for the owner.</summary>
    [Saved]
    public int tag;

    [Saved]
    internal ScrollRect _scrollRect = null!;

    [Saved]
    internal RectTransform _viewport = null!;

    [Saved]
    internal RectTransform _content = null!;

    [Saved]
    internal Transform? _cellsPool;

    [Saved]
    internal UITableViewDirection _direction;

    [Saved]
    internal bool _ignoreCellLifeCycle;

    /// <summary>
    /// In index order, one for each cell, loaded or not. Its count is what the table last heard
    /// from the source, and Growth and RearrangeData compare the source with it.
    /// </summary>
    readonly List<UITableViewCellHolder> _holders = [];
    int _numberOfCellsAtRowOrColumn = 1;
    UITableViewCellAlignment _cellAlignment;
    bool _isReloaded;
    /// <summary>
    /// Where the view stood at a reload that kept its position. OnFrame compares against it while
    /// _isReloaded is set.
    /// </summary>
    Vector2 _normalizedPositionWhenReloaded;

    public IUITableViewDataSource? dataSource { get; set; }
    public IUITableViewMargin? marginDataSource { get; set; }
    public IUITableViewDelegate? @delegate { get; set; }
    public IUITableViewReachable? reachable { get; set; }
    /// <summary>
    /// Found at first use, since a reload may need it before OnCreate has run.
    /// </summary>
    public ScrollRect scrollRect => _scrollRect ??= GetComponent<ScrollRect>()!;

    public UITableViewDirection direction
    {
        get => _direction;
        set
        {
            if (value == _direction)
                return;
            _direction = value;
            CheckContent();
            ReloadData();
        }
    }

    /// <summary>Makes every cell count as visible.</summary>
    public bool ignoreCellLifeCycle
    {
        get => _ignoreCellLifeCycle;
        set
        {
            if (value == _ignoreCellLifeCycle)
                return;
            _ignoreCellLifeCycle = value;
            ReloadData();
        }
    }

    IUITableViewDataSource Source => dataSource ?? throw new InvalidOperationException("DataSource can not be null!");

    /// <summary>Keeps the scroll position.</summary>
    public void ReloadData() => ReloadDataInternal(null, null);

    public void ReloadData(int startIndex, UITableViewCellAlignment alignment, bool withMargin, float displacement) =>
        ReloadData(new UITableViewCellLocation(startIndex, alignment, withMargin, displacement));

    public void ReloadData(UITableViewCellLocation startLocation) => ReloadDataInternal(startLocation, null);

    public void ReloadData(Vector2 startNormalizedPosition) => ReloadDataInternal(null, startNormalizedPosition);

    /// <summary>Takes in cells that were added at the end. Nothing on the screen moves.</summary>
    public void AppendData()
    {
        _holders.AddRange(FreshHolders(Growth("AppendData() can not be called if number of cells is decreased")));
        // Keeps the leading edge still. With a pivot of 0.5 and a growth of 200, the content moves
        // by -100, which cancels the 100 it gains on that side.
        ResizeMoving(_content.Pivot - Vector2.One);
    }

    /// <summary>Takes in cells that were added at the start. Nothing on the screen moves.</summary>
    public void PrependData()
    {
        var added = Growth("PrependData() can not be called if number of cells is decreased.");
        _holders.InsertRange(0, FreshHolders(added));
        // Highest index first, so that no entry lands on one not yet moved: with 3 and 4 loaded
        // and one added, 4 goes to 5 before 3 goes to 4. The list is a copy, as the dictionary
        // changes inside the loop.
        foreach (var index in _loadedHolders.Keys.OrderDescending().ToList())
        {
            _loadedHolders.Remove(index, out var holder);
            _loadedHolders[index + added] = holder!;
            holder!.loadedCell?.index = index + added;
        }
        // Keeps the trailing edge still, so the new cells grow out at the leading end.
        ResizeMoving(_content.Pivot);
    }

    /// <summary>Measures all cells again, and places those that are loaded.</summary>
    public void RearrangeData()
    {
        if (Source.NumberOfCellsInTableView(this) != _holders.Count)
            throw new InvalidOperationException("Rearrange can not be called if count is changed");
        ResizeContent();
        ReloadCells(scrollRect.NormalizedPosition, alwaysRearrange: true);
    }

    public void ReloadDataAt(int index)
    {
        // All cells are measured first, because a new length at this index shifts the cells after
        // it. An index that is not loaded, even one out of range, then needs no more work.
        RearrangeData();
        if (!_loadedHolders.ContainsKey(index))
            return;
        UnloadCell(index);
        LoadCell(index, alwaysRearrange: true);
    }

    public void UnloadData()
    {
        // Throws if there is no data source, before anything is unloaded.
        _ = Source;
        UnloadAllCells();
        _holders.Clear();
        ResizeContent();
    }

    protected override void OnCreate()
    {
        FindParts();
        CheckContent();
        scrollRect.OnValueChanged.AddListener(OnScrollPositionChanged);
    }

    /// <summary>
    /// Uses the field, not the property, so that teardown does not search for a scroll rect that
    /// was never found.
    /// </summary>
    protected override void OnDestroy() => _scrollRect.OrNull()?.OnValueChanged.RemoveListener(OnScrollPositionChanged);

    // The scroll view may settle somewhere else once it has seen the content's new length.
    protected override void OnFrame()
    {
        const float Unmoved = 1e-10f;
        // The squared distance of 1e-10 stands for a move of 0.00001. The flag stays set until the
        // view first moves that far, and the cells are then reloaded once.
        if (
            !_isReloaded
            || Vector2.DistanceSquared(scrollRect.NormalizedPosition, _normalizedPositionWhenReloaded) < Unmoved
        )
            return;
        _isReloaded = false;
        ReloadCells(scrollRect.NormalizedPosition, alwaysRearrange: false);
    }

    static IEnumerable<UITableViewCellHolder> FreshHolders(int count) =>
        Enumerable.Range(0, count).Select(_ => new UITableViewCellHolder());

    static IndexOutOfRangeException BadIndex(string message) => new(message);

    /// <summary>
    /// With 20 holders and 25 cells in the source this gives 5. An equal count gives 0 and is
    /// allowed; a smaller one throws.
    /// </summary>
    int Growth(string complaint) =>
        Source.NumberOfCellsInTableView(this) - _holders.Count is >= 0 and var added
            ? added
            : throw new InvalidOperationException(complaint);

    void ResizeMoving(Vector2 shareOfGrowth)
    {
        // Taken before ResizeContent changes the size, since the shift is worked out from the
        // difference.
        var (size, position) = (_content.Rect.Size, _content.AnchoredPosition);
        ResizeContent();
        _content.AnchoredPosition = position + (_content.Rect.Size - size) * shareOfGrowth;
        ReloadCells(scrollRect.NormalizedPosition, alwaysRearrange: true);
    }

    // An owner that stands above the table is enabled, and may reload it, before the table is created.
    void FindParts()
    {
        _viewport ??= scrollRect.ViewRect;
        _content ??= scrollRect.Content!;
        _cellsPool ??= RectTransform.Create("ReusableCells", scrollRect.Transform);
    }

    void CheckContent()
    {
        // A fitter that drives either axis would compete with ResizeContent over the content's
        // size. Content without a fitter passes.
        if (
            _content.GetComponent<ContentSizeFitter>()
            is { HorizontalFit: not FitMode.Unconstrained }
                or { VerticalFit: not FitMode.Unconstrained }
        )
            throw new InvalidOperationException("A size fitter on the content must be unconstrained.");
    }

    /// <summary>
    /// At most one of the two starting points may be given; with neither, the view stays where it
    /// is. A missing source, a negative start index or a bad grid throws while the old cells are
    /// still loaded.
    /// </summary>
    void ReloadDataInternal(UITableViewCellLocation? startLocation, Vector2? startNormalizedPosition)
    {
        var source = Source;
        FindParts();
        if (startLocation != null && startNormalizedPosition != null)
            throw BadIndex("You can only choose one between startLocation and startNormalizedPosition.");
        if (startLocation?.index < 0)
            throw BadIndex("Start index must be more than zero.");
        if (source is IUIGridViewDataSource grid)
            ReadGrid(grid);
        UnloadAllCells();
        var count = source.NumberOfCellsInTableView(this);
        // Checked only after the old cells are unloaded. An empty table has no valid start
        // location, as index 0 already fails here.
        if (startLocation?.index >= count)
            throw BadIndex("Start index must be less than quantity of cell.");
        // Going from 10 cells to 7 drops three holders and adds none; from 4 to 7 it drops none
        // and adds three. It does not matter which ones go, as no holder has a loaded cell now and
        // all are measured anew.
        _holders.RemoveRange(0, Math.Max(0, _holders.Count - count));
        _holders.AddRange(FreshHolders(count - _holders.Count));
        ResizeContent();
        if (count == 0)
            return;
        if (startLocation is { } location)
        {
            ScrollToCellAt(location);
        }
        else if (startNormalizedPosition is { } position)
        {
            ReloadCells(position, alwaysRearrange: false);
            scrollRect.NormalizedPosition = position;
        }
        else
        {
            (_isReloaded, _normalizedPositionWhenReloaded) = (true, scrollRect.NormalizedPosition);
            ReloadCells(_normalizedPositionWhenReloaded, alwaysRearrange: false);
        }
        (_isReachingTopmostOrRightmost, _isReachingBottommostOrLeftmost) = EndsReachedAt(scrollRect.NormalizedPosition);
    }

    void ReadGrid(IUIGridViewDataSource grid)
    {
        _cellAlignment = grid.AlignmentOfCellsAtRowOrColumnInGrid(this);
        _numberOfCellsAtRowOrColumn = grid.NumberOfCellsAtRowOrColumnInGrid(this);
        if (_numberOfCellsAtRowOrColumn < 1)
            throw new InvalidOperationException("Number of cells at row or column can not be less than 1!");
    }

    sealed class UITableViewCellHolder
    {
        public UITableViewCell? loadedCell;
        public float scalar;
        /// <summary>
        /// Space kept before the cell. It lies outside position, which is why scrolling with
        /// margins subtracts it.
        /// </summary>
        public float upperMargin;
        public float lowerMargin;

        /// <summary>From the content's leading edge to the cell's.</summary>
        public float position;
    }
}
