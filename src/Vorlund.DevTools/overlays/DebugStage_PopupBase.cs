/*
 * Shows and hides a debug popup by switching its scene object on or off, with the layer frame's
 * close callback leading to the same Hide.
 */
namespace Vorlund.DevTools;

/// <summary>The base of a debug scene's popups.</summary>
public class DebugStage_PopupBase : Component
{
    /// <summary>Called once, at the next hiding.</summary>
    public Action? hideCallback { get; set; }

    public Action? eventCallback0 { get; set; }

    public Action<int>? eventCallback1 { get; set; }

    public Action<InfoItem>? eventCallbackArtifact { get; set; }

    public Action<InfoItem>? eventCallbackRune { get; set; }

    protected override void OnStart() => GetComponentInChildren<LuaLayerFrame>()?.SetCloseCallback(Hide);

    public virtual void Show() => SceneObject.SetActive(true);

    public virtual void Hide()
    {
        SceneObject.SetActive(false);
        // Runs once the object is off; a callback assigned during this call is cleared with the
        // old one.
        hideCallback?.Invoke();
        hideCallback = null;
    }

    public virtual bool IsShow() => SceneObject.ActiveSelf;
}
