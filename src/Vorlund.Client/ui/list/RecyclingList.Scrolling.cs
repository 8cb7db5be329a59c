using System.Collections;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

// Giving the list a count, scrolling it, and pulling it past either end.
public abstract partial class RecyclingList
{
    const float OutOfSightDepth = 999999;

    /// <summary>How far past an end the list must be let go to ask for more.</summary>
    const float PullDistance = 50;

    /// <summary>How close to its end the list must have sprung back before the pull is reported.</summary>
    const float SettledDistance = 5;

    public Action? OnRefreshFirstCallback;
    public Action? OnRefreshLastCallback;

    Routine? listCountCheck;
    IEnumerator? listCountSteps;
    Routine? firstPull;
    Routine? lastPull;
    float _scrollTo_timer_cur;
    float _scrollTo_timer_max;
    float _scrollTo_position;

    float EndOffset => viewportSize - contentSize;

    public void SetOnRefreshFirst(Action? cb) => OnRefreshFirstCallback = cb;

    public void SetOnRefreshLast(Action? cb) => OnRefreshLastCallback = cb;

    /// <summary>Sets the number of items and lays the list out again, from its start or where it stands.</summary>
    public void SetListCount(int count, bool reposition = true)
    {
        InitSetting();
        StopListCountCheck();
        var steps = listCountSteps = CheckListCount(count, reposition);
        var check = this.GlobalStartCoroutine(steps);
        if (listCountSteps == steps)
            listCountCheck = check;
    }

    public void StopListCountCheck()
    {
        this.GlobalStopCoroutine(listCountCheck);
        (listCountCheck, listCountSteps) = (null, null);
    }

    /// <summary>Ends now the list count that waited for the cells, which have just been made.</summary>
    void CatchUpListCount()
    {
        if (listCountSteps is not { } steps)
            return;
        this.GlobalStopCoroutine(listCountCheck);
        while (!isSeeding && listCountSteps == steps && steps.MoveNext()) { }
    }

    public void ScrollToPosition(float position, float timer = 0)
    {
        (_scrollTo_timer_cur, _scrollTo_timer_max, _scrollTo_position) = (0, timer, position);
        if (timer > 0)
            return;
        contentAnchoredPosition = position;
        beforeContentAnchoredPosition = contentAnchoredPosition;
        LayOutCells();
        foreach (var opening in Openings)
            opening.Apply();
    }

    public void ScrollToFirstPosition(float timer = 0) => WhenSeeded(() => ScrollToPosition(0, timer));

    public void ScrollToLastPosition(float timer = 0) => ScrollToOfsset(1, timer);

    /// <summary>Scrolls to a fraction of the scrollable range. Scripts know it by this spelling.</summary>
    public void ScrollToOfsset(float offset, float timer = 0) =>
        WhenSeeded(() => ScrollToPosition(EndOffset * offset, timer));

    public bool IsScrollLastPosition() => contentAnchoredPosition <= EndOffset - 1;

    public virtual void OnDrag(PointerEventData eventData) => _scrollTo_timer_cur = _scrollTo_timer_max = 0;

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (PastStart() > PullDistance && OnRefreshFirstCallback != null)
            AwaitReturn(ref firstPull, PastStart, () => OnRefreshFirstCallback?.Invoke());
        else if (PastEnd() > PullDistance && OnRefreshLastCallback != null)
            AwaitReturn(ref lastPull, PastEnd, () => OnRefreshLastCallback?.Invoke());
    }

    /// <summary>Sizes the content for the item count.</summary>
    private protected abstract void ResizeContent();

    /// <summary>Places and binds all live cells for the current content offset.</summary>
    private protected abstract void LayOutCells();

    /// <summary>Brings a span of the content to the leading edge (anchor 1), the trailing edge (0) or between.</summary>
    private protected void ScrollToSpan(float start, float length, float anchor, float timer)
    {
        if (!scrollRect.Enabled)
            return;
        var distance = start - (viewportSize - length) * (1 - anchor) + m_paddingFirst;
        // A list shorter than its viewport has nowhere to go but its start.
        ScrollToPosition(-Math.Clamp(distance, 0, Math.Max(-EndOffset, 0)), timer);
    }

    private protected void WhenSeeded(Action request)
    {
        if (isSeeding && SceneObject.ActiveInHierarchy)
            StartRoutine(RunAfter(() => isSeeding, request));
        else
            request();
    }

    static IEnumerator RunAfter(Func<bool> waiting, Action action)
    {
        while (waiting())
            yield return null;
        action();
    }

    float PastStart() => contentAnchoredPosition;

    float PastEnd() => EndOffset - contentAnchoredPosition;

    void AwaitReturn(ref Routine? pull, Func<float> distance, Action report)
    {
        this.GlobalStopCoroutine(pull);
        pull = this.GlobalStartCoroutine(RunAfter(() => distance() > SettledDistance, report));
    }

    IEnumerator CheckListCount(int count, bool reposition)
    {
        SetViewportDepth(OutOfSightDepth);
        // A callback that fails must not leave the list out of sight.
        try
        {
            ChangeCount(count);
            while (isSeeding && App.IsPlaying)
                yield return null;
            var offset = contentAnchoredPosition;
            StopMovement();
            ResizeContent();
            ScrollToPosition(reposition ? 0 : offset);
            if (!reposition && playViewAni)
                yield break;
            if (!SceneObject.ActiveInHierarchy)
                yield return null;
            ViewAni();
        }
        finally
        {
            SetViewportDepth(0);
        }
    }

    void ChangeCount(int count)
    {
        playViewAni &= count == m_ItemTotalCount;
        m_ItemTotalCount = count;
        // An emptied list plays no opening again, so a running one ends here and still reports its end.
        if (count > 0)
            return;
        foreach (var opening in Openings)
            opening.Finish();
    }

    void SetViewportDepth(float depth) => viewportRect.AnchoredPosition3D = viewportRect.AnchoredPosition.WithZ(depth);

    void AdvanceTimedScroll()
    {
        if (_scrollTo_timer_cur >= _scrollTo_timer_max)
            return;
        _scrollTo_timer_cur += Time.DeltaTime;
        var share = Maths.Clamp01(_scrollTo_timer_cur / _scrollTo_timer_max);
        contentAnchoredPosition = float.Lerp(contentAnchoredPosition, _scrollTo_position, share);
    }
}
