using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A strip of equal cells that is dragged and flung until one item rests on the picker position.</summary>
public partial class VorPickerView : CellView
{
    public RectTransform? m_Viewport;

    /// <summary>The share of the coasting speed that is left after a second.</summary>
    public float m_DecelerationRate = 0.15f;
    public bool m_isCycle = true;

    /// <summary>Where the selected cell rests: 0 at the leading edge, 1 at the trailing edge.</summary>
    public float m_PickerPositionRate = 0.5f;
    public float m_PickerReturnTime = 2;

    /// <summary>Coasting ends once a frame's step is no longer than this.</summary>
    public float m_PickerReturnDistance = 1;
    public Vector2 m_ItemCellSize = new(100, 100);
    public Action<int, SceneObject>? OnUpdateCallback;
    public Action<int, SceneObject>? OnSelectCallback;

    int m_itemTotalCount;
    int _firstIndex;
    int _selectIndex;
    RectTransform? _selectNode;

    public bool IsCycle
    {
        get => m_isCycle;
        set => m_isCycle = value;
    }

    public RectTransform? viewport
    {
        get => m_Viewport;
        set => m_Viewport = value;
    }

    public float DecelerationRate
    {
        set => m_DecelerationRate = value;
    }

    public float PickerPositionRate
    {
        set => m_PickerPositionRate = value;
    }

    public float PickerReturnTime
    {
        set => m_PickerReturnTime = value;
    }

    public float PickerReturnDistance
    {
        set => m_PickerReturnDistance = value;
    }

    public Vector2 ItemCellSize
    {
        set => m_ItemCellSize = value;
    }

    public float itemSize => m_ItemCellSize[axis];

    /// <summary>The axis coordinate of the leading edge.</summary>
    public float viewportSizeMin => -viewportSizeMax;

    public float viewportSizeMax => Forward * viewportSize / 2;

    private protected override RectTransform Window => m_Viewport ?? RectTransform;

    /// <summary>The picker position, from the viewport's centre toward the trailing edge, as all distances here are.</summary>
    float PickerPlace => (viewportSize - itemSize) * (m_PickerPositionRate - 0.5f);

    bool IsAtStart => !m_isCycle && _firstIndex == 0;

    bool IsAtEnd => !m_isCycle && _firstIndex + containers.Count >= m_itemTotalCount;

    public void SetOnUpdate(Action<int, SceneObject>? cb) => OnUpdateCallback = cb;

    public void SetOnSelect(Action<int, SceneObject>? cb) => OnSelectCallback = cb;

    public void SetListCount(int count, bool reposition = true)
    {
        (_selectNode, m_itemTotalCount) = (null, count);
        // A shorter list would otherwise keep naming its cells after items that are gone.
        if (reposition || _selectIndex >= count || _firstIndex >= count)
            _selectIndex = _firstIndex = 0;
        ResetItemPosition();
        SetItemNaming();
        Refresh();
        MoveNodes(0);
    }

    public void Refresh()
    {
        foreach (var cell in containers.ToArray())
            UpdateItem(cell);
    }

    public RectTransform? GetFindNode(int idx) => containers.FirstOrDefault(cell => IndexOf(cell) == idx);

    public void SetSoftMask()
    {
        if (m_itemPrototype is { } prototype)
            SoftenPrototype(prototype);
    }

    /// <summary>Builds a viewport and a plain template.</summary>
    public virtual void Init()
    {
        m_Viewport = BuildViewport();
        BuildPrototype(new Vector2(94), new Vector2(0.5f));
    }

    protected override void OnCreate()
    {
        if (m_itemPrototype is null)
            return;
        SetSoftMask();
        SetSeedData();
    }

    void SetSeedData()
    {
        m_itemPrototype!.SceneObject.SetActive(false);
        var count = CellsToCover(itemSize);
        if (containers.Count == count)
            return;
        DestroyCells();
        while (containers.Count < count)
            AppendCell(Window).SceneObject.SetActive(true);
    }

    float PlaceOf(RectTransform cell) => Forward * cell.AnchoredPosition[axis];

    void SetItemPosition(RectTransform cell, float place) =>
        cell.AnchoredPosition = Vector2.Zero.WithElement(axis, Forward * place);

    int Wrap(int index) =>
        m_isCycle && m_itemTotalCount > 0 ? (index % m_itemTotalCount + m_itemTotalCount) % m_itemTotalCount : index;

    void ResetItemPosition()
    {
        var place = PickerPlace - itemSize * (_selectIndex - _firstIndex);
        foreach (var cell in containers)
        {
            SetItemPosition(cell, place);
            place += itemSize;
        }
    }

    void SetItemNaming()
    {
        var index = _firstIndex;
        foreach (var cell in containers)
            NameCell(cell, Wrap(index++));
    }

    /// <summary>A short strip that does not cycle shows nothing beyond its last item.</summary>
    void UpdateItem(RectTransform cell)
    {
        var index = IndexOf(cell);
        cell.SceneObject.SetActive(index < m_itemTotalCount);
        if (index < m_itemTotalCount)
            OnUpdateCallback?.Invoke(index, cell.SceneObject);
    }

    void MoveNodes(float distance)
    {
        // An empty strip has nothing to move, and a pitch of 0 would refill its ends for ever.
        if (containers.Count == 0 || m_itemTotalCount <= 0 || itemSize <= 0)
            return;
        distance = StopAtEnds(distance);
        foreach (var cell in containers)
            SetItemPosition(cell, PlaceOf(cell) + distance);
        while (!IsAtStart && PlaceOf(Head) - itemSize / 2 > -viewportSize / 2)
            Refill(PlaceOf(Head) - itemSize, MoveTailToHead(), -1);
        while (!IsAtEnd && PlaceOf(Tail) + itemSize / 2 < viewportSize / 2)
            Refill(PlaceOf(Tail) + itemSize, MoveHeadToTail(), 1);
        Select(GetSelectNode());
    }

    /// <summary>Keeps the first and the last item from passing the picker position, even in one long move.</summary>
    float StopAtEnds(float distance)
    {
        if (m_isCycle)
            return distance;
        var toFirstItem = PickerPlace - (PlaceOf(Head) - itemSize * _firstIndex);
        return Math.Clamp(distance, toFirstItem - itemSize * (m_itemTotalCount - 1), toFirstItem);
    }

    void Refill(float place, RectTransform moved, int step)
    {
        SetItemPosition(moved, place);
        _firstIndex = Wrap(_firstIndex + step);
        SetItemNaming();
        UpdateItem(moved);
    }

    RectTransform GetSelectNode() =>
        containers.FirstOrDefault(cell => Math.Abs(PlaceOf(cell) - PickerPlace) <= itemSize / 2) ?? Head;

    void Select(RectTransform cell)
    {
        var index = TryGetIndex(cell, out var named) ? named : _selectIndex;
        // A long move can bring the same cell back with another item.
        if (cell == _selectNode && index == _selectIndex)
            return;
        (_selectNode, _selectIndex) = (cell, index);
        OnSelectCallback?.Invoke(index, cell.SceneObject);
    }
}
