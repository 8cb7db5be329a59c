using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>The recycling list or grid for items of one size. Cells are recycled a whole line at a time.</summary>
public partial class VorScrollView : RecyclingList
{
    /// <summary>The centre of item 0, from the content's top-left corner rightward and downward.</summary>
    Vector2 _basePosition;

    // The resting places of the first and last live cells are worked out from those cells' names, which hold their
    // items, so no copy of them is kept to go stale when a cell is rebound. A cell's colour changer for the alpha
    // opening is the ChildColorChange on the cell itself, whose alpha factor would only ever be 1, so no table of
    // them is kept either. Placing the template (PlacePrototype), readying and finishing it around a seed build
    // (PreparePrototype, FinishPrototype) and sizing the content (ResizeContent) are private steps that the two
    // lists share; no script, template or stored file names them.

    public float itemSize => m_ItemCellSize[axis];

    public float itemSizeLine => m_ItemCellSize[1 - axis];

    /// <summary>The first live cell's centre, on the scale of the content offset.</summary>
    public float firstItemAnchoredPosition => OffsetOf(containers.First?.Value);

    public float firstItemAnchoredPositionMin => firstItemAnchoredPosition - itemSize / 2;

    public float firstItemAnchoredPositionMax => firstItemAnchoredPosition + itemSize / 2;

    public float lastItemAnchoredPosition => OffsetOf(containers.Last?.Value);

    public float lastItemAnchoredPositionMin => lastItemAnchoredPosition - itemSize / 2;

    public float lastItemAnchoredPositionMax => lastItemAnchoredPosition + itemSize / 2;

    private protected override int LiveCellCount => m_ItemLineCount * CellsToCover(itemSize);

    private protected override int CellsPerFrame => 3;

    public List<RectTransform> GetContainers() => [.. containers];

    public Vector2 GetItemDefaultPosition(int idx)
    {
        var (line, column) = Math.DivRem(idx, m_ItemLineCount);
        var centre =
            _basePosition + m_ItemCellSize * (Vertical ? new Vector2(column, line) : new Vector2(line, column));
        return centre with { Y = -centre.Y };
    }

    /// <summary>Brings an item's line to the leading edge (anchor 1), the trailing edge (0) or between.</summary>
    public void ScrollToItemIndex(int itemIndex, float anchor = 1, float timer = 0) =>
        WhenSeeded(() => ScrollToSpan(itemSize * (itemIndex / m_ItemLineCount), itemSize, anchor, timer));

    /// <summary>
    /// Scrolls so that the item is the middle one of the live cells, counting every item as a line. An odd number of
    /// cells has its middle half a pitch into the middle cell.
    /// </summary>
    public void ScrollToMiddleItemIndex(int itemIndex, float addPos = 0, float anchor = 1, float timer = 0) =>
        WhenSeeded(() =>
            ScrollToSpan(addPos + itemSize * (itemIndex - containers.Count / 2f), itemSize, anchor, timer)
        );

    /// <summary>The path of the live cell that shows a hero, or the empty text.</summary>
    public string GetPathHeroBox(int hero_index)
    {
        if (m_itemPrototype?.GetComponentInChildren<HeroBox>(includeInactive: true) is null)
            return "";
        var found = containers.FirstOrDefault(cell =>
            cell.GetComponentInChildren<HeroBox>(includeInactive: true)?.InfoData?.Index == hero_index
        );
        return found is null ? "" : VorUtil.GetHierarchyPath(found);
    }

    internal override Vector2 RestingPosition(RectTransform cell) => GetItemDefaultPosition(IndexOf(cell));

