/*
 * Follows one button from press to release and sends the UI events that result. Update takes the
 * current hit and movement, and calls Press, Move and Release as the input asks. They share one
 * PointerEventData, which handlers receive and may change, so its fields carry the state of a
 * press from one update to the next. Release clears that state, ready for the next press.
 */
namespace Vorlund.Engine.UI;

/// <summary>Turns the presses, moves and releases of one button into events.</summary>
internal sealed class PointerTracker(PointerButton button)
{
    readonly PointerEventData _data = new() { Button = button };
    SceneObject? _clickTarget;

    public void Update(in RaycastResult hit, Vector2 delta)
    {
        _data.Position = Input.PointerPosition;
        _data.Delta = delta;
        _data.CurrentRaycast = hit;
        if (Input.GetPointerDown(button))
            Press();
        else if (delta != Vector2.Zero && _data.PointerDrag is not null)
            Move();
        // Tested apart from the press, so that a press and a release seen in the same update can
        // still give a click.
        if (Input.GetPointerUp(button))
            Release();
    }

    void Press()
    {
        var target = _data.CurrentRaycast.SceneObject;
        _data.Delta = Vector2.Zero;
        _data.PressPosition = _data.Position;
        _data.PressRaycast = _data.CurrentRaycast;
        _data.EligibleForClick = _data.UseDragThreshold = true;
        // Done before the down event, so that a handler which selects its object there is not
        // undone.
        if (EventRouter.FindHandler(target, PointerEventKind.Select) != EventSystem.Selected)
            EventSystem.Selected = null;

        var pressed = EventRouter.Bubble(target, PointerEventKind.PointerDown, _data);
        _clickTarget = EventRouter.FindHandler(target, PointerEventKind.PointerClick);
        _data.PointerPress = pressed ?? _clickTarget;
        _data.PointerDrag = EventRouter.FindHandler(target, PointerEventKind.Drag);
        EventRouter.Send(_data.PointerDrag, PointerEventKind.PotentialDrag, _data);
    }

    void Move()
    {
        if (!_data.Dragging)
        {
            if (
                _data.UseDragThreshold
                && Vector2.Distance(_data.Position, _data.PressPosition) < EventSystem.DragThreshold
            )
                return;
            BeginDrag();
        }
        EventRouter.Send(_data.PointerDrag, PointerEventKind.Drag, _data);
    }

    void BeginDrag()
    {
        EventRouter.Send(_data.PointerDrag, PointerEventKind.BeginDrag, _data);
        _data.Dragging = true;
        _data.EligibleForClick = false;
        // An object that holds both the press and the drag hears its up on release. Any other
        // loses the press now, and clearing it keeps Release from sending a second up.
        if (_data.PointerPress == _data.PointerDrag)
            return;
        EventRouter.Send(_data.PointerPress, PointerEventKind.PointerUp, _data);
        _data.PointerPress = null;
    }

    void Release()
    {
        EventRouter.Send(_data.PointerPress, PointerEventKind.PointerUp, _data);
        var releasedOver = EventRouter.FindHandler(_data.CurrentRaycast.SceneObject, PointerEventKind.PointerClick);
        if (_data.EligibleForClick && releasedOver == _clickTarget)
            EventRouter.Send(_clickTarget, PointerEventKind.PointerClick, _data);
        if (_data.Dragging)
            EventRouter.Send(_data.PointerDrag, PointerEventKind.EndDrag, _data);
        _data.Dragging = _data.EligibleForClick = false;
        _data.PointerPress = _data.PointerDrag = _clickTarget = null;
    }
}
