using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>The recycling list for items of different sizes, whose extents come from a callback.</summary>
public partial class UIResizeView : RecyclingList
{
    public UIResizeViewCell? firstCell => containers.Count > 0 ? CellOf(Head) : null;

    public UIResizeViewCell? lastCell => containers.Count > 0 ? CellOf(Tail) : null;

    private protected override int LiveCellCount => CellsToCover(GetCellMinArea());

    private protected override int CellsPerFrame => int.MaxValue;

    private protected override bool CanMeasure => OnCellArea != null && OnCellMinArea != null;

    float PrototypeArea => m_itemPrototype?.Rect.Size[axis] ?? 0;

    public List<UIResizeViewCell> GetContainers() => [.. containers.Select(CellOf)];

    /// <summary>Brings an item to the leading edge (anchor 1), the trailing edge (0) or between.</summary>
    public void ScrollToItemIndex(int itemIndex, float anchor = 1, float timer = 0) =>
        WhenSeeded(() =>
            ScrollToSpan(SumOfAreas(0, Math.Min(itemIndex, m_ItemTotalCount)), GetCellArea(itemIndex), anchor, timer)
        );

    /// <summary>Measures one item again. Its leading edge stays, and the cells after it make way.</summary>
    public void ChangeCell(int change_idx)
    {
        if (GetCell(change_idx) is not { } changed)
            return;
        var area = GetCellArea(change_idx);
        var delta = area - changed.Area;
        CalculateContentSize(delta);
        RecycleNextFrame(forward: true);
        changed.Area = area;
        Shift(changed, delta / 2);
        foreach (var later in GetContainers().Where(cell => cell.index > change_idx))
            Shift(later, delta);
        UpdateCell(changed);
    }

    /// <summary>Makes room for items that the screen has put before the first, without moving what is on screen.</summary>
    public void AddedFirst(int n)
    {
        // The new items are measured, and the cells renumbered, as items of the longer list.
        m_ItemTotalCount += n;
        var size = SumOfAreas(0, n);
        CalculateContentSize(size);
        foreach (var cell in GetContainers())
        {
            cell.index += n;
            Shift(cell, size);
        }
        while (firstCell?.index < n)
            MoveFirstCellToEnd();
        contentAnchoredPosition -= size;
        RecycleNextFrame(forward: false);
        Refresh();
        foreach (var opening in Openings)
            opening.Insert(n, atFront: true);
    }

    /// <summary>Makes room for items that the screen has put after the last.</summary>
    public void AddedLast(int n)
    {
        // Measured as items of the longer list: beyond its end an item of no extent would count as one of the least.
        var first = m_ItemTotalCount;
        m_ItemTotalCount += n;
        CalculateContentSize(SumOfAreas(first, n));
        while (lastCell?.index >= first)
            MoveLastCellToFront();
        RecycleNextFrame(forward: true);
        Refresh();
        foreach (var opening in Openings)
            opening.Insert(n, atFront: false);
    }

    internal override Vector2 RestingPosition(RectTransform cell) => CellOf(cell).DefaultPosition;

    internal override void ReportOpening(ListOpening opening, int index, RectTransform cell)
    {
        var callback = opening switch
        {
            ScaleOpening => OnViewAniScaleCallback,
            AlphaOpening => OnViewAniAlphaCallback,
            _ => OnViewAniPositionCallback,
        };
        callback?.Invoke(index, CellOf(cell));
    }

    private protected override void OnCellAdded(RectTransform rectangle)
    {
        var cell = CellOf(rectangle);
        cell.DefaultPosition = rectangle.AnchoredPosition;
        cell.childColor = m_viewAniAlpha_enable ? cell.GetComponent<ChildColorChange>() : null;
        if (!rectangle.SceneObject.ActiveSelf && containers.Last!.Previous is { } before)
            PlaceBeside(cell, CellOf(before.Value), 1);
    }

    private protected override void Grow()
    {
        if (containers.Count < LiveCellCount)
            base.Grow();
    }

    private protected override void Rebind(RectTransform cell) => UpdateCell(CellOf(cell));

    private protected override void ResizeContent()
    {
        CalculateContentSize(0);
        PlacePrototype();
    }

    private protected override void PlacePrototype() =>
        m_itemPrototype?.AnchoredPosition = PositionAt(m_paddingFirst + GetCellArea(0) / 2);

    private protected override void LayOutCells()
    {
        if (containers.Count == 0)
            return;
        RefreshCellData();
        Refresh();
    }

