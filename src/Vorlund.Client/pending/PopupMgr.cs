/*
 * Takes requests for loading signs, toasts and alerts. Instance reads null, so callers need a null
 * check before any of them.
 */
namespace Vorlund.Client;

public sealed class PopupMgr : Component
{
    public static PopupMgr? Instance => null;

    public void ShowLoading(int loading_key, bool action = false, int action_type = 1) { }

    public void HideLoading(int loading_key) { }

    public void ChangeLanguage() { }

    public void ShowToast(string txt, float posY = 0) { }

    public Engine.UI.Canvas? CurrentCanvas => null;
    public bool IsAlertHideLock { get; set; }
    public int DelayLoginFailTime { get; set; }

    public void Lock(bool statue) { }

    public void HideAlert() { }

    public void AlertTimerText(string key, int remain_time) { }

    /// <summary>
    /// Leaving out strYes or strNo passes an empty string, which differs from an explicit null; the
    /// two callbacks default to null.
    /// </summary>
    public void ShowAlert(
        int type,
        string title,
        string desc,
        Action? yesCB = null,
        Action? noCB = null,
        string? strYes = "",
        string? strNo = ""
    ) { }
}
