using Stateless;
using Vorlund.Engine.UI;
using ZorvikSdk.ZorvikId;

namespace Vorlund.Client;

/// <summary>Holds the ZVI panels, moves between them by commands, and blocks input while any of them moves.</summary>
public sealed partial class ZVIUIManager : Component
{
    const string FlowLog = ZVIManager.LogPrefix + "<color=cyan>[UIFSM]</color>";

    /// <summary>Longer than any transition holds the mask.</summary>
    const float StuckMaskSeconds = 3;

    public RectTransform panelHolder = null!;

    /// <summary>The logo that stays in place while the forms move.</summary>
    public RectTransform zviLogo_Static = null!;
    public ZVI_AnimHolder H = null!;
    public SceneObject TransparentMask = null!;

    readonly Dictionary<eZVIUI, ZVIUIBase> uiDict = [];
    readonly StateMachine<UIState, UICommands> UIFSM = new(UIState.DefaultState, FiringMode.Immediate);
    UIState lastState;
    bool isInTransition;
    int openLayer;
    float timer;

    public UIState CurrentState => UIFSM.State;

    /// <summary>The logo that moves with the login screen.</summary>
    public RectTransform? zviLogo_Dynamic => (uiDict.GetValueOrDefault(eZVIUI.LoginUi) as ZVI_LoginUi)?.zviLogo;

    internal ZVI_BGUi Background => (ZVI_BGUi)GetUi(eZVIUI.BGUi);
    internal ZVI_HomeUi Home => (ZVI_HomeUi)GetUi(eZVIUI.HomeUi);
    internal ZVIUIBase Guide => GetUi(eZVIUI.GuildUi);
    internal ZVI_LoginUi Login => (ZVI_LoginUi)GetUi(eZVIUI.LoginUi);
    internal ZVI_VerifyUi Verify => (ZVI_VerifyUi)GetUi(eZVIUI.VerifyUi);
    internal ZVI_RedirectionUi Redirection => (ZVI_RedirectionUi)GetUi(eZVIUI.RedirectionUi);
    internal ZVI_TipUi Tip => (ZVI_TipUi)GetUi(eZVIUI.TipUi);
    internal ZVIUIBase Success => GetUi(eZVIUI.LoginSuccess);

    public ZVIUIBase GetUi(eZVIUI id) => uiDict[id];

    public ZVI_IconAnim? GetIconAnim() => uiDict.GetValueOrDefault(eZVIUI.IconAnim) as ZVI_IconAnim;

    /// <exception cref="InvalidOperationException">The current state does not know the command, or a transition is under way.</exception>
    public void UIFSMFire(UICommands command)
    {
        Log.Info(
            $"{FlowLog} in state <color=yellow>{CurrentState}</color> took the command <color=yellow>{command}</color>"
        );
        if (isInTransition)
            throw new InvalidOperationException($"{command} was fired during a transition.");
        isInTransition = true;
        try
        {
            UIFSM.Fire(command);
        }
        finally
        {
            isInTransition = false;
        }
    }

    /// <summary>Opens a page or a mail address; where nothing on the computer takes it, a notice gives the address instead.</summary>
    public void OpenAddress(string url)
    {
        if (!Launcher.OpenUrl(url))
            Notify(ZVIText.Of(ZVIText.AddressUnopened, url));
    }

    /// <summary>Opens the player's mail program with a message; where there is none, a notice says what to send where.</summary>
    public void WriteMail(string url, string address, string code)
    {
        if (!Launcher.OpenUrl(url))
            Notify(ZVIText.Of(ZVIText.MailUnopened, address, code));
    }

    // The table writes a line break as the two characters that the labels of the screens turn into one.
    void Notify(string text) => Tip.SetData(ZVIText.Of(ZVIText.UnopenedTitle), text.Replace(@"\n", "\n"), null);

    public void ShowToast(bool isGreen, string desc) => ((ZVI_ToastUi)GetUi(eZVIUI.ToastUi)).SetData(desc, isGreen);

    public void OpenDialogueBox(
        int descTextId,
        int backTextId,
        int confirmTextId,
        Action? backAction,
        Action? confirmAction,
        bool blackColorRight
    ) =>
        ((ZVI_SecondConfirmationUi)GetUi(eZVIUI.SecondConfirmation)).SetData(
            descTextId,
            backTextId,
            confirmTextId,
            backAction,
            confirmAction,
            blackColorRight
        );

    /// <summary>
    /// Asks a player who registers an address that has an account already whether to sign in to that account instead,
    /// leaving the heroes of this game behind, or to go back.
    /// </summary>
    public void OfferSignInInstead(Action? back, Action signIn)
    {
        const SdkEventName Popup = SdkEventName.registered_email_input_popup;
        Track(Popup);
        OpenDialogueBox(
            ZVIText.AlreadyRegistered,
            ZVIText.Back,
            ZVIText.LoginInstead,
            () =>
            {
                back?.Invoke();
                Track(SdkEventName.popup_back_bt_click, Popup);
            },
            () =>
            {
                signIn();
                Track(SdkEventName.popup_confirm_bt_click, Popup);
            },
            blackColorRight: false
        );

        static void Track(SdkEventName step, SdkEventName source = default) =>
            EventBus.Instance.Publish(new V2V_TrackSdkEvent { eventName = step, popupSource = source });
    }

    public void OpenTransparentMask() => SetOpenLayer(openLayer + 1);

    public void HideTransparentMask() => SetOpenLayer(openLayer - 1);

    public void Testtt() => UIFSMFire(UICommands.LoginSuccessEvent);

    protected override void OnCreate()
    {
        uiDict.Clear();
        foreach (var id in Enum.GetValues<eZVIUI>())
            Register(id);
        ConfigureEntry();
        ConfigureForms();
    }

    protected override void OnFrame()
    {
        if (CurrentState == lastState)
            return;
        Log.Info($"{FlowLog} <color=purple>{lastState} => {CurrentState}</color>");
        lastState = CurrentState;
    }

    // A transition that failed half way never lowers the mask, which would lock the player out of the game.
    protected override void OnFixedStep()
    {
        if (openLayer < 1 || (timer -= Time.FixedDeltaTime) >= 0)
            return;
        Log.Error(
            $"{ZVIManager.LogPrefix}<color=cyan>[Exception]</color> the mask was left over a page that is closed: {openLayer}"
        );
        HideTransparentMask();
    }

    protected override void OnDestroy() => uiDict.Clear();

    void Register(eZVIUI id)
    {
        if (panelHolder.Find($"ZVI_{id}")?.GetComponent<ZVIUIBase>() is not { } panel)
        {
            Log.Error($"ZVI_{id} is null");
            return;
        }
        panel.Init(id, this);
        uiDict.Add(id, panel);
        panel.SceneObject.SetActive(false);
    }

    void SetOpenLayer(int layers)
    {
        (openLayer, timer) = (layers, StuckMaskSeconds);
        TransparentMask.SetActive(layers > 0);
    }
}
