using System.Collections;
using Vorlund.Engine.Rendering;
using Vorlund.Engine.UI;

namespace Vorlund.Client;

public sealed partial class PopupMgr
{
    const string YesKey = "ui_popup_content_button";
    const string NoKey = "ui_popup_equipment_reset_button2";
    internal const float PairedButtonX = 214;

    [Saved]
    internal SceneObject _alertObject = null!;

    [Saved]
    internal Transform _alertPopup = null!;

    [Saved]
    internal Text _alertTitle = null!,
        _alertDesc = null!;

    [Saved]
    internal ButtonBase _alertButtonY = null!,
        _alertButtonN = null!,
        _alertButtonC = null!;

    Action? _alertCallbackY,
        _alertCallbackN;
    Routine? _alertCountDown;
    ButtonLook alertDefaultY,
        alertDefaultN;

    internal int AlertsShown { get; private set; }

    /// <summary>The alert shown last, which can be asked later whether it still is.</summary>
    internal ShownAlert CurrentAlert => new(this, AlertsShown);

    /// <summary>Keeps the alert open whoever asks to hide it. Set it after <see cref="ShowAlert"/>.</summary>
    public bool IsAlertHideLock { get; set; } = true;
    public bool IsAlertHideLockY { get; set; } = true;
    public bool IsAlertHideLockN { get; set; } = true;

    /// <param name="type">Bits of <see cref="AlertType"/>.</param>
    public void ShowAlert(
        int type,
        string title,
        string desc,
        Action? yesCB = null,
        Action? noCB = null,
        string? strYes = "",
        string? strNo = ""
    )
    {
        Open(_alertObject, _alertPopup);
        // A new alert takes over the texts, so an older alert's countdown would write over this one's.
        EndCountDown();
        AlertsShown++;
        (_alertCallbackY, _alertCallbackN) = (yesCB, noCB);
        _alertKeptBy = null;
        (_alertTitle.Content, _alertDesc.Content) = (title, desc);
        LabelButtons(_alertButtonY, strYes, _alertButtonN, strNo);
        RestoreLooks(type);
        PlaceButtons(type, _alertButtonY, _alertButtonN);
        _alertButtonC.SceneObject.SetActive((type & AlertType.CloseButton) != 0);
        IsAlertHideLock = IsAlertHideLockY = IsAlertHideLockN = false;
    }

    public void HideAlert()
    {
        if (IsAlertHideLock)
            return;
        Close(_alertObject);
        // The countdown writes into this alert's text, and a hidden alert has nobody left to count for.
        EndCountDown();
    }

    public bool IsAlert() => _alertObject.ActiveSelf;

    /// <summary>Whether the alert that is up says these very words.</summary>
    public bool IsAlertSaying(string words) => IsAlert() && _alertDesc.Content == words;

    public void OnClick_Alert(bool yes)
    {
        RestartLoginWatch();
        if (!(yes ? IsAlertHideLockY : IsAlertHideLockN))
            HideAlert();
        (yes ? _alertCallbackY : _alertCallbackN)?.Invoke();
    }

    public void AlertButtonYesText(string text) => _alertButtonY.SetButtonText(text);

    public void AlertButtonNoText(string text) => _alertButtonN.SetButtonText(text);

    public void AlertDesc(string text) => _alertDesc.Content = text;

    public ButtonBase AlertButtonY() => _alertButtonY;

    public ButtonBase AlertButtonN() => _alertButtonN;

    /// <summary>Counts down in the alert's text; <paramref name="key"/> is a format for the time left.</summary>
    public void AlertTimerText(string key, int remain_time)
    {
        // The count-down formats the text each second, later than a caller could hear that it has none.
        ArgumentNullException.ThrowIfNull(key);
        StopAllRoutines();
        _alertCountDown = StartRoutine(CountDown(key, remain_time));
    }

    void EndCountDown()
    {
        StopRoutine(_alertCountDown);
        _alertCountDown = null;
    }

    IEnumerator CountDown(string format, int seconds)
    {
        while (true)
        {
            AlertDesc(VorUtil.Format(format, VorUtil.ConvertTimeToAuto(seconds)));
            if (seconds-- <= 0)
                yield break;
            yield return VorYields.WaitSeconds_1;
        }
    }

    void SetUpAlert()
    {
        (alertDefaultY, alertDefaultN) = (ButtonLook.Of(_alertButtonY), ButtonLook.Of(_alertButtonN));
        _alertButtonY.SetCallback(() => OnClick_Alert(true));
        _alertButtonN.SetCallback(() => OnClick_Alert(false));
        _alertButtonC.SetCallback(HideAlert);
    }

    // Only the buttons that the type places get their first look back; a hidden one stays as its caller made it.
    void RestoreLooks(int type)
    {
        if ((type & AlertType.OneButton) != 0)
        {
            alertDefaultY.ApplyTo(_alertButtonY);
        }
        else if ((type & AlertType.TwoButtons) != 0)
        {
            alertDefaultY.ApplyTo(_alertButtonY);
            alertDefaultN.ApplyTo(_alertButtonN);
        }
    }

    static void LabelButtons(ButtonBase yes, string? yesText, ButtonBase no, string? noText)
    {
        yes.SetButtonText(string.IsNullOrEmpty(yesText) ? Lang.Trans(YesKey) : yesText);
        no.SetButtonText(string.IsNullOrEmpty(noText) ? Lang.Trans(NoKey) : noText);
    }

    static void PlaceButtons(int type, ButtonBase yes, ButtonBase no)
    {
        if ((type & AlertType.OneButton) != 0)
        {
            ShowAt(yes, 0);
            no.SceneObject.SetActive(false);
        }
        else if ((type & AlertType.TwoButtons) != 0)
        {
            ShowAt(yes, PairedButtonX);
            ShowAt(no, -PairedButtonX);
        }

        static void ShowAt(ButtonBase button, float x)
        {
            button.SceneObject.SetActive(true);
            button.Transform.LocalPosition = button.Transform.LocalPosition.WithX(x);
        }
    }

    // Callers restyle the alert's buttons; the next alert starts from the look they were placed with.
    readonly record struct ButtonLook(Sprite? Sprite, Vector2 Size)
    {
        public static ButtonLook Of(ButtonBase button) =>
            button.GetComponent<Image>() is { } image ? new(image.Sprite, image.RectTransform.SizeDelta) : default;

        public void ApplyTo(ButtonBase button)
        {
            if (button.GetComponent<Image>() is { } image)
                (image.Sprite, image.RectTransform.SizeDelta) = (Sprite, Size);
        }
    }
}
