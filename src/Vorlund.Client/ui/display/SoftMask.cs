using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>Gives the graphics inside a rectangle soft, coloured edges, and keeps them fitted as the rectangle moves.</summary>
public sealed class SoftMask : UIComponent
{
    const int DefaultDistance = 100;

    public bool m_softTopEnable;
    public int m_softTopDistance = DefaultDistance;
    public Color m_softTopColor = Color.White.WithAlpha(0);
    public float m_softTopEase;

    public bool m_softBotEnable;
    public int m_softBotDistance = DefaultDistance;
    public Color m_softBotColor = Color.White.WithAlpha(0);
    public float m_softBotEase;

    public bool m_softLeftEnable;
    public int m_softLeftDistance = DefaultDistance;
    public Color m_softLeftColor = Color.White.WithAlpha(0);
    public float m_softLeftEase;

    public bool m_softRightEnable;

    // Stored content knows it by this spelling.
    public int m_softRightopDistance = DefaultDistance;
    public Color m_softRightColor = Color.White.WithAlpha(0);
    public float m_softRightEase;

    bool _refreshPending;
    Vector3 _lastPosition;
    Vector2 _lastSize;

    public Material? SoftMaskMaterial { get; set; }

    bool HasSoftSide => m_softTopEnable || m_softBotEnable || m_softLeftEnable || m_softRightEnable;

    /// <summary>A side that is off keeps its colour and ease, and fades over no distance.</summary>
    SoftEdges Edges =>
        new(
            new(m_softLeftEnable ? m_softLeftDistance : 0, m_softLeftColor, m_softLeftEase),
            new(m_softRightEnable ? m_softRightopDistance : 0, m_softRightColor, m_softRightEase),
            new(m_softTopEnable ? m_softTopDistance : 0, m_softTopColor, m_softTopEase),
            new(m_softBotEnable ? m_softBotDistance : 0, m_softBotColor, m_softBotEase)
        );

    public void ApplySoftMask()
    {
        if (!HasSoftSide)
        {
            GetComponent<Graphic>()?.Material = null;
            return;
        }
        SoftMaskMaterial = Edges.Apply(RectTransform, RectTransform);
    }

    public void RefreshSoftMask()
    {
        if (SoftMaskMaterial is not { } material)
            return;
        _refreshPending = HasSoftSide && !SceneObject.ActiveInHierarchy;
        if (HasSoftSide && !_refreshPending)
            Fit(material);
        // Switching a graphic off and on again only marks it dirty, which this does at once.
        GetComponentInChildren<Graphic>()?.SetAllDirty();
    }

    protected override void OnCreate() => ApplySoftMask();

    protected override void OnEnable()
    {
        if (_refreshPending)
            RefreshSoftMask();
    }

    protected override void OnFrame()
    {
        var (position, size) = (RectTransform.Position, RectTransform.Rect.Size);
        if (Nearly.Equal(position, _lastPosition) && Nearly.Equal(size, _lastSize))
            return;
        (_lastPosition, _lastSize) = (position, size);
        RefreshSoftMask();
    }

    void Fit(Material material) => Edges.Refit(material, RectTransform);
}
