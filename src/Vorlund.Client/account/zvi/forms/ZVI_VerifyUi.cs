using Vorlund.Engine.UI;
using ZorvikSdk.ZorvikId;

namespace Vorlund.Client;

/// <summary>The form on which the player types the mailed code. A complete code submits itself.</summary>
public sealed class ZVI_VerifyUi : ZVI_FormUi
{
    public ZorvikUtils.UI.ButtonBase cancelButton = null!;
    public ZorvikUtils.UI.ButtonBase confirmButton = null!;
    public ZorvikUtils.UI.ButtonBase notReceiveButton = null!;
    public VerifyCodeTool VerifyCodeTool = null!;
    public LocalizationText toastText = null!;
    public ZVI_ContinueButton ZviContinueButton = null!;
    public CanvasGroup redIconCG = null!;

    string email = "";
    bool receive;
    int lastLength;
    bool isSuccessLogin;

    // Each code is one guess: a code goes once while it is judged, and one judged wrong does not go again.
    bool isJudging;
    string? refusedCode;

    // From the moment the form is in place until it goes, the keys belong to the code.
    bool holdsKeys;

    protected override CanvasGroup RedIcon => redIconCG;
    protected override LogoType Logo => LogoType.IconVerify;
    protected override float HideDelay => 0.8f;

    public void SetEmail(string address, bool consent)
    {
        (email, receive) = (address, consent);
        toastText.SetArgs(address);
        toastText.Refresh();
    }

    public override void NormalShow()
    {
        confirmButton.Enabled = true;
        (isJudging, refusedCode) = (false, null);
        ShowWithLogo(shown: TakeKeys);
        Track(SdkEventName.verification_code_show);
    }

    public override void NextCancelCauseShow()
    {
        confirmButton.Enabled = true;
        base.NextCancelCauseShow();
    }

    protected override void OnShownAgain() => TakeKeys();

    // The first cell is framed as the one to fill, so the code field takes the keys at once, without a click.
    void TakeKeys()
    {
        holdsKeys = true;
        VerifyCodeTool.SetFocusToInputField();
    }

    protected override void OnFrame()
    {
        if (holdsKeys)
            VerifyCodeTool.KeepKeys(Transform);
    }

    public override void NormalHide()
    {
        holdsKeys = false;
        base.NormalHide();
    }

    public override void SelfCancelHide()
    {
        holdsKeys = false;
        base.SelfCancelHide();
    }

    public void SpecialNormalHide(bool isSuccess)
    {
        isSuccessLogin = isSuccess;
        NormalHide();
    }

    private protected override void AddToHide(Transition transition)
    {
        if (isSuccessLogin)
            LeaveForTheTick(transition);
        else
            base.AddToHide(transition);
    }

    protected override void OnHidden() => isSuccessLogin = false;

    protected override void OnEnable() => confirmButton.Interactable = false;

    protected override void OnStart()
    {
        cancelButton.OnClick.AddListener(() => uiManager.UIFSMFire(UICommands.VerifyBackButton));
        VerifyCodeTool.OnInputValueChangedEvent += OnCodeChanged;
        confirmButton.OnClick.AddListener(OnClickConfirm);
        notReceiveButton.OnClick.AddListener(OnClickNotReceive);
    }

    void OnCodeChanged(string code)
    {
        var (previous, isComplete) = (lastLength, code.Length == VerifyCodeTool.VERIFY_CODE_LENGTH);
        lastLength = code.Length;
        if (previous == 0 && code.Length == 1)
            Track(SdkEventName.verification_code_input);
        if (isComplete && previous != code.Length)
            OnClickConfirm();
        RefreshConfirm();
    }

    bool CanSend(string code) => code.Length == VerifyCodeTool.VERIFY_CODE_LENGTH && !isJudging && code != refusedCode;

    void RefreshConfirm() => confirmButton.Interactable = CanSend(VerifyCodeTool.Text);

    void OnClickConfirm()
    {
        var code = VerifyCodeTool.Text;
        if (CanSend(code))
            Submit(code);
    }

    void Submit(string code)
    {
        isJudging = true;
        RefreshConfirm();
        ZviContinueButton.ChangeState(isLoading: true);
        Publish(
            new V2C_InputVerifyCodeEvent
            {
                email = email,
                reveiveMessage = receive,
                processType = type,
                verifyCode = code,
                callBack = OnCodeJudged,
                refused = () =>
                {
                    refusedCode = code;
                    RefreshConfirm();
                },
                registered = () => OfferSignIn(code),
            }
        );
        Track(SdkEventName.submit_bt_click);
    }

    // The code has proven the address, so it serves for the sign-in as well; going back leaves it to another address.
    void OfferSignIn(string code) =>
        uiManager.OfferSignInInstead(
            back: () => uiManager.UIFSMFire(UICommands.VerifyBackButton),
            signIn: () =>
            {
                SetState(ProcessType.Login);
                Submit(code);
            }
        );

    void OnCodeJudged(bool isAccepted)
    {
        isJudging = false;
        ZviContinueButton.ChangeState(isLoading: false);
        if (isAccepted)
        {
            confirmButton.Enabled = false;
            return;
        }
        RefreshConfirm();
        // The whole code let go of the keys; a refused one is there to be put right at once.
        TakeKeys();
    }

    // The service makes the code that the player is to mail, which may take a while: the sign says that it is asked.
    void OnClickNotReceive()
    {
        notReceiveButton.Interactable = false;
        PopupMgr.Instance?.ShowLoading(LoadingKey.General);
        Publish(
            new V2C_NotReceiveVerifyCodeEvent
            {
                email = email,
                reveiveMessage = receive,
                processType = type,
                callBack = () =>
                {
                    notReceiveButton.Interactable = true;
                    PopupMgr.Instance?.HideLoading(LoadingKey.General);
                },
            }
        );
        Track(SdkEventName.cant_receive_code_click);
    }
}
