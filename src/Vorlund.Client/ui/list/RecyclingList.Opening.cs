using Vorlund.Engine.UI;

namespace Vorlund.Client;

// The opening animations, which bring the items in one after another by scale, alpha and position.
public abstract partial class RecyclingList
{
    public Action? OnViewAniScaleEndCallback;
    public Action? OnViewAniAlphaEndCallback;
    public Action? OnViewAniPositionEndCallback;

    public bool m_viewAniAlpha_enable;
    public float m_viewAniAlpha_duration;
    public float m_viewAniAlpha_interval;
    public float m_viewAniAlpha_start;
    public AnimationCurve m_viewAniAlpha_curve_value = new();
    public AnimationCurve m_viewAniAlpha_curve_alpha = new();

    public bool m_viewAniPosition_enable;
    public float m_viewAniPosition_duration;
    public float m_viewAniPosition_interval;
    public Vector2 m_viewAniPosition_start;
    public AnimationCurve m_viewAniPosition_curve_value = new();
    public AnimationCurve m_viewAniPosition_curve_position = new();

    /// <summary>Whether the opening has been started for the current count.</summary>
    bool playViewAni;

    public bool IsViewAnimationScale => ScaleSettings.Enabled;

    public bool IsViewAnimationAlpha => m_viewAniAlpha_enable;

    public bool IsViewAnimationPosition => m_viewAniPosition_enable;

    internal abstract OpeningSettings ScaleSettings { get; }

    internal OpeningSettings AlphaSettings =>
        new(
            m_viewAniAlpha_enable,
            m_viewAniAlpha_duration,
            m_viewAniAlpha_interval,
            new Vector3(m_viewAniAlpha_start),
            m_viewAniAlpha_curve_value,
            m_viewAniAlpha_curve_alpha
        );

    internal OpeningSettings PositionSettings =>
        new(
            m_viewAniPosition_enable,
            m_viewAniPosition_duration,
            m_viewAniPosition_interval,
            m_viewAniPosition_start.WithZ(0),
            m_viewAniPosition_curve_value,
            m_viewAniPosition_curve_position
        );

    // The head cell's own index: one worked back from its position would round wrong with a fractional pitch.
    internal int FirstLiveIndex => containers.Count > 0 ? IndexOf(Head) : 0;

    internal (int Index, RectTransform Cell)[] LiveCells => [.. containers.Select(cell => (IndexOf(cell), cell))];

    private protected ListOpening[] Openings =>
        field ??= [new ScaleOpening(this), new PositionOpening(this), new AlphaOpening(this)];

    public void SetOnViewAniAlphaEnd(Action? cb) => OnViewAniAlphaEndCallback = cb;

    /// <summary>Plays every enabled opening animation from its beginning.</summary>
    public void ViewAni()
    {
        var anyEnabled = IsViewAnimationScale || IsViewAnimationAlpha || IsViewAnimationPosition;
        if (!App.IsPlaying || !anyEnabled || m_ItemTotalCount <= 0 || !SceneObject.ActiveInHierarchy)
            return;
        playViewAni = true;
        AbandonOpenings();
        foreach (var opening in Openings)
            opening.Play();
    }

    internal abstract Vector2 RestingPosition(RectTransform cell);

    /// <summary>Tells the screen that an item's animation of one kind has begun.</summary>
    internal abstract void ReportOpening(ListOpening opening, int index, RectTransform cell);

    void AbandonOpenings()
    {
        foreach (var opening in Openings)
            opening.Abandon();
    }
}
