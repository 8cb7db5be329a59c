/*
 * Takes from a screen what the list of differing item sizes cannot work out itself: item extents,
 * cell contents and how the scale opening plays. Both extent callbacks must be set before the list
 * can measure. The setters only store, so a new callback takes effect when the list next measures,
 * binds or animates a cell.
 */
namespace Vorlund.Client;

// The settings and callbacks.
public partial class UIResizeView
{
    public Action<int, UIResizeViewCell>? OnUpdateCallback;
    public Action<int, UIResizeViewCell>? OnViewAniScaleCallback;
    public Action<int, UIResizeViewCell>? OnViewAniAlphaCallback;
    public Action<int, UIResizeViewCell>? OnViewAniPositionCallback;

    /// <summary>An item's extent along the axis. It is also asked about indices outside the list.</summary>
    public Func<int, float>? OnCellArea;
    /// <summary>
    /// Decides how many live cells are built to cover the viewport, so a value above the smallest
    /// item can leave too few. It also replaces an extent of 0 or less outside the list, raised to
    /// at least 1: 0.5 becomes 1.
    /// </summary>
    public Func<float>? OnCellMinArea;

    public bool m_viewAniScale_enable;
    public float m_viewAniScale_duration;
    public float m_viewAniScale_interval;
    public Vector3 m_viewAniScale_start;
    public AnimationCurve m_viewAniScale_curve_value = new();
    public AnimationCurve m_viewAniScale_curve_scale = new();

    public bool animationPreviewEnable;
    public float animationPreviewOffset;

    internal override OpeningSettings ScaleSettings =>
        new(
            m_viewAniScale_enable,
            m_viewAniScale_duration,
            m_viewAniScale_interval,
            m_viewAniScale_start,
            m_viewAniScale_curve_value,
            m_viewAniScale_curve_scale
        );

    public void SetOnUpdate(Action<int, UIResizeViewCell>? cb) => OnUpdateCallback = cb;

    public void SetOnCellArea(Func<int, float>? cb) => OnCellArea = cb;

    public void SetOnCellMinArea(Func<float>? cb) => OnCellMinArea = cb;

    public void SetOnViewAniScale(Action<int, UIResizeViewCell>? cb) => OnViewAniScaleCallback = cb;

    public void SetOnViewAniScaleEnd(Action? cb) => OnViewAniScaleEndCallback = cb;

    public void SetOnViewAniAlpha(Action<int, UIResizeViewCell>? cb) => OnViewAniAlphaCallback = cb;

    public void SetOnViewAniPosition(Action<int, UIResizeViewCell>? cb) => OnViewAniPositionCallback = cb;

    public void SetOnViewAniPositionEnd(Action? cb) => OnViewAniPositionEndCallback = cb;
}
