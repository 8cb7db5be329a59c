/*
 * Measures a drag between its begin and end events. Begin resets the timer and both positions,
 * each drag event adds time and reports its sideways step, and the end compares the whole movement
 * with the start to name a swipe. A click is reported only while no drag is marked.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Turns drags into sideways movement, swipes, and clicks that were no drags. An event trigger calls it.</summary>
public sealed class DragArea : Component
{
    const float LongestSwipe = 0.2f;

    public RectTransform? rectTransform;

    bool _dragged;
    float _dragTimer;
    Vector2 _firstDragPosition;
    Vector2 _draggingPosition;
    Action? _callbackBegin;
    Action<int>? _callbackEnded;
    Action<float>? _callbackLR;
    Action? _callbackClick;

    /// <summary>
    /// The values leave as plain ints through the ended callback, so their order must stay.
    /// </summary>
    enum Swipe
    {
        None,
        Up,
        Down,
        Left,
        Right,
    }

    public void SetCallbackBegin(Action? callback) => _callbackBegin = callback;

    /// <summary>Told the swipe: 0 none, 1 up, 2 down, 3 left, 4 right.</summary>
    public void SetCallbackEnded(Action<int>? callback) => _callbackEnded = callback;

    public void SetCallbackUpdateLR(Action<float>? callback) => _callbackLR = callback;

    public void SetCallbackClick(Action? callback) => _callbackClick = callback;

    /// <summary>
    /// Begin sets the timer back to 0, so this counts only during a drag; a value above 0.2 rules
    /// out a swipe.
    /// </summary>
    public void SetDragTime(float seconds) => _dragTimer = seconds;

    public void OnDragBegin(PointerEventData eventData)
    {
        _dragged = false;
        _dragTimer = 0;
        _firstDragPosition = _draggingPosition = eventData.Position;
        _callbackBegin?.Invoke();
    }

    public void OnDragging(PointerEventData eventData)
    {
        _dragged = true;
        _dragTimer += Time.UnscaledDeltaTime;
        // Reports steps, not the total: from x 100, events at 110 and 125 give 10 and 15.
        _callbackLR?.Invoke(eventData.Position.X - _draggingPosition.X);
        _draggingPosition = eventData.Position;
    }

    public void OnDragEnded(PointerEventData eventData)
    {
        _callbackEnded?.Invoke((int)SwipeOf(eventData.Position - _firstDragPosition));
        // Cleared only now, so a click event that arrives before the end of its drag is still held
        // back.
        _dragged = false;
    }

    public void OnDragClick(PointerEventData eventData)
    {
        if (!_dragged)
            _callbackClick?.Invoke();
    }

    /// <summary>
    /// The larger axis wins and a tie counts as vertical: (30, -40) is Down, (30, 30) is Up.
    /// Exactly 0.2 seconds still passes.
    /// </summary>
    Swipe SwipeOf(Vector2 moved)
    {
        if (_dragTimer > LongestSwipe)
            return Swipe.None;
        if (MathF.Abs(moved.X) > MathF.Abs(moved.Y))
            return moved.X > 0 ? Swipe.Right : Swipe.Left;
        return moved.Y > 0 ? Swipe.Up : Swipe.Down;
    }
}
