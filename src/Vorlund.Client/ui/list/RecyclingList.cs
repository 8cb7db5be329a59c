using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>
/// A list on a scroll view that keeps only enough cells to cover its viewport. A cell that leaves at one end comes
/// back at the other, bound to the next item.
/// </summary>
[Requires(typeof(ScrollRect))]
public abstract partial class RecyclingList : CellView, IDragHandler, IEndDragHandler
{
    const float WheelSensitivity = 15;
    private protected static readonly Vector2 TopLeft = Vector2.UnitY;

    public Action? OnSeedChangedCallback;
    public int m_paddingFirst;
    public int m_paddingLast;
    public int m_ItemTotalCount;
    public float previewOffset;
    public int previewItemCount;

    private protected LuaLayerBase? _layer;

    /// <summary>The content offset that the last recycling step saw.</summary>
    private protected float beforeContentAnchoredPosition;

    public int ItemTotalCount
    {
        get => m_ItemTotalCount;
        set => m_ItemTotalCount = value;
    }

    public int PaddingFirst
    {
        get => m_paddingFirst;
        set => m_paddingFirst = value;
    }

    public int PaddingLast
    {
        get => m_paddingLast;
        set => m_paddingLast = value;
    }

    public ScrollRect scrollRect => field = field.OrNull() ?? GetOrAddComponent<ScrollRect>();

    public RectTransform viewportRect => scrollRect.ViewRect;

    public Image? viewportImage => field = field.OrNull() ?? viewportRect.GetComponent<Image>();

    public RectTransform contentRect => scrollRect.Content!;

    /// <summary>The content's extent along the axis; 0 for a view that has no content yet.</summary>
    public float contentSize => scrollRect.Content?.Rect.Size[axis] ?? 0;

    /// <summary>
    /// The content offset: 0 at the start, and negative as the list scrolls forward in either direction. A view that
    /// has no content yet stands at 0, and moving it does nothing.
    /// </summary>
    public float contentAnchoredPosition
    {
        get => scrollRect.Content is { } content ? content.AnchoredPosition[axis] * Forward : 0;
        set =>
            scrollRect
                .Content
                ?.AnchoredPosition = scrollRect.Content.AnchoredPosition.WithElement(
                    axis,
                    float.IsFinite(value) ? value * Forward : 0
                );
    }

    private protected override RectTransform Window => viewportRect;

    public void SetOnSeedChanged(Action? cb) => OnSeedChangedCallback = cb;

    public void StopMovement() => scrollRect.StopMovement();

    public int GetReverseIndex(int index) => m_ItemTotalCount - 1 - index;

    public T? GetFirstItem<T>()
        where T : Component => containers.First?.Value.GetComponent<T>();

    /// <summary>Binds every live cell to its item again.</summary>
    public void Refresh()
    {
        // A callback may scroll the list, which reorders the cells.
        foreach (var cell in containers.ToArray())
            Rebind(cell);
    }

    /// <summary>Replaces the view's children by a viewport, a content and a plain template.</summary>
    public virtual void Init()
    {
        Clear();
        scrollRect.ScrollSensitivity = WheelSensitivity;
        scrollRect.Viewport = BuildViewport();
        scrollRect.Content = RectTransform.CreateStretched("Content", viewportRect);
        contentRect.Pivot = TopLeft;
        BuildPrototype(new Vector2(200, 94), TopLeft);
        PlacePrototype();
    }

    /// <summary>Shows or removes a list of <see cref="previewItemCount"/> items, to judge a layout by.</summary>
    public void Preview(bool show)
    {
        RemovePreview();
        if (!show)
            return;
        PlacePrototype();
        SetSoftMask();
        SetSeedData();
        SetListCount(previewItemCount);
        ScrollToOfsset(previewOffset);
    }

    protected virtual void Clear()
    {
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.DestroyNow();
        containers.Clear();
    }

    protected override void OnCreate()
    {
        if (!App.IsPlaying)
            return;
        _layer = GetComponentInParent<LuaLayerBase>(includeInactive: true);
        if (m_particleMask)
            SetParticleMask();
    }

    protected override void OnEnable()
    {
        if (App.IsPlaying)
            CatchUp();
        if (!reRefreshMask)
            return;
        reRefreshMask = false;
        RefreshScrollViewSize();
    }

    protected override void OnFrame()
    {
        if (scrollRect.Content is null)
            return;
        AdvanceTimedScroll();
        var (before, offset) = (beforeContentAnchoredPosition, contentAnchoredPosition);
        if (offset == before)
            return;
        beforeContentAnchoredPosition = offset;
        // Cells that are still being made have no place yet; the next count places them.
        if (containers.Count > 0 && !isSeeding)
            Recycle(offset, movedForward: before > offset);
    }

    protected override void OnDisable()
    {
        if (!App.IsPlaying)
            return;
        playViewAni = false;
        // The openings run on the view and stop with it: each leaves its cells at rest, the scale of the template
        // among them, so that a view shown again holds no cell half-way.
        AbandonOpenings();
    }

    // The pulls run on the shared routine host, where they would outlive the view and call into it once it is gone.
    protected override void OnDestroy()
    {
        StopSeedBuild();
        StopListCountCheck();
        this.GlobalStopCoroutine(firstPull);
        this.GlobalStopCoroutine(lastPull);
    }

    private protected abstract void Rebind(RectTransform cell);

    private protected abstract void Recycle(float offset, bool movedForward);

    private protected abstract void PlacePrototype();

    /// <summary>Names the cell after the item, and shows it if there is such an item.</summary>
    private protected bool ShowItem(RectTransform cell, int index)
    {
        NameCell(cell, index);
        var exists = index >= 0 && index < m_ItemTotalCount;
        cell.SceneObject.SetActive(exists);
        return exists;
    }

    /// <summary>Makes the content fill the viewport across the axis and gives it an extent along it, at offset 0.</summary>
    private protected void StretchContent(float extent)
    {
        scrollRect.Enabled = true;
        var excess = extent - viewportSize;
        (contentRect.Pivot, contentRect.AnchorMin, contentRect.AnchorMax) = (TopLeft, Vector2.Zero, Vector2.One);
        contentRect.LocalPosition = Vector3.Zero;
        contentRect.SetOffsets(new Vector2(0, Vertical ? -excess : 0), new Vector2(Vertical ? 0 : excess, 0));
    }

    void RemovePreview()
    {
        // A build still under way would add its cells to the list just removed.
        StopSeedBuild();
        foreach (var child in contentRect.Children.Where(child => TryGetIndex(child, out _)).ToArray())
            child.SceneObject.DestroyNow();
        containers.Clear();
        (contentRect.AnchorMin, contentRect.AnchorMax, contentRect.Pivot) = (Vector2.Zero, Vector2.One, TopLeft);
        contentRect.SizeDelta = Vector2.Zero;
        m_itemPrototype?.SceneObject.SetActive(true);
    }
}
