/*
 * Fills a popup from four controls and shows it with a fade and a growing frame. OpenPopup reads
 * the controls once, so later changes to them show only at the next opening, and OnFrame closes
 * the popup on Escape.
 */
using Vorlund.Engine.UI;

namespace Vorlund.DevTools;

/// <summary>The scene that shows what the engine's UI can do. Its button opens a popup that reads the controls back.</summary>
internal sealed class SceneUITest : Component
{
    const float PopupSeconds = 0.25f;

    public InputField NameField = null!;
    public Slider Level = null!;
    public Toggle Ready = null!;
    public Dropdown Job = null!;
    public CanvasGroup Popup = null!;
    public RectTransform PopupFrame = null!;
    public Text PopupText = null!;

    public void OpenPopup()
    {
        var state = Ready.IsOn ? "is ready" : "is resting";
        PopupText.Content = $"<b>{NameField.Text}</b>, {Job.Options[Job.Value]} of level {Level.Value}, {state}.";
        Popup.SceneObject.SetActive(true);
        // Stops a fade-out that is still running, whose completion would otherwise hide the popup
        // just reopened.
        Popup.KillTweens();
        Popup.Alpha = 0;
        Popup.TweenAlpha(1, PopupSeconds);
        PopupFrame.LocalScale = Vector3.Zero;
        PopupFrame.TweenScale(1, PopupSeconds).SetEase(Ease.OutBack);
    }

    public void ClosePopup()
    {
        Popup.KillTweens();
        Popup.TweenAlpha(0, PopupSeconds).OnComplete(() => Popup.SceneObject.SetActive(false));
    }

    protected override void OnFrame()
    {
        // Visibility is tested first, because TakeEscape uses the press up; a hidden popup must
        // leave it to ToolLeave's question.
        if (Popup.IsActiveAndEnabled && ToolLeave.TakeEscape())
            ClosePopup();
    }
}
