namespace Vorlund.Engine.UI;

/// <summary>The scroll view: moves its content inside a viewport by drag, fling and wheel.</summary>
public class ScrollRect
    : UIComponent,
        IPotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    const float RubberStiffness = 0.55f;

    /// <summary>Below this many units a second the content comes to rest.</summary>
    const float RestSpeed = 1;

    /// <summary>How quickly the fling speed follows the pointer's, per second.</summary>
    const float SpeedResponse = 10;
    const float RestDistance = 0.01f;

    public RectTransform? Content;

    /// <summary>The window onto the content; the object's own rectangle when not set.</summary>
    public RectTransform? Viewport;
    public bool Horizontal = true;
    public bool Vertical = true;
    public ScrollMovement MovementType = ScrollMovement.Elastic;

    /// <summary>Roughly the seconds that content takes to spring back from beyond an end.</summary>
    public float Elasticity = 0.1f;
    public bool Inertia = true;

    /// <summary>The share of its speed that flung content keeps after a second.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Canvas units for a notch of the wheel.</summary>
    public float ScrollSensitivity = 100;

    /// <summary>Told the normalised position, in each frame in which the content has moved.</summary>
    public UIEvent<Vector2> OnValueChanged = new();

    Vector2 _pointerStart;
    Vector2 _contentStart;
    Vector2 _lastPosition;

    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public RectTransform ViewRect => Viewport ?? RectTransform;

    /// <summary>(0, 0) shows the content's lower left, (1, 1) its upper right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>1 for each axis that scrolls, 0 for one that does not.</summary>
    Vector2 Freedom => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public virtual void StopMovement() => Velocity = Vector2.Zero;

    public virtual void OnPotentialDrag(PointerEventData eventData) => StopMovement();

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || Content is null || !IsActiveAndEnabled)
            return;
        IsDragging = PointInView(eventData, out _pointerStart);
        _contentStart = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || eventData.Button != PointerButton.Left || !PointInView(eventData, out var point))
            return;
        var wanted = _contentStart + point - _pointerStart;
        var excess = ExcessAt(wanted);
        var view = ViewRect.Rect.Size;
        var stretch =
            MovementType == ScrollMovement.Elastic
                ? new Vector2(Rubber(excess.X, view.X), Rubber(excess.Y, view.Y))
                : default;
        MoveTo(wanted - excess + stretch);
    }

    public virtual void OnEndDrag(PointerEventData eventData) => IsDragging &= eventData.Button != PointerButton.Left;

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
            return;
        var (sideways, up) = (eventData.ScrollDelta.X, eventData.ScrollDelta.Y);
        // Most mice have one wheel, so it also serves a list that only runs sideways.
        var step = Vertical ? new Vector2(sideways, -up) : new Vector2(sideways + up, 0);
        var wanted = Content.AnchoredPosition + step * ScrollSensitivity;
        StopMovement();
        MoveTo(wanted - ExcessAt(wanted));
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void OnLateFrame()
    {
        var seconds = Time.UnscaledDeltaTime;
        if (Content is null || seconds <= 0)
            return;
        if (!IsDragging)
            Coast(seconds);
        else if (Inertia)
            Velocity = Vector2.Lerp(
                Velocity,
                (Content.AnchoredPosition - _lastPosition) / seconds,
                Math.Min(1, seconds * SpeedResponse)
            );
        if (Set(ref _lastPosition, Content.AnchoredPosition))
            OnValueChanged.Invoke(NormalizedPosition);
    }

    void Coast(float seconds)
    {
        var position = Content!.AnchoredPosition;
        var excess = ExcessAt(position);
        if (excess == Vector2.Zero && Velocity == Vector2.Zero)
            return;
        var (x, speedX) = Coast(position.X, Velocity.X, excess.X, seconds);
        var (y, speedY) = Coast(position.Y, Velocity.Y, excess.Y, seconds);
        position = new Vector2(x, y);
        Velocity = new Vector2(speedX, speedY) * Freedom;
        MoveTo(MovementType == ScrollMovement.Clamped ? position - ExcessAt(position) : position);
    }

    (float Position, float Speed) Coast(float position, float speed, float excess, float seconds)
    {
        if (excess != 0 && MovementType == ScrollMovement.Elastic)
        {
            // A critically damped spring, solved exactly so that a long frame cannot overshoot.
            var rate = 2 / Math.Max(Elasticity, 0.001f);
            var pull = (speed + rate * excess) * seconds;
            var decay = MathF.Exp(-rate * seconds);
            var left = (excess + pull) * decay;
            return Math.Abs(left) < RestDistance
                ? (position - excess, 0)
                : (position - excess + left, (speed - rate * pull) * decay);
        }
        speed = Inertia ? speed * MathF.Pow(DecelerationRate, seconds) : 0;
        return Math.Abs(speed) < RestSpeed ? (position, 0) : (position + speed * seconds, speed);
    }

    static float Rubber(float excess, float viewSize) =>
        viewSize > 0 ? Math.Sign(excess) * viewSize * (1 - 1 / (Math.Abs(excess) * RubberStiffness / viewSize + 1)) : 0;

    void MoveTo(Vector2 position)
    {
        var now = Content!.AnchoredPosition;
        Content.AnchoredPosition = new Vector2(Horizontal ? position.X : now.X, Vertical ? position.Y : now.Y);
    }

    bool PointInView(PointerEventData eventData, out Vector2 point) =>
        RectTransformUtility.ScreenPointToLocalPoint(ViewRect, eventData.Position, eventData.PressCamera, out point);

    /// <summary>How far beyond its ends the content would be at an anchored position.</summary>
    Vector2 ExcessAt(Vector2 position)
    {
        if (MovementType == ScrollMovement.Unrestricted)
            return Vector2.Zero;
        var (lowest, highest) = Range();
        var excess = (position - Vector2.Clamp(position, lowest, highest)) * Freedom;
        return excess.Length() < RestDistance ? Vector2.Zero : excess;
    }

    /// <summary>The anchored positions between which the content fills the view. Smaller content rests where its pivot says.</summary>
    (Vector2 Lowest, Vector2 Highest) Range()
    {
        var view = ViewRect.Rect;
        var content = ContentInView();
        var missing = Vector2.Max(view.Size - content.Size, Vector2.Zero);
        var highest = Content!.AnchoredPosition + view.Min - content.Min + missing * Content.Pivot;
        return (highest - Vector2.Max(content.Size - view.Size, Vector2.Zero), highest);
    }

    /// <summary>Built from the local placements alone, so that it holds while a popup around the view is scaled to nothing.</summary>
    Rect ContentInView()
    {
        var toView = Matrix4x4.Identity;
        for (Transform? node = Content; node is not null && node != ViewRect; node = node.Parent)
            toView *= node.LocalMatrix;
        return RectTransformUtility.Enclose(Content!.Rect, toView);
    }

    float GetNormalized(int axis)
    {
        if (Content is null)
            return 0;
        var (lowest, highest) = Range();
        var length = highest[axis] - lowest[axis];
        return length > 0 ? (highest[axis] - Content.AnchoredPosition[axis]) / length : 0;
    }

    void SetNormalized(int axis, float value)
    {
        if (Content is null)
            return;
        Layout.RebuildMarked();
        var (lowest, highest) = Range();
        Content.AnchoredPosition = Content.AnchoredPosition.WithElement(
            axis,
            float.Lerp(highest[axis], lowest[axis], value)
        );
        Velocity = Velocity.WithElement(axis, 0);
    }
}
