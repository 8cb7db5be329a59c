using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

// Making the live cells from the template.
public abstract partial class RecyclingList
{
    Routine? seedBuild;
    IEnumerator? seedSteps;
    bool isSeeding;
    bool _setting;
    bool reRefreshMask;
    bool reRefreshSize;

    private protected abstract int LiveCellCount { get; }

    /// <summary>Whether the live cells are still being made, a few at each frame, so that no row is shown yet.</summary>
    public bool IsMakingCells => isSeeding;

    /// <summary>How many cells the seed build of a list out of sight makes before it lets a frame pass.</summary>
    private protected abstract int CellsPerFrame { get; }

    private protected virtual bool CanMeasure => true;

    /// <summary>The one-time set-up: the soft edges and the live cells.</summary>
    public void InitSetting()
    {
        if (_setting || m_itemPrototype is null || containers.Count > 0 || !CanMeasure)
            return;
        _setting = true;
        SetSoftMask();
        SetSeedData();
    }

    /// <summary>Makes all live cells anew. They are placed and bound by the next list count.</summary>
    public void SetSeedData()
    {
        (scrollRect.Horizontal, scrollRect.Vertical) = (Horizontal, Vertical);
        DestroyCells();
        StopSeedBuild();
        if (m_itemPrototype is not { } prototype)
            return;
        isSeeding = true;
        var steps = seedSteps = BuildSeeds(prototype);
        var build = this.GlobalStartCoroutine(steps);
        // A build that has ended at once may have started another from its callback.
        if (seedSteps == steps)
            seedBuild = build;
    }

    /// <summary>
    /// Makes at once the cells that a list out of sight was making a few at each frame, and lays them out, once the
    /// list comes into sight: it shows its rows in the frame that shows it, as a list built in sight does.
    /// </summary>
    void CatchUp()
    {
        if (!isSeeding || seedSteps is not { } steps)
            return;
        this.GlobalStopCoroutine(seedBuild);
        while (isSeeding && seedSteps == steps && steps.MoveNext()) { }
        if (!isSeeding)
            CatchUpListCount();
    }

    /// <summary>Fits the soft edges to the viewport again, and adds cells if it has grown.</summary>
    public void RefreshScrollViewSize(bool setSoftMaterial = true)
    {
        if (SoftMaskMaterial is not { } material)
            return;
        if (setSoftMaterial)
        {
            reRefreshMask = !SceneObject.ActiveInHierarchy;
            if (reRefreshMask)
                return;
            // Both kinds of view lay their rectangle out first, so that the edges fit a viewport that was just
            // resized rather than the size of the last layout.
            Layout.RebuildImmediate(RectTransform);
            Edges().Refit(material, viewportRect);
        }
        reRefreshSize = isSeeding;
        if (isSeeding)
            return;
        viewportImage?.Enabled = false;
        viewportImage?.Enabled = true;
        Grow();
    }

    public void StopSeedBuild()
    {
        this.GlobalStopCoroutine(seedBuild);
        (seedBuild, seedSteps, isSeeding) = (null, null, false);
    }

    private protected virtual void Grow()
    {
        if (m_itemPrototype is not { } prototype)
            return;
        var missing = LiveCellCount - containers.Count;
        PreparePrototype(prototype);
        for (var added = 0; added < missing; added++)
            AddCell(shown: false);
        FinishPrototype(prototype, addedCells: missing > 0);
        OnSeedChangedCallback?.Invoke();
    }

    private protected virtual void OnCellAdded(RectTransform cell) { }

    IEnumerator BuildSeeds(RectTransform prototype)
    {
        PreparePrototype(prototype);
        for (int made = 1, count = LiveCellCount; made <= count; made++)
        {
            AddCell(shown: true);
            // Only a list out of sight spreads its cells over frames: one in sight would show "Loading..." in each
            // frame between, with its rows in hand and nothing awaited.
            if (App.IsPlaying && made % CellsPerFrame == 0 && !SceneObject.ActiveInHierarchy)
                yield return null;
        }
        FinishPrototype(prototype, addedCells: true);
        // Over before its callback, which may start the next build: that one is then the build under way.
        (seedBuild, seedSteps, isSeeding) = (null, null, false);
        Guard.Run(OnSeedChangedCallback);
        if (!reRefreshSize || isSeeding)
            yield break;
        reRefreshSize = false;
        RefreshScrollViewSize(false);
    }

    void AddCell(bool shown)
    {
        var cell = AppendCell(contentRect);
        cell.SceneObject.SetActive(shown);
        _layer?.AddSortingPsr(cell.SceneObject, 0);
        var fader = m_viewAniAlpha_enable
            ? cell.GetComponent<ChildColorChange>()
            : contentRect.GetComponentInParent<ChildColorChange>(includeInactive: true);
        fader?.SearcParticle(cell);
        OnCellAdded(cell);
    }

    void PreparePrototype(RectTransform prototype)
    {
        if (App.IsPlaying)
            prototype.GetComponent<StateChangeNode>()?.Enabled = true;
        prototype.SceneObject.SetActive(false);
        Anchor(prototype, TopLeft);
        if (m_viewAniAlpha_enable)
            prototype.GetOrAddComponent<ChildColorChange>();
    }

    void FinishPrototype(RectTransform prototype, bool addedCells)
    {
        prototype.SceneObject.SetActive(false);
        if (App.IsPlaying)
            prototype.GetComponent<StateChangeNode>()?.Enabled = false;
        if (addedCells)
            ShowScreenState(prototype);
    }

    /// <summary>New cells have missed their screen's state changes, so the nearest group that has a say tells them.</summary>
    void ShowScreenState(RectTransform prototype)
    {
        var nodes = contentRect
            .GetComponentsInChildren<StateChangeNode>(includeInactive: true)
            .ToLookup(node => node.group);
        var groups = prototype.GetComponentsInParent<StateChange>(includeInactive: true);
        if (groups.FirstOrDefault(states => nodes.Contains(states.group)) is not { } owner)
            return;
        foreach (var node in nodes[owner.group])
            node.ChangeObject(owner.state, true);
        owner.RefreshNodes();
    }
}
