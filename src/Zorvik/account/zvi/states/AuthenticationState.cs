using System.Collections;

namespace ZorvikSdk.ZorvikId;

/// <summary>
/// Proves an address, by a code that is mailed to the player or by one that the player mails to the service.
/// It answers in any state, and is never current.
/// </summary>
internal sealed partial class AuthenticationState : StateBase
{
    public AuthenticationState(FiniteStateMachine fsm)
        : base(fsm)
    {
        var bus = EventBus.Instance;
        bus.Subscribe<V2C_EmailInputEvent>(EmailInputEvent);
        bus.Subscribe<V2C_InputVerifyCodeEvent>(VerifyCodeInput);
        bus.Subscribe<V2C_NotReceiveVerifyCodeEvent>(NotReceiveVerifyCode);
        bus.Subscribe<V2C_NotReceive_RefreshEvent>(NotReceive_RefreshEvent);
        bus.Subscribe<V2C_LoopCheckSuccessLogin>(LoopCheckSuccessLogin);
        bus.Subscribe<V2C_LoopCheckCancel>(LoopCheckCancel);
    }

    static void OnLoginInputOtherEmail()
    {
        const SdkEventName Popup = SdkEventName.unregistered_email_input_popup;
        // A notice of our own, with the code -1 of an empty reply, but without the parse error that reading one logs.
        Publish(
            new C2V_HandleNotifyEvent(ZVIText.UnknownAddressTitle, ZVIText.UnknownAddress)
            {
                callBack = () =>
                {
                    Publish(new C2V_OnLoginInputVailedEmailEvent());
                    Publish(new V2V_TrackSdkEvent { eventName = SdkEventName.ok_bt_click, popupSource = Popup });
                },
            }
        );
        Publish(new V2V_TrackSdkEvent { eventName = Popup });
    }

    void EmailInputEvent(V2C_EmailInputEvent input)
    {
        Log($"[ZVI] An address was entered: {input.email}");
        MonoDriver.StartRoutine(SendEmail(input));
    }

    void VerifyCodeInput(V2C_InputVerifyCodeEvent input)
    {
        Log($"[ZVI] A code was entered for {input.email}");
        MonoDriver.StartRoutine(HandleVerifyCode(input));
    }

    IEnumerator SendEmail(V2C_EmailInputEvent input)
    {
        Log($"InputEmail:{input.email}");
        using var request = Service.SendCode(input.email);
        yield return request;

        var code = Reply.Read<object>(request)?.code;
        // Answered also when the reply never came, since the form stays busy until it hears.
        input.callBack?.Invoke(code == ZVICode.Ok);
        switch (code)
        {
            case ZVICode.Ok:
                Publish(input.CopyTo(new C2V_EmailSendSuccessEvent()));
                break;
            case ZVICode.Busy:
                Log(" The service is busy; try again later");
                Publish(new C2V_ServerBusiness());
                break;
            case ZVICode.SendingLimit:
                Log($" Too many codes asked for: {request.Error}");
                Publish(input.CopyTo(new C2V_SendTooManyEvent()));
                break;
            default:
                ShowFailure(request);
                break;
        }
    }

    IEnumerator HandleVerifyCode(V2C_InputVerifyCodeEvent input)
    {
        Log($"InputEmail:{input.email}");
        using var request = Service.LoginWithCode(
            input.email,
            input.verifyCode,
            input.reveiveMessage,
            input.processType
        );
        yield return request;

        var reply = Reply.Read<LoginData>(request);
        // Answered also when the reply never came, since the form stays busy until it hears; a success without its
        // login data is no success.
        input.callBack?.Invoke(reply?.data is { IsWhole: true });
        switch (reply)
        {
            case { data: { IsWhole: true } login }:
                Finish(login, reply.message, input);
                break;
            case { code: ZVICode.TooManyAttempts }:
                Publish(new C2V_WaitTenMiuneEvent());
                break;
            case { code: ZVICode.UnknownAddress }:
                OnLoginInputOtherEmail();
                break;
            case { code: ZVICode.RegisteredAlready } when input.registered is { } offer:
                offer();
                break;
            case { code: ZVICode.CodeExpired }:
                Publish(new C2V_VerifyCodeInValid());
                break;
            case { code: ZVICode.WrongCode or ZVICode.ReplacedCode }:
                input.refused?.Invoke();
                Publish(
                    new C2V_ShowToast(
                        isGreen: false,
                        reply.code == ZVICode.ReplacedCode ? ZVIText.ReplacedCode : ZVIText.WrongCode
                    )
                );
                Publish(V2V_TrackSdkEvent.CodeFailure(SdkEventValidationCodePopupReason.wrong_code));
                break;
            default:
                ShowFailure(request);
                break;
        }
    }

    void Finish(LoginData login, string? message, AddressEvent attempt)
    {
        Log($"[ZVI] Checked; result 0 code:{ZVICode.Ok} msg:{message}");
        fsm.Get<LoginSuccessState>().SetData(login, message, attempt.email, attempt.processType);
        fsm.ChangeState(State.LoginSuccess_07);
    }
}
