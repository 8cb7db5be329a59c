using Vorlund.Engine.UI;

namespace Vorlund.Client;

// Dragging, coasting and snapping. All of it runs on unscaled time.
public partial class VorPickerView
    : IPotentialDragHandler,
        IPointerDownHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    /// <summary>A pointer that rests for longer than this before its release leaves no fling.</summary>
    const float HoldSeconds = 0.1f;

    /// <summary>How quickly the fling speed follows the pointer's, per second.</summary>
    const float SpeedResponse = 10;

    // The picker is in one motion at a time, as each one starts by ending the others and a touch ends them all; the
    // seconds are those of the motion under way, the still finger's of a drag and the snap's. Places, moves and speeds
    // are kept along the axis alone, since nothing moves across it.
    Motion _motion;
    float _motionSeconds;
    float _touchPlace;
    float _touchDistance;
    float _velocity;
    float _repositionSpeed;
    float _repositionDistanceCur;

    enum Motion
    {
        Idle,
        Dragging,
        Coasting,
        Snapping,
        Repositioning,
    }

    /// <summary>Brings an item onto the picker position, never across the wrap of a cycling picker.</summary>
    public void Reposition(int idx, float time)
    {
        // A picker that has selected nothing has no cell to measure the distance from.
        if (_selectNode is null)
            return;
        var distance = PickerPlace - PlaceOf(_selectNode) - itemSize * (idx - _selectIndex);
        if (time <= 0 || Math.Abs(distance) < 1)
        {
            MoveNodes(distance);
            return;
        }
        (_repositionSpeed, _repositionDistanceCur) = (distance / time, distance);
        // It takes the strip from a drag as from a coast or a snap, so that the item lands where it was sent.
        Enter(Motion.Repositioning);
    }

    public virtual void StopMovement() => _velocity = 0;

    /// <summary>The wheel is ignored, and does not reach a list around the picker either.</summary>
    public virtual void OnScroll(PointerEventData eventData) { }

    // The engine's press that may start a drag, named as its other pointer hooks are.
    public virtual void OnPotentialDrag(PointerEventData eventData)
    {
        // A new touch starts with no move, so that the last step of a coast or snap is no part of its fling.
        if (Accepts(eventData) && TryGetPlace(eventData, out var place))
            (_touchPlace, _touchDistance) = (place, 0);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Accepts(eventData))
            Enter(Motion.Idle);
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (Accepts(eventData))
            Enter(Motion.Dragging);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!Accepts(eventData) || _motion != Motion.Dragging || !TryGetPlace(eventData, out var place))
            return;
        _motionSeconds = 0;
        // A frame that took no time tells no speed.
        if (Time.UnscaledDeltaTime is > 0 and var seconds)
            _velocity = Maths.Lerp(_velocity, _touchDistance / seconds, seconds * SpeedResponse);
        (_touchDistance, _touchPlace) = (place - _touchPlace, place);
        MoveNodes(_touchDistance);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (Accepts(eventData) && _motion != Motion.Repositioning)
            Enter(Motion.Coasting);
    }

    protected override void OnDisable()
    {
        if (_motion == Motion.Dragging)
            Enter(Motion.Idle);
    }

    protected override void OnLateFrame()
    {
        var seconds = Time.UnscaledDeltaTime;
        if (_motion == Motion.Repositioning)
            AdvanceReposition(seconds);
        if (_motion == Motion.Dragging && (_motionSeconds += seconds) > HoldSeconds)
            StopMovement();
        if (_motion == Motion.Coasting)
            Coast(seconds);
        if (_motion == Motion.Snapping)
            Snap(seconds);
    }

    void Enter(Motion motion) => (_motion, _motionSeconds) = (motion, 0);

    bool Accepts(PointerEventData eventData) => eventData.Button == PointerButton.Left && IsActiveAndEnabled;

    bool TryGetPlace(PointerEventData eventData, out float place)
    {
        var found = RectTransformUtility.ScreenPointToLocalPoint(
            Window,
            eventData.Position,
            eventData.PressCamera,
            out var point
        );
        place = Forward * point[axis];
        return found;
    }

    void AdvanceReposition(float seconds)
    {
        var step = seconds * _repositionSpeed;
        if (Math.Abs(step) >= Math.Abs(_repositionDistanceCur))
        {
            step = _repositionDistanceCur;
            Enter(Motion.Idle);
        }
        _repositionDistanceCur -= step;
        MoveNodes(step);
    }

    void Coast(float seconds)
    {
        _velocity *= MathF.Pow(m_DecelerationRate, seconds);
        if (Math.Abs(_velocity * seconds) > m_PickerReturnDistance)
        {
            MoveNodes(_velocity * seconds);
            return;
        }
        StopMovement();
        Enter(Motion.Snapping);
    }

    void Snap(float seconds)
    {
        _motionSeconds += seconds;
        var share = _motionSeconds < m_PickerReturnTime ? _motionSeconds / m_PickerReturnTime : 1;
        if (_motionSeconds > m_PickerReturnTime)
            Enter(Motion.Idle);
        if (_selectNode is not null)
            MoveNodes((PickerPlace - PlaceOf(_selectNode)) * share);
    }
}
