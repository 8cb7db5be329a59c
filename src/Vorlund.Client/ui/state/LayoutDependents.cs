/*
 * Gathers the dependents of one node at construction and fits them again on each Refresh. Parts
 * added later are not picked up, and those no longer alive are skipped. Lists are fitted first,
 * then material effects, then soft masks.
 */
namespace Vorlund.Client;

/// <summary>The lists, soft masks and masked effects that must be fitted again when a state moves or resizes an object.</summary>
internal sealed class LayoutDependents(Transform node)
{
    readonly VorScrollView[] _scrollViews = ParentOrBelow<VorScrollView>(node);
    readonly UIResizeView[] _resizeViews = ParentOrBelow<UIResizeView>(node);
    readonly SoftMask[] _softMasks = Below<SoftMask>(node);
    /// <summary>
    /// The soft mask flag is read just once, here, so an effect that turns it on later is not
    /// refreshed.
    /// </summary>
    readonly UIMaterial[] _materials = [.. Below<UIMaterial>(node).Where(effect => effect.IsSoftMaskEnable)];

    public void Refresh()
    {
        foreach (var list in Alive(_scrollViews))
        {
            list.RefreshScrollViewSize(true);
            list.ResetParticleMask();
            list.SetListCount(list.m_ItemTotalCount, false);
        }
        foreach (var list in Alive(_resizeViews))
        {
            list.RefreshScrollViewSize(true);
            list.ResetParticleMask();
            list.SetListCount(list.m_ItemTotalCount, false);
        }
        foreach (var effect in Alive(_materials))
            effect.RefreshMaterial();
        foreach (var mask in Alive(_softMasks))
            mask.RefreshSoftMask();
    }

    static IEnumerable<T> Alive<T>(T[] parts)
        where T : Component => parts.Where(part => part.IsAlive);

    static T[] Below<T>(Transform node)
        where T : Component => node.GetComponentsInChildren<T>(includeInactive: true);

    /// <summary>
    /// A view on the direct parent is taken alone; the search below runs when the parent is missing
    /// or has none.
    /// </summary>
    static T[] ParentOrBelow<T>(Transform node)
        where T : Component => node.Parent?.GetComponent<T>() is { } view ? [view] : Below<T>(node);
}
