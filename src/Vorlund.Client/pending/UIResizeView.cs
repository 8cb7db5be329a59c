/*
 * Holds the layout of a list view: the item prototype, the padding at both ends, the item count
 * and the particle mask. The prototype, mask object and soft-mask material can each be null.
 */
namespace Vorlund.Client;

public class UIResizeView : Component
{
    public bool m_softFirstEnable;
    public Engine.Rendering.Material? SoftMaskMaterial => null;
    public SceneObject? m_particleMaskGo;
    public bool m_particleMask;

    public void InitSetting() { }

    public Engine.UI.RectTransform? m_itemPrototype;
    public int m_paddingFirst;
    public int m_paddingLast;
    public int m_ItemTotalCount;

    public void RefreshScrollViewSize(bool setSoftMaterial = true) { }

    public void ResetParticleMask() { }

    public void SetListCount(int count, bool reposition = true) { }
}
