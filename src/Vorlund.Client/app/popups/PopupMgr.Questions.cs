using static Vorlund.Client.AlertType;

namespace Vorlund.Client;

// What cannot be undone is asked about first, and the keys never give anything up.
public sealed partial class PopupMgr
{
    const string QuestionTitle = "confirm_title";
    const string KeepText = "confirm_keep";

    bool? _alertKeptBy;

    /// <summary>
    /// Names the shown alert's answer that keeps things (true for its first button, false for its second): Return and
    /// Escape take it. Set it after <see cref="ShowAlert"/>, which forgets it. Every alert of two answers names one.
    /// </summary>
    public void AlertKeptBy(bool yes) => _alertKeptBy = yes;

    /// <summary>
    /// The one rule of Return on every alert and question, the quit question's too: Return takes the answer that
    /// keeps things, as Escape does, since a key pressed out of habit must never give anything up. A notice of one
    /// answer has nothing to keep, so Return takes that answer, and Escape, which there would only pass to the screen
    /// behind, does nothing. An alert of two answers that names none takes neither key rather than guess.
    /// </summary>
    public void OnKey_Alert(bool isReturn)
    {
        if (_alertKeptBy is { } keeping)
            OnClick_Alert(keeping);
        else if (isReturn && !_alertButtonN.SceneObject.ActiveSelf && _alertButtonY.SceneObject.ActiveSelf)
            OnClick_Alert(true);
    }

    /// <summary>
    /// Asks before something is given up for good. <paramref name="question"/> names what is lost; the first button,
    /// labelled <paramref name="giveUpText"/>, runs <paramref name="giveUp"/>, which says what happened once it has;
    /// the second keeps things, and runs <paramref name="keep"/>. Return and Escape keep. The title says that this
    /// cannot be undone, unless <paramref name="title"/> says otherwise, for what a player can come back to.
    /// </summary>
    public void AskFirst(string question, string giveUpText, Action? giveUp, Action? keep = null, string? title = null)
    {
        var heading = title ?? Lang.Trans(QuestionTitle);
        ShowAlert(TwoButtons, heading, question, giveUp, keep, giveUpText, Lang.Trans(KeepText));
        AlertKeptBy(yes: false);
    }
}
