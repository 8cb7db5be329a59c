using Vorlund.Engine.UI;
using ZorvikSdk.ZorvikId;

namespace Vorlund.Client;

/// <summary>The form for a player whom no code reaches: it shows one to mail to the service instead.</summary>
public sealed class ZVI_RedirectionUi : ZVI_FormUi
{
    const float RefreshMaxTime = 60;
    const string Subject = "ZorvikID Validation Code";

    public Button cancelButton = null!;
    public Button sendButton = null!;
    public LocalizationText sendText = null!;
    public Text codeText = null!;
    public Button copyCodeButton = null!;
    public Button refreshButton = null!;
    public Text receiveEmailText = null!;
    public Button copyReceiveEmailButton = null!;
    public SceneObject refreshTimeObj = null!;
    public Text refreshTimeText = null!;
    public CanvasGroup redIconCG = null!;

    bool receive;
    string receiveEmail = "";
    string emailCode = "";
    string playerEmail = "";

    // Kept while the form is away: the wait is for the service's next code, and runs on whether or not it is shown.
    float? refreshTime;

    /// <summary>The sending limit led here from the login form, to which cancelling leads back. Leaving the form by any way clears it.</summary>
    public bool isTooMany { get; set; }

    protected override CanvasGroup RedIcon => redIconCG;
    protected override LogoType Logo => LogoType.IconReduction;
    protected override float HideDelay => 0.7f;

    public void SetData(string serviceAddress, string code, string playerAddress, bool consent)
    {
        (receiveEmail, emailCode, playerEmail, receive) = (serviceAddress, code, playerAddress, consent);
        sendText.SetArgs(playerAddress);
        sendText.Refresh();
        (codeText.Content, receiveEmailText.Content) = (code, serviceAddress);
    }

    public override void NormalShow()
    {
        ShowWithLogo();
        Track(SdkEventName.zorvik_email_show);
    }

    // The address comes from the service, and must not be able to add fields to what the system is handed.
    internal static string MailUrl(string address, string code) =>
        $"mailto:{EscapeUrl(address).Replace("%40", "@")}?subject={EscapeUrl(Subject)}&body={EscapeUrl(code)}";

    // Only a sign-in leads on from here.
    private protected override void AddToHide(Transition transition) => LeaveForTheTick(transition);

    protected override void OnEnable() => Publish(new V2C_LoopCheckSuccessLogin { successLoginCallback = () => { } });

    protected override void OnDisable() => Publish(new V2C_LoopCheckSuccessLogin());

    protected override void OnStart()
    {
        cancelButton.OnClick.AddListener(OnClickCancel);
        sendButton.OnClick.AddListener(OnClickSend);
        refreshButton.OnClick.AddListener(OnClickRefresh);
        copyCodeButton.OnClick.AddListener(() => Copy(codeText));
        copyReceiveEmailButton.OnClick.AddListener(() => Copy(receiveEmailText));
    }

    protected override void OnFrame()
    {
        if (refreshTime is not { } since)
            return;
        var remaining = (int)(since + RefreshMaxTime - Time.Now);
        if (remaining < 1)
            SetCountdown(null);
        else
            refreshTimeText.Content = $"{remaining}";
    }

    static string EscapeUrl(string text) => Uri.EscapeDataString(text);

    void SetCountdown(float? since)
    {
        refreshTime = since;
        refreshButton.SceneObject.SetActive(since is null);
        refreshTimeObj.SetActive(since is not null);
    }

    void OnClickCancel()
    {
        Publish(new V2C_LoopCheckCancel());
        uiManager.UIFSMFire(isTooMany ? UICommands.RedirectBackButton_TooMany : UICommands.RedirectBackButton);
    }

    void OnClickRefresh()
    {
        SetCountdown(Time.Now);
        Publish(
            new V2C_NotReceive_RefreshEvent
            {
                email = playerEmail,
                reveiveMessage = receive,
                processType = type,
            }
        );
        Track(SdkEventName.refresh_bt_click);
    }

    void OnClickSend()
    {
        uiManager.WriteMail(MailUrl(receiveEmail, emailCode), receiveEmail, emailCode);
        Track(SdkEventName.send_bt_click);
    }
}
