using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A notice with a title, a text and a close button.</summary>
public sealed class ZVI_TipUi : ZVIUIBase
{
    public RectTransform tipsRect = null!;
    public ZorvikUtils.UI.ButtonBase bgButton = null!;
    public ZorvikUtils.UI.ButtonBase closeButton = null!;
    public Text titleText = null!;
    public Text descText = null!;

    Action? callBack;

    DialogPop Pop => new(H, canvasGroup, tipsRect);

    public void SetData(string? title, string? desc, Action? closed)
    {
        (titleText.Content, descText.Content, callBack) = (title ?? "", desc ?? "", closed);
        PlayShow();
        Layout.RebuildImmediate(titleText.RectTransform);
        Layout.RebuildImmediate(descText.RectTransform);
        Layout.RebuildImmediate(rectTransform!);
    }

    protected override void OnStart()
    {
        bgButton.OnClick.AddListener(PlayHide);
        closeButton.OnClick.AddListener(PlayHide);
    }

    void PlayShow()
    {
        // A notice can come while the screens are closed, and their holder, which carries the tip, is out of sight.
        if (!uiManager.Background.SceneObject.ActiveSelf)
        {
            uiManager.panelHolder.AnchoredPosition = Vector2.Zero;
            uiManager.zviLogo_Static.SceneObject.SetActive(false);
        }
        Pop.Show();
    }

    void PlayHide() => Pop.Hide(callBack);
}
