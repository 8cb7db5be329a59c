/*
 * Takes an e-mail address in one of two modes, held in type: registering and signing in.
 * OnStateSet dresses the form for the mode, and NormalShow holds the entrance back until that has
 * happened once. Validate and the agreement toggle decide whether the continue button can be
 * pressed. Signing in publishes the address straight away, while registering first asks whether it
 * is taken and goes on from the callback. During the entrance and the backing out the moving logo
 * and the form's own icon are seen; in between, the static logo and the shared icon take their
 * place.
 */
using System.Collections;
using Vorlund.Engine.UI;
using ZorvikSdk.ZorvikId;
using static ZorvikSdk.ZorvikId.SdkEventName;

namespace Vorlund.Client;

/// <summary>The form on which the player gives an e-mail address, to register it or to sign in with it.</summary>
public sealed partial class ZVI_LoginUi : ZVI_FormUi
{
    /// <summary>This form follows no other, and need not wait for one to leave.</summary>
    const float OpenOffestTime = -0.4f;

    /// <summary>Has a child "Text_" and language code for each language that needs a text of its own.</summary>
    public SceneObject GoMultiText = null!;
    public RectTransform zviLogo = null!;
    public LocalizationText nounText = null!;
    public SceneObject[] RegisterItems = [];
    public SceneObject[] LoginItems = [];
    public InputField emailInputField = null!;
    public Toggle receiveEmailToggle = null!;
    public Toggle agreeServiceToggle = null!;
    public Image stateRight = null!;
    public Image stateError = null!;

    /// <summary>Says why the address is refused, while it is.</summary>
    public LocalizationText refusalText = null!;
    public ZorvikUtils.UI.ButtonBase continueButton = null!;
    public ZorvikUtils.UI.ButtonBase backButton = null!;

    /// <summary>Lies over the continue button until the terms are accepted, to say so.</summary>
    public Button toastAcceptButton = null!;
    public ZVI_ContinueButton ZviContinueButton = null!;
    public Image registerIcon = null!;
    public Image loginIcon = null!;

    /// <summary>
    /// Empty until OnStart fills it, so an OnEnable that comes before switches no text, and OnStart
    /// has to call ShowLanguageTexts again.
    /// </summary>
    readonly List<SceneObject> multiTexts = [];
    bool isStateSet;
    bool isCheckingAddress;
    /// <summary>
    /// True just while the base call activates the object, so that OnEnable can tell a return from
    /// a fresh opening.
    /// </summary>
    bool isComingBack;

    public CanvasGroup redIconCG => (IsLogin ? loginIcon : registerIcon).GetOrAddComponent<CanvasGroup>();

    protected override CanvasGroup RedIcon => redIconCG;
    protected override LogoType Logo => IsLogin ? LogoType.IconLogin : LogoType.IconBind;
    protected override float HideDelay => 0.5f;

    bool IsLogin => type == ProcessType.Login;

    public override void OnStateSet(ProcessType mode)
    {
        Array.ForEach(RegisterItems, item => item.SetActive(mode == ProcessType.Register));
        Array.ForEach(LoginItems, item => item.SetActive(mode == ProcessType.Login));
        nounText.SetTextId(mode == ProcessType.Login ? ZVIText.Login : ZVIText.Register);
        RefreshAgreementGuard();
        isStateSet = true;
    }

    public override void NormalShow()
    {
        continueButton.Enabled = true;
        // The routine is run by uiManager because the form's own object is not activated until
        // Show.
        if (isStateSet)
            BoxNormalShow();
        else
            uiManager.StartRoutine(ShowWhenModeIsSet());
    }

    public override void NormalHide()
    {
        UseLogo(moving: false);
        base.NormalHide();
    }

    public override void NextCancelCauseShow()
    {
        continueButton.Enabled = true;
        UseLogo(moving: false);
        isComingBack = true;
        base.NextCancelCauseShow();
        isComingBack = false;
    }

