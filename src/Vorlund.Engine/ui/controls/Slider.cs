/*
 * Keeps a number within a range and turns presses and drags into it. OnDrag maps the pointer's
 * place along the track to NormalizedValue, which sets Value; that limits the number, moves the
 * parts and notifies listeners if it changed. SetValueWithoutNotify is the step shared by input,
 * code, range changes and enabling.
 */
namespace Vorlund.Engine.UI;

/// <summary>Picks a number by dragging. The fill and the handle move by their anchors, inside their parents.</summary>
public class Slider : Selectable, IPotentialDragHandler, IDragHandler
{
    public RectTransform? FillRect;
    public RectTransform? HandleRect;

    /// <summary>The value grows to the right, or upwards.</summary>
    public Axis Direction;
    public UIEvent<float> OnValueChanged = new();

    [Saved]
    float _value;

    [Saved]
    public float MinValue
    {
        get;
        set => SetRange(ref field, value);
    }

    [Saved]
    public float MaxValue
    {
        get;
        set => SetRange(ref field, value);
    } = 1;

    [Saved]
    public bool WholeNumbers
    {
        get;
        set => SetRange(ref field, value);
    }

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetValueWithoutNotify(value);
            if (_value != before)
                OnValueChanged.Invoke(_value);
        }
    }

    /// <summary>The value as a share of the range, from 0 to 1.</summary>
    public float NormalizedValue
    {
        // An empty or reversed range gives 0, which avoids dividing by zero.
        get => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0;
        // Lerp doesn't limit the share: over 0 to 10, a share of 1.2 gives 12, which Value then
        // cuts to 10.
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    public void SetValueWithoutNotify(float value)
    {
        // The minimum is applied last, so it wins if the range is reversed, where Math.Clamp would
        // throw.
        var limited = Math.Max(MinValue, Math.Min(value, MaxValue));
        _value = WholeNumbers ? MathF.Round(limited) : limited;
        ShowValue();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        OnDrag(eventData);
    }

    /// <summary>
    /// Without the threshold, the handle follows from the first small move.
    /// </summary>
    public void OnPotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public virtual void OnDrag(PointerEventData eventData)
    {
        // The shares are anchors inside the parent, so the pointer is measured there too: 150
        // along a track of 200 gives 0.75.
        var track = (HandleRect ?? FillRect)?.Parent as RectTransform ?? RectTransform;
        var length = track.Rect.Size[(int)Direction];
        if (
            Accepts(eventData)
            && length > 0
            && RectTransformUtility.ScreenPointToLocalPoint(
                track,
                eventData.Position,
                eventData.PressCamera,
                out var point
            )
        )
            NormalizedValue = (point - track.Rect.Min)[(int)Direction] / length;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetValueWithoutNotify(_value);
    }

    void SetRange<T>(ref T field, T value)
    {
        // A changed range moves the parts even if the value still fits; listeners hear only of a
        // changed value.
        if (Set(ref field, value))
            Value = _value;
    }

    void ShowValue()
    {
        if (FillRect?.GetComponent<Image>() is { Type: ImageType.Filled } image)
            image.FillAmount = NormalizedValue;
        else
            Span(FillRect, 0, NormalizedValue);
        Span(HandleRect, NormalizedValue, NormalizedValue);
    }

    /// <summary>
    /// Across the direction the anchors stay at 0 and 1, so the part spans its parent's breadth.
    /// </summary>
    void Span(RectTransform? part, float from, float to)
    {
        if (part is null)
            return;
        part.AnchorMin = Vector2.Zero.WithElement((int)Direction, from);
        part.AnchorMax = Vector2.One.WithElement((int)Direction, to);
    }
}
