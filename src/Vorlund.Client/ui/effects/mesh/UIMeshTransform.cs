/*
 * Keeps the placement in plain fields and recalculates the local position when one of its four
 * properties is set. Init loads the stored data, finds the parent and lets derived classes prepare
 * themselves; it runs on creation if there is stored data, otherwise when a caller asks for it.
 * Animations write to a separate property, and Merge carries their changes into the live value
 * once a derived class calls UpdateAnimationProperty.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>The mesh UI's light transform: an anchored position, a size, a pivot and one anchor point.</summary>
public class UIMeshTransform : Component
{
    const float Middle = 0.5f;
    const float PointAnchorTolerance = 0.001f;

    /// <summary>Objects of one name share a creator and its pool of meshes. It is not the object's own name.</summary>
    public string MeshName = "";
    public UITransformData? UITransformData;

    /// <summary>For animations to write. What changes here reaches the anchored position late in the frame.</summary>
    public Vector2 AnchoredPositionAnimationProperty;

    Vector2 _anchoredPosition;
    Vector2 _size;
    Vector2 _privot;
    Vector2 _anchors;
    Vector4 _seenPosition;
    UIMeshTransform? _parent;

    public bool IsInitialized { get; private set; }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            _anchoredPosition = value;
            OnAnchoredPositionChanged();
        }
    }

    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            OnSizeChanged();
        }
    }

    public Vector2 Privot
    {
        get => _privot;
        set
        {
            _privot = value;
            OnPrivotChanged();
        }
    }

    public Vector2 Anchors
    {
        get => _anchors;
        set
        {
            _anchors = value;
            OnAnchorsChanged();
        }
    }

    protected List<UIMeshTransform> Children { get; } = [];

    public void Init()
    {
        // Set first, because OnInit may lead to a Refresh, which calls Init on an object not yet
        // marked.
        IsInitialized = true;
        _parent = Transform.Parent?.GetComponent<UIMeshTransform>();
        // Writes the fields and not the properties, so that no change hook runs on half-loaded
        // values. Without stored data the fields keep what they hold.
        if (UITransformData is { } stored)
            (_size, _anchoredPosition, _anchors, _privot) = (
                stored.Size,
                stored.AnchoredPosition,
                stored.Anchors,
                stored.Privot
            );
        OnInit();
        InitAnimationProperty();
    }

    public void ConvertFromRectTransform(RectTransform rectangle)
    {
        // Each axis is judged alone: anchors from (0, 0.5) to (1, 0.5) take the width from the
        // measured rectangle and the height from SizeDelta. Of the two anchors only the lower is
        // stored.
        var stretch = Vector2.Abs(rectangle.AnchorMax - rectangle.AnchorMin);
        UITransformData = new()
        {
            Size = new(Extent(0), Extent(1)),
            Privot = rectangle.Pivot,
            AnchoredPosition = rectangle.AnchoredPosition,
            Anchors = rectangle.AnchorMin,
        };

        float Extent(int axis) =>
            (stretch[axis] < PointAnchorTolerance ? rectangle.SizeDelta : rectangle.Rect.Size)[axis];
    }

    public void CalculateAndUpdatePosition()
    {
        var position = _anchoredPosition + (_privot - new Vector2(Middle)) * _size * Transform.LocalScale.AsVector2();
        // Shifts from the parent's pivot to the anchor point: a parent of 200 by 100 with pivot
        // (0.5, 0.5) and anchors of (1, 0.5) add (100, 0).
        if (_parent.IsAlive)
            position += (_anchors - _parent._privot) * _parent._size;
        Transform.LocalPosition = position.WithZ(Transform.LocalPosition.Z);
    }

    public virtual void SetUIMeshInfo(UIMeshInfoComponent info) { }

    /// <summary>Takes over the components that an animation has changed since the last look, and only those.</summary>
    protected static Vector4? Merge(Vector4 current, Vector4 animated, ref Vector4 seen)
    {
        if (animated == seen)
            return null;
        // Compares with the last animated value and not the live one, so that values set by code
        // survive. Seen (0, 0), animated (5, 0) and current (3, 7) give (5, 7).
        var merged = Vector4.ConditionalSelect(Vector4.Equals(animated, seen), current, animated);
        seen = animated;
        return merged;
    }

    protected override void OnCreate()
    {
        if (UITransformData != null && !IsInitialized)
            Init();
    }

    protected override void OnStart()
    {
        // Needs the parent that Init looked up; with none, the comparison with false fails and
        // nothing is added. The check keeps a child from being listed twice.
        if (_parent?.Children.Contains(this) == false)
            _parent.Children.Add(this);
    }

    /// <summary>
    /// Overrides must call this, or the parent keeps a destroyed child in its list.
    /// </summary>
    protected override void OnDestroy() => _parent?.Children.Remove(this);

    protected virtual void OnInit() { }

    protected virtual void OnAnchoredPositionChanged() => CalculateAndUpdatePosition();

    protected virtual void OnSizeChanged() => CalculateAndUpdatePosition();

    protected virtual void OnPrivotChanged() => CalculateAndUpdatePosition();

    protected virtual void OnAnchorsChanged() => CalculateAndUpdatePosition();

    protected virtual void InitAnimationProperty() =>
        _seenPosition = (AnchoredPositionAnimationProperty = _anchoredPosition).AsVector4();

    protected virtual void UpdateAnimationProperty()
    {
        if (
            Merge(_anchoredPosition.AsVector4(), AnchoredPositionAnimationProperty.AsVector4(), ref _seenPosition) is
            { } position
        )
            AnchoredPosition = position.AsVector2();
    }
}