    public override void SelfCancelHide()
    {
        // The shared icon has stood in for the form's own since OnShown. It goes first, and the
        // base call then gives the form's icon and circle their alpha back before they leave.
        uiManager.GetIconAnim()?.Hide();
        UseLogo(moving: true);
        base.SelfCancelHide();
    }

    /// <summary>Keeps the player from asking for another code until the form is shown again.</summary>
    public void SetTooMany()
    {
        VorLog.Log("[ZVI]SetTooMany");
        // Enabled is separate from Interactable, which Validate sets on each change, so typing a
        // valid address does not lift this block. NormalShow and NextCancelCauseShow do.
        continueButton.Enabled = false;
    }

    public void OnClickPrivacyPolicy() => uiManager.OpenAddress(ClientSettings.Current.PrivacyPolicyPage);

    public void OnClickTermsOfService() => uiManager.OpenAddress(ClientSettings.Current.TermsOfServicePage);

    /// <summary>
    /// Left empty because SelfCancelHide has already hidden the shared icon, and the base would
    /// play its exit.
    /// </summary>
    private protected override void AddToBackHide(Transition transition) { }

    protected override void OnHidden() => UseLogo(moving: false);

    protected override void OnShownAgain() => UseLogo(moving: false);

    protected override void OnBackedOut() => UseLogo(moving: true);

    // A player who backs out of the code finds the address and the agreement as he left them, to correct or send again.
    protected override void OnEnable()
    {
        ShowLanguageTexts();
        if (isComingBack)
            return;
        emailInputField.Text = "";
        continueButton.Interactable = false;
        agreeServiceToggle.IsOn = false;
        // Comes last, so that the marks and flags end up cleared whatever the listeners do when
        // the text and the toggle change.
        ResetValidation();
    }

    protected override void OnStart()
    {
        OnStateSet(type);
        emailInputField.OnValueChanged.AddListener(_ => Validate());
        continueButton.OnClick.AddListener(OnClickContinue);
        backButton.OnClick.AddListener(OnClickBack);
        receiveEmailToggle.OnValueChanged.AddListener(OnMailConsentChanged);
        agreeServiceToggle.OnValueChanged.AddListener(OnAgreementChanged);
        toastAcceptButton.OnClick.AddListener(OnClickWithoutAgreement);
        EventBus.Instance.Subscribe<C2V_HandleNotifyEvent>(OnNotice);
        Validate();
        multiTexts.AddRange(GoMultiText.Transform.Children.Select(child => child.SceneObject));
        ShowLanguageTexts();
    }

    void ShowLanguageTexts()
    {
        var shownText = "Text_" + Lang.EnumToLangKey(Lang.LanguageType);
        foreach (var text in multiTexts)
            text.SetActive(text.Name == shownText);
    }

    protected override void OnDestroy() => EventBus.Instance.Unsubscribe<C2V_HandleNotifyEvent>(OnNotice);

    static void OnClickWithoutAgreement()
    {
        Publish(new C2V_ShowToast(isGreen: false, ZVIText.AgreementNeeded));
        Track(privacy_agreement_uncheck_popup);
    }

    IEnumerator ShowWhenModeIsSet()
    {
        yield return Wait.Until(() => isStateSet);
        BoxNormalShow();
    }

    void BoxNormalShow()
    {
        // OpenOffestTime brings the whole entrance forward by 0.4 seconds, so an item starting
        // before 0.4 would get a negative time. An earliest start of 0.5 gives 0.1 and passes; 0.3
        // gives -0.1 and throws.
        var earliest = H.EnterItems.Min(item => item.startTime);
        if (earliest + OpenOffestTime < 0)
            throw new InvalidOperationException(
                FormattableString.Invariant($"[ZVI] minStartFrame:{earliest} OpenOffestTime:{OpenOffestTime}")
            );
        UseLogo(moving: true);
        Show(OpenOffestTime, rises: true, OnShown);
        Track(IsLogin ? login_input_show : email_input_show);
    }

