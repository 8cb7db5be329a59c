/*
 * Puts the template's soft-edge material on the content and lays a particle mask image over the
 * viewport. InitSetting runs SetSoftMask before it builds the cells; OnCreate runs
 * SetParticleMask, in play and only if the flag is set by then. The mask object is kept so that
 * ResetParticleMask can fit it to the viewport again.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

// The soft edges, and the mask that keeps the cells' particles inside the viewport.
public abstract partial class RecyclingList
{
    public bool m_particleMask;
    public SceneObject? m_particleMaskGo;

    /// <summary>
    /// Only stores the flag, so setting it after OnCreate makes no mask by itself.
    /// </summary>
    public bool IsParticleMask
    {
        get => m_particleMask;
        set => m_particleMask = value;
    }

    public SceneObject? ParticleMask
    {
        get => m_particleMaskGo;
        set => m_particleMaskGo = value;
    }

    /// <summary>The leading edge's switch alone; writing it refreshes nothing.</summary>
    public bool IsSoftMask
    {
        get => m_softFirstEnable;
        set => m_softFirstEnable = value;
    }

    public void SetSoftMask()
    {
        if (m_itemPrototype is { } prototype)
            SetMaterialBelow(contentRect, SoftenPrototype(prototype));
    }

    /// <summary>Of lists inside one another only the outermost masks.</summary>
    public void SetParticleMask()
    {
        // The search also finds this list, hence the test against it. An enclosing list of another
        // runtime type does not count.
        var enclosing = GetComponentsInParent<RecyclingList>(includeInactive: true);
        if (enclosing.Any(list => list != this && list.m_particleMask && list.GetType() == GetType()))
            return;
        var image = RectTransform.Create("ParticleMask", Transform).AddComponent<Image>();
        (image.Material, image.RaycastTarget) = (ResourceMgr.GetMaterial("UIParticleMask"), false);
        m_particleMaskGo = image.SceneObject;
        CoverViewport(image.RectTransform);
    }

    public void ResetParticleMask()
    {
        if (m_particleMask && m_particleMaskGo.OrNull()?.Transform is RectTransform mask)
            CoverViewport(mask);
    }

    /// <summary>
    /// Anchored values are relative to the parent, so mask and viewport need the same one.
    /// </summary>
    void CoverViewport(RectTransform mask)
    {
        (mask.AnchorMin, mask.AnchorMax) = (viewportRect.AnchorMin, viewportRect.AnchorMax);
        (mask.AnchoredPosition, mask.SizeDelta) = (viewportRect.AnchoredPosition, viewportRect.SizeDelta);
    }
}
