using Vorlund.Engine.UI;
using static Vorlund.Client.UIState;

namespace Vorlund.Client;

// The back key, which the screens beneath hand to the panels first.
public sealed partial class ZVIUIManager
{
    /// <summary>
    /// Goes back as the front panel's own back or close button does. False when no panel is up; while one moves, the
    /// key is taken and does nothing, as a press then would.
    /// </summary>
    public bool GoBack()
    {
        if (CurrentState == DefaultState)
            return false;
        if (!TransparentMask.ActiveSelf)
            BackButton().OnPointerClick(EventSystem.NewEventData());
        return true;
    }

    /// <summary>
    /// Whether the account's question or notice is up: Return answers it as Escape does, with the answer that keeps
    /// things, since its other answer may give up the player's choice.
    /// </summary>
    public bool IsAsking() =>
        CurrentState != DefaultState
        && (GetUi(eZVIUI.SecondConfirmation).SceneObject.ActiveSelf || Tip.SceneObject.ActiveSelf);

    Button BackButton()
    {
        var question = (ZVI_SecondConfirmationUi)GetUi(eZVIUI.SecondConfirmation);
        if (question.SceneObject.ActiveSelf)
            return question.backButton;
        if (Tip.SceneObject.ActiveSelf)
            return Tip.closeButton;
        return CurrentState switch
        {
            LoginState => Login.backButton,
            VerifyState => Verify.cancelButton,
            RedirectState => Redirection.cancelButton,
            _ => Background.closeButton,
        };
    }
}