    internal override void ReportOpening(ListOpening opening, int index, RectTransform cell)
    {
        var callback = opening switch
        {
            ScaleOpening => OnViewAniScaleCallback,
            AlphaOpening => OnViewAniAlphaCallback,
            _ => OnViewAniPositionCallback,
        };
        callback?.Invoke(index, cell.SceneObject);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (App.IsPlaying)
            InitSetting();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!App.IsPlaying || !m_itemPrototype.IsAlive)
            return;
        foreach (var cell in containers)
            cell.LocalScale = m_itemPrototype.LocalScale;
    }

    private protected override void Rebind(RectTransform cell) => UpdateItem(IndexOf(cell), cell);

    private protected override void LayOutCells()
    {
        if (containers.Count == 0 || itemSize <= 0)
            return;
        var index = GetFirstItemIndexToContent();
        foreach (var cell in containers.ToArray())
            UpdateItem(index++, cell);
    }

    private protected override void Recycle(float offset, bool movedForward)
    {
        // Without a pitch or a line to move, the loops below would never end.
        if (
            itemSize <= 0
            || m_ItemLineCount < 1
            || (_layer.IsAlive && Nearly.Equal(_layer.Transform.LocalScale, Vector3.Zero))
        )
            return;
        while (movedForward && firstItemAnchoredPositionMin > offset)
            MoveFirstLineToEnd();
        while (!movedForward && lastItemAnchoredPositionMax < offset - viewportSize)
            MoveLastLineToFront();
    }

    private protected override void PlacePrototype()
    {
        if (scrollRect.Content is null)
            return;
        m_ItemCellSize[1 - axis] = contentRect.Rect.Size[1 - axis] / m_ItemLineCount;
        ChangeBasePosition();
        m_itemPrototype?.AnchoredPosition = GetItemDefaultPosition(0);
    }

    private protected override void ResizeContent()
    {
        ChangeBasePosition();
        var lines = itemSize * Math.Ceiling((double)m_ItemTotalCount / m_ItemLineCount);
        var softened =
            ((m_softFirstEnable ? m_softFirstDistance : 0) + (m_softLastEnable ? m_softLastDistance : 0)) / 2.0;
        if (m_notScrollAlign && lines + softened <= viewportSize)
            AlignContent();
        else
            StretchContent((float)lines + m_paddingFirst + m_paddingLast);
    }

    void AlignContent()
    {
        scrollRect.Enabled = false;
        var across = Math.Min(m_ItemTotalCount, m_ItemLineCount);
        var lines = (m_ItemTotalCount - 1) / m_ItemLineCount + 1;
        var size = m_ItemCellSize * Oriented(lines, across);
        var view = viewportRect.Rect.Size;
        // The first line sits its inset inside the content; counting that twice lets a rate of 0.5 centre the cells.
        var free = (view - Oriented(2 * m_paddingFirst, 0) - size) / view;
        var share = free * Oriented(m_notScrollRate, m_notScrollLineRate);
        contentRect.Pivot = TopLeft;
        contentRect.AnchorMin = contentRect.AnchorMax = share with { Y = 1 - share.Y };
        (contentRect.SizeDelta, contentRect.AnchoredPosition) = (size, Vector2.Zero);
    }

    Vector2 Oriented(float along, float across) => Vertical ? new(across, along) : new(along, across);

    void ChangeBasePosition() => _basePosition = m_ItemCellSize / 2 + Oriented(m_paddingFirst, 0);

    float OffsetOf(RectTransform? cell) => cell is null ? 0 : -Forward * RestingPosition(cell)[axis];

    // Divided before rounding: an offset and a pitch rounded first put a list with a fractional pitch lines off far down.
    int GetFirstItemIndexToContent() =>
        m_ItemLineCount * (int)((-m_paddingFirst - (double)contentAnchoredPosition) / itemSize);

    // The head cell's own index, not one worked back from its position, which a fractional pitch would round wrong.
    void MoveFirstLineToEnd()
    {
        var next = FirstLiveIndex + containers.Count;
        for (var column = 0; column < m_ItemLineCount; column++)
        {
            var cell = MoveHeadToTail();
            cell.SetAsLastSibling();
            UpdateItem(next + column, cell);
        }
    }

    void MoveLastLineToFront()
    {
        var first = FirstLiveIndex;
        for (var back = 1; back <= m_ItemLineCount; back++)
        {
            var cell = MoveTailToHead();
            cell.SetAsFirstSibling();
            UpdateItem(first - back, cell);
        }
    }

    void UpdateItem(int index, RectTransform cell)
    {
        cell.AnchoredPosition = GetItemDefaultPosition(index);
        if (ShowItem(cell, index))
            OnUpdateCallback?.Invoke(index, cell.SceneObject);
        if (OnMiddleItemIndexCallback is { } report && MiddleItemIndex() is var middle and not 0)
            report(middle);
    }

    // Screens rely on item 0 counting as "none": it is never the first, nor reported.
    int MiddleItemIndex()
    {
        var (first, last) = (0, 0);
        foreach (var cell in containers)
        {
            if (cell.SceneObject.ActiveSelf && TryGetIndex(cell, out var index))
                (first, last) = (first == 0 ? index : first, index);
        }
        return last == 0 ? 0 : (int)Math.Ceiling((first + last) / 2.0);
    }
}
