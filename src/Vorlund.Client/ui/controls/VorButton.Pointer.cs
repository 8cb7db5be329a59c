using System.Collections;
using Vorlund.Engine.UI;
using Zorvik.Tool.Http;

namespace Vorlund.Client;

public partial class VorButton
{
    const float InvisibleAlpha = 0.05f;
    const int NoPress = -1;

    Action? m_OnTouchClick;
    Action<bool>? m_OnSelectingEvent;
    Action? m_OnSelectingMessage;
    int m_selectingMessageCount;
    Routine? _repeat;
    Routine? _clickChain;
    Routine? _ownHitTest;
    HttpObject[] _unanswered = [];
    bool _pressedUnanswered;

    /// <summary>The clicks that a rapid chain may have before the selecting message fires.</summary>
    [Saved]
    public int SelectingMessageCount { get; set; } = 5;

    /// <summary>The longest gap between two clicks of a chain.</summary>
    [Saved]
    public float SelectingMessageTick { get; set; } = 0.5f;

    /// <summary>The hold time before the first repeat step.</summary>
    [Saved]
    public float SelectingDelay { get; set; } = 0.5f;

    /// <summary>The time between repeat steps; 0 switches them off.</summary>
    [Saved]
    public float SelectingTick { get; set; } = 0.15f;

    /// <summary>Ignores presses while the image is tinted invisible.</summary>
    [Saved]
    public bool IsTouchLockAlpha { get; set; } = true;

    public Action? OnTouchDown { get; set; }

    public Action? OnTouchUp { get; set; }

    public bool IsPointerDown { get; set; }

    public bool IsPointerInside { get; set; }

    public bool IsPointerClick { get; set; }

    /// <summary>The repeat steps of the press being followed, or -1 without one.</summary>
    public int SelectingEventCount { get; set; } = NoPress;

    public void SetTouchDownCallback(Action? callback) => OnTouchDown = callback;

    public void SetTouchUpCallback(Action? callback) => OnTouchUp = callback;

    public void SetTouchClickCallback(Action? callback) => m_OnTouchClick = callback;

    /// <summary>Told false at each repeat step of a hold, and true for a press that ends before its first step.</summary>
    public void SetSelectingEventCallback(Action<bool>? callback) => m_OnSelectingEvent = callback;

    public void SetSelectingMessageCallback(Action? callback)
    {
        m_OnSelectingMessage = callback;
        m_selectingMessageCount = SelectingMessageCount;
    }

    /// <summary>From now on the button tests the pointer itself, and the events go to whatever lies below it.</summary>
    public void StartRaycastTouch()
    {
        // Without an image there is nothing to test the pointer against, so the event system keeps the button.
        if (image is not { } target)
            return;
        target.RaycastTarget = false;
        Restart(ref _ownHitTest, TestHitsEachFrame(target));
    }

    public virtual void OnPointerDown(PointerEventData? eventData)
    {
        if (!Reacts)
            return;
        IsPointerClick = false;
        if (!IsPrimary(eventData) || (IsTouchLockAlpha && image?.TintAlpha <= InvisibleAlpha))
            return;
        IsPointerClick = IsPointerDown = true;
        // A press that came while the answer was out was given before the player could see it, whenever it ends.
        _pressedUnanswered = IsAwaitingAnswer;
        Evaluate();
        if (eventData == null)
            SelectingEventCount = 0;
        else if (m_OnSelectingEvent != null && SelectingTick > 0)
            Restart(ref _repeat, Repeat());
        OnTouchDown?.Invoke();
    }

    public virtual void OnPointerUp(PointerEventData? eventData)
    {
        if (!Reacts)
            return;
        IsPointerDown = false;
        Evaluate();
        OnTouchUp?.Invoke();
        ReportShortPress();
    }

    public virtual void OnPointerEnter(PointerEventData? eventData) => SetInside(true);

    public virtual void OnPointerExit(PointerEventData? eventData) => SetInside(false);

    public virtual void OnPointerClick(PointerEventData? eventData)
    {
        if (!IsPointerClick || !IsPrimary(eventData) || !Reacts)
            return;
        IsPointerClick = false;
        if (IsAwaitingAnswer || _pressedUnanswered)
            return;
        var pendingBefore = HttpManagerBase.PendingNow();
        onClick.Invoke();
        m_OnTouchClick?.Invoke();
        _unanswered = [.. HttpManagerBase.PendingNow().Except(pendingBefore)];
        if (m_OnSelectingMessage == null)
            return;
        if (--m_selectingMessageCount < 0)
        {
            m_selectingMessageCount = SelectingMessageCount;
            m_OnSelectingMessage();
        }
        Restart(ref _clickChain, EndClickChain());
    }

    /// <summary>
    /// Whether a request that the last click sent to one of the services is still out, or one that its answer sent in
    /// turn, such as a new guild's details before its page shows it. The game server's requests hold the whole screen
    /// under the loading sign; the services' hold only the button that sent them, which a second press would send again.
    /// </summary>
    public bool IsAwaitingAnswer => _unanswered.Any(HttpManagerBase.IsPendingWithFollowUps);

    static bool IsPrimary(PointerEventData? eventData) => eventData is null or { Button: PointerButton.Left };

    void SetInside(bool inside)
    {
        if (!Reacts)
            return;
        IsPointerInside = inside;
        Evaluate();
    }

    void ReportShortPress()
    {
        if (SelectingEventCount != 0)
            return;
        SelectingEventCount = NoPress;
        m_OnSelectingEvent?.Invoke(true);
    }

    IEnumerator Repeat()
    {
        SelectingEventCount = 0;
        yield return Wait.Seconds(SelectingDelay - SelectingTick);
        while (IsPointerDown && IsPointerInside && interactable)
        {
            // The step fires even when the pointer was released during this wait.
            yield return Wait.Seconds(SelectingTick);
            SelectingEventCount++;
            m_OnSelectingEvent?.Invoke(false);
        }
        ReportShortPress();
        IsPointerDown = false;
    }

    IEnumerator EndClickChain()
    {
        yield return Wait.Seconds(SelectingMessageTick);
        m_selectingMessageCount = SelectingMessageCount;
    }

    IEnumerator TestHitsEachFrame(Image target)
    {
        while (true)
        {
            yield return null;
            if (Input.GetPointerDown() || Input.GetPointerUp() || Input.GetPointer())
                TestHit(target);
        }
    }

    void TestHit(Image target)
    {
        var pointer = EventSystem.NewEventData();
        target.RaycastTarget = true;
        var hit = EventSystem.Raycast(pointer.Position);
        target.RaycastTarget = false;
        if (hit.SceneObject != SceneObject)
        {
            OnPointerExit(pointer);
            return;
        }

        OnPointerEnter(pointer);
        if (Input.GetPointerDown())
            OnPointerDown(pointer);
        else if (IsPointerClick && IsPointerDown && Input.GetPointerUp())
        {
            OnPointerUp(pointer);
            OnPointerClick(pointer);
        }
    }
}
