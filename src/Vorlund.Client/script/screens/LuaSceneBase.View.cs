using Vorlund.Engine.UI;

namespace Vorlund.Client;

// How the view is arranged after each change to the popups.
public partial class LuaSceneBase
{
    const int AboveAllPopups = 99999;

    /// <summary>How many removable popups may stay loaded.</summary>
    public int LuaPopupMaintainCount { get; set; } = 20;

    public void ChangeViewCanvas()
    {
        ReleaseLuaPopup();
        BlurProcess();

        var shown = LuaPopupList.FindAll(IsShown);
        PlaceTopArea(shown);
        AreaLayer.SetActive(!shown.Exists(popup => popup.HideAreaLayer));
        if (shown.Count == 0 && IsBaseCameraOccluded)
            ChangeBaseCameraVisibility(true);
        GetFirstPopup()?.Focus();
        SettleParticleMasks();
    }

    /// <summary>The overlay and the tutorial move to the camera of the front popup, so that they stay above it.</summary>
    public void ChangeBlurState(bool isBlur)
    {
        if ((isBlur ? CanvasBlur : CanvasPopup) is { } front)
        {
            foreach (
                var follower in new[]
                {
                    PopupMgr.Instance.OrNull()?.CurrentCanvas,
                    TutorialMgr.Instance.OrNull()?.CurrentCanvas,
                }.OfType<Canvas>()
            )
                (follower.PlaneDistance, follower.WorldCamera) = (front.PlaneDistance, front.WorldCamera);
        }
        SwitchBlur(isBlur);
        ChangeBaseCameraBackGroundCache(isBlur);
    }

    static void MoveInto(SceneObject area, LuaLayerBase popup)
    {
        popup.Transform.SetParent(area.Transform, keepWorldPlacement: false);
        if (!popup.BlurScaleIgnore)
            popup.Transform.LocalScale = Vector3.One;
        popup.Stretch(0);
    }

    void SwitchBlur(bool isOn)
    {
        RenderPipelineMgr.SetBlurFeature(isOn);
        CanvasBlur?.SceneObject.SetActive(isOn);
        CanvasBlur?.WorldCamera?.SceneObject.SetActive(isOn);
    }

    // The popups furthest back, which were shown longest ago, go first.
    void ReleaseLuaPopup()
    {
        LuaPopupList.RemoveAll(popup => !popup.IsAlive);
        LuaPopupList.FindAll(popup => popup is { IsShow: false, HideImmediatelyRemove: true }).ForEach(Release);

        var surplus = LuaPopupList.Count(popup => popup.HideRemove) - LuaPopupMaintainCount;
        LuaPopupList
            .Where(popup => popup is { IsShow: false, HideRemove: true })
            .Reverse()
            .Take(surplus)
            .ToList()
            .ForEach(Release);

        void Release(LuaLayerBase popup)
        {
            LuaPopupList.Remove(popup);
            AddressableMgr.ReleaseInstance(popup.SceneObject);
        }
    }

    void BlurProcess()
    {
        // A scene without a blur area blurs nothing: there is no area to move the front popup into.
        var blurs =
            AreaBlur != null
            && LuaPopupList.Exists(popup => popup is { IsShow: true, BlurIgnore: false, LayerFrame: not null });
        var target = blurs ? GetFirstPopup() : null;
        if (blurs)
            CanvasBlur?.SceneObject.SetActive(true);

        var home = AreaWorld is { ActiveInHierarchy: true } ? AreaWorld : AreaPopup;
        foreach (var popup in LuaPopupList.ToList())
        {
            MoveInto(popup == target ? AreaBlur! : home, popup);
            popup.raycaster?.Enabled = target == null || popup == target;
        }
        ChangeBlurState(blurs);
    }

    // The back-most ordinary popup covers the top area, unless a popup in front of it pulls the area above itself.
    void PlaceTopArea(List<LuaLayerBase> shown)
    {
        if (AreaTop == null)
            return;
        var (order, index, threshold) = (CanvasPopup?.SortingOrder ?? 0, 0, 0);
        foreach (var popup in Enumerable.Reverse(shown))
        {
            var place = popup.Transform.SiblingIndex;
            if (popup.PopupType == EPopupType.TopUnder)
                (order, index, threshold) = (
                    popup.SortingOrder + 1,
                    place < AreaTop.Transform.SiblingIndex ? place + 1 : place,
                    popup.SortingOrder
                );
            else if (threshold == 0 || popup.SortingOrder > threshold)
                (order, index, threshold) = (popup.SortingOrder - 1, place - 1, AboveAllPopups);
        }

        AreaTop.Transform.SiblingIndex = index;
        AreaTop.SetActive(!shown.Exists(popup => popup.HideAreaTop));
        CanvasTop?.SortingOrder = order;
        if (AreaTop.ActiveSelf && GetLuaLayer(TopLayerName, autoCreate: true) is { IsShow: true } top)
            top.ChangeSortingOrder();
    }

    // Particle masks are costly, so only the front-most lists that use them keep theirs.
    void SettleParticleMasks()
    {
        var masked = false;
        foreach (var popup in LuaPopupList.FindAll(IsShown))
        {
            Settle(
                popup
                    .GetComponentsInChildren<VorScrollView>(includeInactive: true)
                    .Select(view => (view.m_particleMaskGo, view.m_particleMask))
            );
            Settle(
                popup
                    .GetComponentsInChildren<UIResizeView>(includeInactive: true)
                    .Select(view => (view.m_particleMaskGo, view.m_particleMask))
            );
        }

        void Settle(IEnumerable<(SceneObject? Mask, bool IsUsed)> views)
        {
            foreach (var view in views)
                view.Mask.OrNull()?.SetActive(!masked);
            masked |= views.Any(view => view.IsUsed);
        }
    }
}
