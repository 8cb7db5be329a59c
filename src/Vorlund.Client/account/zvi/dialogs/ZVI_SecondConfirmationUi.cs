/*
 * Shows a question whose texts, actions and button styles are replaced by each SetData call, so
 * one dialog can serve many questions. SetData fills everything in, starts the show animation and
 * then rebuilds the layout for the new texts. Each answer runs its action and then hides the
 * dialog.
 */
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

/// <summary>A question with two answers. A tap beside the box counts as going back.</summary>
public sealed class ZVI_SecondConfirmationUi : ZVIUIBase
{
    public RectTransform scaleAnimTransform = null!;
    public Button bgButton = null!;
    public Button backButton = null!;
    public Button confirmButton = null!;
    public LocalizationText descText = null!;
    public LocalizationText backText = null!;
    public LocalizationText confirmText = null!;
    public Sprite? blackBgImage;
    public Sprite? whiteBgImage;
    public Color blackTextColor;
    public Color whiteTextColor;

    DialogPop Pop => new(H, canvasGroup, scaleAnimTransform);

    /// <param name="blackColorRight">The back button gets the black style; otherwise the confirm button does.</param>
    public void SetData(int descId, int backId, int confirmId, Action? back, Action? confirm, bool blackColorRight)
    {
        descText.SetTextId(descId);
        backText.SetTextId(backId);
        confirmText.SetTextId(confirmId);
        Answer(bgButton, back);
        Answer(backButton, back);
        Answer(confirmButton, confirm);
        Style(backButton, isBlack: blackColorRight);
        Style(confirmButton, isBlack: !blackColorRight);
        SpecialShow();
        Layout.RebuildImmediate(descText.RectTransform);
        Layout.RebuildImmediate(rectTransform!);
    }

    public void SpecialShow() => Pop.Show();

    public void SpecialHide() => Pop.Hide();

    void Answer(Button button, Action? action)
    {
        // Without this, the answers to an earlier question would run as well.
        button.OnClick.RemoveAllListeners();
        // The caller's action comes first, then the hiding. A null action leaves just the hiding.
        button.OnClick.AddListener(action + SpecialHide);
    }

    void Style(Button button, bool isBlack)
    {
        button.Image!.Sprite = isBlack ? blackBgImage : whiteBgImage;
        // Inactive children are included because the styling happens before the dialog is shown.
        button.GetComponentInChildren<Text>(includeInactive: true)!.Color = isBlack ? blackTextColor : whiteTextColor;
    }
}
