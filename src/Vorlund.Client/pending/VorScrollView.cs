/*
 * Holds the layout of a scrolling list: prototype, padding, cell size, line count, direction and
 * particle mask. The direction starts as Horizontal, and the object references may be null.
 */
namespace Vorlund.Client;

public class VorScrollView : Component
{
    public bool m_softFirstEnable;
    public Engine.Rendering.Material? SoftMaskMaterial => null;
    public SceneObject? m_particleMaskGo;
    public bool m_particleMask;

    public void InitSetting() { }

    public string GetPathHeroBox(int index) => "";

    public Engine.UI.RectTransform? m_itemPrototype;
    public int m_paddingFirst;
    public int m_paddingLast;
    public int m_ItemTotalCount;

    public void RefreshScrollViewSize(bool setSoftMaterial = true) { }

    public void ResetParticleMask() { }

    public void SetListCount(int count, bool reposition = true) { }

    public Vector2 m_ItemCellSize;
    public int m_ItemLineCount;
    public Direction m_Direction;

    public enum Direction
    {
        Horizontal,
        Vertical,
    }

    /// <summary>
    /// Holds a delegate that is null until set, so an invocation needs a null check, and a plain
    /// assignment replaces the earlier callback.
    /// </summary>
    public Action<int, SceneObject>? OnUpdateCallback { get; set; }
}
