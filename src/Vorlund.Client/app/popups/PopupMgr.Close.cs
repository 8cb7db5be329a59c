/*
 * Asks the player to confirm quitting. SetUpClose wires both buttons to OnClick_Close when the
 * overlay is created, and ShowClose then only swaps the callback and the texts. A no just hides
 * the popup, while a yes runs the callback and quits.
 */
using Vorlund.Engine.UI;

namespace Vorlund.Client;

public sealed partial class PopupMgr
{
    [Saved]
    internal SceneObject _closeObject = null!;

    [Saved]
    internal Transform _closePopup = null!;

    [Saved]
    internal Text _closeTitle = null!,
        _closeDesc = null!;

    [Saved]
    internal ButtonBase _closeButtonY = null!,
        _closeButtonN = null!;

    Action? _closeCallback;

    /// <summary>Asks whether to quit; <paramref name="cb"/> runs just before the game does.</summary>
    public void ShowClose(Action? cb = null)
    {
        // Overwrites what an earlier call left, so a call without a callback cannot run an old
        // one.
        _closeCallback = cb;
        Open(_closeObject, _closePopup);
        (_closeTitle.Content, _closeDesc.Content) = (Lang.Trans("game_close_name"), Lang.Trans("game_close"));
        _closeButtonY.SetButtonText(Lang.Trans("ui_popup_rune_unequip_button_y"));
        _closeButtonN.SetButtonText(Lang.Trans("ui_popup_rune_unequip_button_n"));
    }

    /// <summary>
    /// Has no hide lock to check, unlike HideAlert and HideInput.
    /// </summary>
    public void HideClose() => Close(_closeObject);

    public bool IsClose() => _closeObject.ActiveSelf;

    public void OnClick_Close(bool yes)
    {
        if (!yes)
        {
            HideClose();
            return;
        }
        // The game quits whatever the callback does.
        Guard.Run(_closeCallback);
        App.Quit();
    }

    void SetUpClose()
    {
        _closeButtonY.SetCallback(() => OnClick_Close(true));
        _closeButtonN.SetCallback(() => OnClick_Close(false));
    }
}
