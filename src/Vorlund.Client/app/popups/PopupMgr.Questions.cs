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
    /// Escape take it. Set it after <see cref="ShowAlert"/>, which forgets it. An alert that names none takes Return as
    /// its first button and lets Escape pass.
    /// </summary>
    public void AlertKeptBy(bool yes) => _alertKeptBy = yes;

    /// <summary>Answers the shown alert by a key: the answer that keeps things, as <see cref="AlertKeptBy"/> says.</summary>
    public void OnKey_Alert(bool isReturn)
    {
        if (_alertKeptBy is { } keeping)
            OnClick_Alert(keeping);
        else if (isReturn && _alertButtonY.SceneObject.ActiveSelf)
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