    private protected override void Recycle(float offset, bool movedForward)
    {
        while (movedForward && Reach(Head, 1) < -offset)
            MoveFirstCellToEnd();
        while (!movedForward && Reach(Tail, -1) > viewportSize - offset)
            MoveLastCellToFront();
    }

    static UIResizeViewCell CellOf(RectTransform cell) => cell.GetOrAddComponent<UIResizeViewCell>();

    static void Rest(UIResizeViewCell cell, Vector2 position) =>
        cell.RectTransform.AnchoredPosition = cell.DefaultPosition = position;

    UIResizeViewCell? GetCell(int idx) => containers.Select(CellOf).FirstOrDefault(cell => cell.index == idx);

    float GetCellMinArea() => OnCellMinArea?.Invoke() ?? PrototypeArea;

    float GetCellArea(int idx)
    {
        var area = OnCellArea?.Invoke(idx) ?? PrototypeArea;
        // Beyond the ends the searches would never get anywhere without an area.
        return area > 0 || (idx >= 0 && idx < m_ItemTotalCount) ? area : Math.Max(GetCellMinArea(), 1);
    }

    float SumOfAreas(int first, int count) => Enumerable.Range(first, Math.Max(count, 0)).Sum(GetCellArea);

    /// <summary>
    /// How far into the content a cell's far edge (side 1) or near edge (-1) lies, measured where the cell rests, so
    /// that an opening slide does not recycle it early.
    /// </summary>
    float Reach(RectTransform cell, int side) =>
        Forward * RestingPosition(cell)[axis] + side * cell.Rect.Size[axis] / 2;

    Vector2 PositionAt(float distance) =>
        Vertical ? new(contentRect.Rect.Width / 2, -distance) : new(distance, -contentRect.Rect.Height / 2);

    void Shift(UIResizeViewCell cell, float distance) =>
        Rest(cell, cell.DefaultPosition.WithElement(axis, cell.DefaultPosition[axis] + Forward * distance));

    /// <summary>Grows the content by a size, or with 0 measures all items, and keeps the offset.</summary>
    void CalculateContentSize(float addSize)
    {
        var offset = contentAnchoredPosition;
        StretchContent(
            addSize != 0 ? contentSize + addSize : SumOfAreas(0, m_ItemTotalCount) + m_paddingFirst + m_paddingLast
        );
        beforeContentAnchoredPosition = contentAnchoredPosition = offset;
    }

    void RecycleNextFrame(bool forward)
    {
        StopMovement();
        beforeContentAnchoredPosition = contentAnchoredPosition + (forward ? 1 : -1);
    }

    void RefreshCellData()
    {
        var (index, start, scrolled) = (0, (float)m_paddingFirst, -contentAnchoredPosition);
        for (var area = GetCellArea(0); start + area <= scrolled; area = GetCellArea(++index))
            start += area;
        foreach (var cell in GetContainers())
        {
            (cell.index, cell.Area) = (index, GetCellArea(index));
            Rest(cell, cell.DefaultPosition.WithElement(axis, Forward * (start + cell.Area / 2)));
            (index, start) = (index + 1, start + cell.Area);
        }
    }

    /// <summary>Makes a cell the one after (side 1) or before (-1) a neighbour.</summary>
    void PlaceBeside(UIResizeViewCell cell, UIResizeViewCell neighbour, int side)
    {
        var (centre, neighbourArea) = (neighbour.DefaultPosition[axis], neighbour.Area);
        cell.index = neighbour.index + side;
        cell.Area = GetCellArea(cell.index);
        Rest(cell, cell.DefaultPosition.WithElement(axis, centre + side * Forward * (neighbourArea + cell.Area) / 2));
    }

    void MoveFirstCellToEnd()
    {
        var (cell, neighbour) = (CellOf(Head), CellOf(Tail));
        PlaceBeside(cell, neighbour, 1);
        MoveHeadToTail().SetAsLastSibling();
        UpdateCell(cell);
    }

    void MoveLastCellToFront()
    {
        var (cell, neighbour) = (CellOf(Tail), CellOf(Head));
        PlaceBeside(cell, neighbour, -1);
        MoveTailToHead().SetAsFirstSibling();
        UpdateCell(cell);
    }

    void UpdateCell(UIResizeViewCell cell)
    {
        if (ShowItem(cell.RectTransform, cell.index))
            OnUpdateCallback?.Invoke(cell.index, cell);
    }
}
