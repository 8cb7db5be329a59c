namespace Vorlund.Engine.UI;

/// <summary>
/// The transform of a UI object: a rectangle whose corners keep their offsets from two anchors in the parent's rectangle.
/// Its local position is that of its pivot, and follows the anchored position and the parent's size.
/// </summary>
public sealed class RectTransform : Transform
{
    [Saved]
    Vector2 _anchoredPosition;

    /// <summary>The anchor of the lower left corner, as shares of the parent's size.</summary>
    [Saved]
    public Vector2 AnchorMin
    {
        get;
        set => Reshape(ref field, value);
    } = new(0.5f);

    /// <summary>The anchor of the upper right corner.</summary>
    [Saved]
    public Vector2 AnchorMax
    {
        get;
        set => Reshape(ref field, value);
    } = new(0.5f);

    /// <summary>The point it is placed by, and turns and scales around, as shares of its own size.</summary>
    [Saved]
    public Vector2 Pivot
    {
        get;
        set => Reshape(ref field, value);
    } = new(0.5f);

    /// <summary>How much larger it is than the space between its anchors: its size, when they are together.</summary>
    [Saved]
    public Vector2 SizeDelta
    {
        get;
        set => Reshape(ref field, value);
    } = new(100);

    /// <summary>The way from the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition == value)
                return;
            _anchoredPosition = value;
            FollowAnchors();
        }
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, LocalPosition.Z);
        set
        {
            base.LocalPosition = LocalPosition with { Z = value.Z };
            AnchoredPosition = value.AsVector2();
        }
    }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            if (base.LocalPosition.AsVector2() != value.AsVector2())
                _anchoredPosition = value.AsVector2() - AnchorPoint;
            base.LocalPosition = value;
        }
    }

    /// <summary>The way from the lower left anchor to the lower left corner. Setting it leaves the other corner where it is.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The way from the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle around the pivot, in its own units.</summary>
    public Rect Rect
    {
        get
        {
            var size = SizeDelta + AnchorSpan;
            return new Rect(-Pivot * size, size);
        }
    }

    internal bool LayoutQueued { get; set; }

    bool IsStretched => AnchorMin != AnchorMax;

    Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;

    Vector2 AnchorSpan => IsStretched ? ParentRect.Size * (AnchorMax - AnchorMin) : Vector2.Zero;

    /// <summary>Where in the parent an anchored position of zero puts the pivot.</summary>
    Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        }
    }

    /// <summary>Makes a UI object of 100 by 100 in the middle of its parent, on the parent's layer.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var created = new SceneObject(name, parent)
        {
            Layer = parent?.SceneObject.Layer ?? 0,
        }.AddComponent<RectTransform>();
        created.AnchoredPosition = Vector2.Zero;
        return created;
    }

    /// <summary>Makes a UI object that fills its parent.</summary>
    public static RectTransform CreateStretched(string name, Transform? parent = null)
    {
        var created = Create(name, parent);
        (created.AnchorMin, created.AnchorMax, created.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        return created;
    }

    public void SetOffsets(Vector2 min, Vector2 max) =>
        (SizeDelta, AnchoredPosition) = (max - min, min + (max - min) * Pivot);

    /// <summary>Gives it this width or height, whatever its anchors are.</summary>
    public void SetSize(Axis axis, float size) =>
        SizeDelta = SizeDelta.WithElement((int)axis, size - AnchorSpan[(int)axis]);

    /// <summary>Writes the corners bottom left, top left, top right and bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        corners[0] = TransformPoint(new(rect.XMin, rect.YMin, 0));
        corners[1] = TransformPoint(new(rect.XMin, rect.YMax, 0));
        corners[2] = TransformPoint(new(rect.XMax, rect.YMax, 0));
        corners[3] = TransformPoint(new(rect.XMax, rect.YMin, 0));
    }

    internal void SetAnchorsKeepingSize(Vector2 anchor) =>
        (AnchorMin, AnchorMax, SizeDelta) = (anchor, anchor, Rect.Size);

    protected override void OnEnable() => Layout.MarkForRebuild(this);

    protected override void OnDisable() => Layout.MarkForRebuild(this);

    protected override void OnChildrenChanged() => Layout.MarkForRebuild(this);

    private protected override void OnLinked() => FollowParent();

    void Reshape(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        var before = Rect;
        setting = value;
        FollowAnchors();
        if (Rect != before)
            TellOfRect();
    }

    void FollowAnchors() => base.LocalPosition = new Vector3(AnchorPoint + _anchoredPosition, LocalPosition.Z);

    void FollowParent()
    {
        FollowAnchors();
        if (IsStretched)
            TellOfRect();
    }

    void TellOfRect()
    {
        for (var i = 0; i < ChildCount; i++)
            (GetChild(i) as RectTransform)?.FollowParent();
        if (!SceneObject.ActiveInHierarchy)
            return;
        Layout.MarkForRebuild(this);
        foreach (var component in SceneObject.ComponentList)
            if (component is UIComponent { IsActiveAndEnabled: true } listener)
                Guard.Run(static listener => listener.TellRectChanged(), listener);
    }
}