    // From here on the shared icon stands in for the form's own, which would leave with the form.
    void OnShown()
    {
        UseLogo(moving: false);
        writeCircleCG.Alpha = redIconCG.Alpha = 0;
        uiManager.GetIconAnim()?.ShowByState(type);
    }

    void UseLogo(bool moving)
    {
        uiManager.zviLogo_Dynamic?.SceneObject.SetActive(moving);
        uiManager.zviLogo_Static.SceneObject.SetActive(!moving);
    }

    void OnClickBack()
    {
        uiManager.UIFSMFire(UICommands.LoginBackButton);
        Track(cancel_bt_click);
    }

    void OnClickContinue()
    {
        if (IsLogin)
        {
            LoginProcess(ProcessType.Login);
            return;
        }
        ZviContinueButton.ChangeState(isLoading: true);
        // Set before publishing, since the answer or a notice may come during the call.
        isCheckingAddress = true;
        Publish(new V2C_CheckEmailCanBindEvent { email = Address, callBack = CheckEmailCanBind });
    }

    // A failed check is answered only by a notice.
    void OnNotice(C2V_HandleNotifyEvent notice)
    {
        // Without the flag, a notice about something else would end the loading state that
        // LoginProcess started.
        if (isCheckingAddress)
            EndAddressCheck();
    }

    void EndAddressCheck()
    {
        isCheckingAddress = false;
        ZviContinueButton.ChangeState(isLoading: false);
    }

    /// <summary>
    /// True means that the address is taken, in spite of the method's name, and leads to the offer
    /// of a sign-in. The check is ended first because LoginProcess turns the loading state on
    /// again.
    /// </summary>
    void CheckEmailCanBind(bool isTaken)
    {
        EndAddressCheck();
        if (!isTaken)
        {
            LoginProcess(type);
            return;
        }
        uiManager.OfferSignInInstead(back: null, signIn: () => LoginProcess(ProcessType.Login));
    }

    /// <summary>
    /// Takes the mode as a parameter because a registering player may have accepted the sign-in
    /// while type still says Register. The callback ignores its argument, so the loading state ends
    /// whatever the result.
    /// </summary>
    void LoginProcess(ProcessType mode)
    {
        ZviContinueButton.ChangeState(isLoading: true);
        Publish(
            new V2C_EmailInputEvent(mode)
            {
                email = Address,
                reveiveMessage = receiveEmailToggle.IsOn,
                callBack = _ => ZviContinueButton.ChangeState(isLoading: false),
            }
        );
    }

    void OnMailConsentChanged(bool isOn)
    {
        Track(isOn ? receive_emails_check : receive_emails_cancel_popup);
        if (!isOn)
            uiManager.OpenDialogueBox(
                ZVIText.DeclineMailQuestion,
                ZVIText.KeepMail,
                ZVIText.DeclineMail,
                () => Settle(consents: true, popup_back_bt_click),
                () => Settle(consents: false, receive_emails_cancel),
                blackColorRight: true
            );

        // The toggle is already off when the question appears, so keeping the mail turns it back
        // on and declining leaves it off.
        void Settle(bool consents, SdkEventName step)
        {
            receiveEmailToggle.IsOn = consents;
            Track(step, receive_emails_cancel_popup);
        }
    }

    void OnAgreementChanged(bool isOn)
    {
        Validate();
        RefreshAgreementGuard();
        Track(isOn ? privacy_agreement_check : privacy_agreement_uncheck);
    }

    /// <summary>
    /// Signing in needs no agreement, so the covering button is left as it is in that mode.
    /// </summary>
    void RefreshAgreementGuard()
    {
        if (!IsLogin)
            toastAcceptButton.SceneObject.SetActive(!agreeServiceToggle.IsOn);
    }
}
