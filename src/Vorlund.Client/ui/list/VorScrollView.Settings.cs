/*
 * Keeps the grid's line count, pitch, alignment, edge softening and scale opening, together with
 * the callbacks that fill its cells. Placement and content sizing read these values whenever they
 * run, and binding a cell calls the update callback and then the middle-item one. The properties
 * and setters pass values straight through without checking them.
 */
namespace Vorlund.Client;

// The settings and callbacks, and the names by which scripts reach them. Writing one refreshes nothing.
public partial class VorScrollView
{
    public Action<int, SceneObject>? OnUpdateCallback;
    /// <summary>
    /// Runs after each cell is bound, so several times while one line is recycled. It gets the
    /// middle of the active cells' items, rounded up: items 3 to 6 report 5.
    /// </summary>
    public Action<int>? OnMiddleItemIndexCallback;
    public Action<int, SceneObject>? OnViewAniScaleCallback;
    public Action<int, SceneObject>? OnViewAniAlphaCallback;
    public Action<int, SceneObject>? OnViewAniPositionCallback;

    /// <summary>Items on a line, which is a row of a vertical view and a column of a horizontal one.</summary>
    public int m_ItemLineCount = 1;
    /// <summary>
    /// Only the size along the axis lasts: placing the template overwrites the other with the
    /// content's breadth divided by the line count, so 600 across 3 items gives 200.
    /// </summary>
    public Vector2 m_ItemCellSize = new(100, 100);

    /// <summary>When all items fit, scrolling is off and the two rates share out the free space.</summary>
    public bool m_notScrollAlign;
    /// <summary>
    /// Places the lines along the axis, from 0 at the leading edge to 1 at the trailing edge.
    /// Without padding, 300 of lines in a viewport of 500 leave 200 free, and 0.5 puts 100 before
    /// them.
    /// </summary>
    public float m_notScrollRate = 0.5f;
    public float m_notScrollLineRate = 0.5f;

    public bool m_viewAni_enable;
    public float m_viewAni_duration;
    public float m_viewAni_interval;
    public Vector3 m_viewAni_start;
    public AnimationCurve m_viewAni_curve_value = new();
    public AnimationCurve m_viewAni_curve_scale = new();

    public bool SoftFirstEnable
    {
        get => m_softFirstEnable;
        set => m_softFirstEnable = value;
    }

    /// <summary>
    /// Counts toward whether all items fit, but only while enabled and at half its value: distances
    /// of 40 and 60 add 50 to the lines.
    /// </summary>
    public int SoftFirstDistance
    {
        get => m_softFirstDistance;
        set => m_softFirstDistance = value;
    }

    public Color SoftFirstColor
    {
        get => m_softFirstColor;
        set => m_softFirstColor = value;
    }

    public float SoftFirstEase
    {
        get => m_softFirstEase;
        set => m_softFirstEase = value;
    }

    public bool SoftLastEnable
    {
        get => m_softLastEnable;
        set => m_softLastEnable = value;
    }

    public int SoftLastDistance
    {
        get => m_softLastDistance;
        set => m_softLastDistance = value;
    }

    public Color SoftLastColor
    {
        get => m_softLastColor;
        set => m_softLastColor = value;
    }

    public float SoftLastEase
    {
        get => m_softLastEase;
        set => m_softLastEase = value;
    }

    public bool NotScrollAlign
    {
        get => m_notScrollAlign;
        set => m_notScrollAlign = value;
    }

    public Vector2 ItemCellSize
    {
        get => m_ItemCellSize;
        set => m_ItemCellSize = value;
    }

    /// <summary>
    /// Must be at least 1, since item positions and the content's length are divided by it.
    /// </summary>
    public int ItemLineCount
    {
        get => m_ItemLineCount;
        set => m_ItemLineCount = value;
    }

    internal override OpeningSettings ScaleSettings =>
        new(
            m_viewAni_enable,
            m_viewAni_duration,
            m_viewAni_interval,
            m_viewAni_start,
            m_viewAni_curve_value,
            m_viewAni_curve_scale
        );

    public void SetOnUpdate(Action<int, SceneObject>? cb) => OnUpdateCallback = cb;

    public void SetOnMiddleItemIndexCallback(Action<int>? cb) => OnMiddleItemIndexCallback = cb;

    public void SetOnViewAni(Action<int, SceneObject>? cb) => OnViewAniScaleCallback = cb;

    public void SetOnViewAniEnd(Action? cb) => OnViewAniScaleEndCallback = cb;

    public void SetOnViewAniAlpha(Action<int, SceneObject>? cb) => OnViewAniAlphaCallback = cb;
}
