/*
 * Subscribes to the core's events on the shared bus and answers them by filling a screen and
 * firing a command at the UI state machine, or by showing a tip or toast. Most handlers prepare
 * the target screen before they fire the command that leads to it. Failures with codes go through
 * ShowCodeFailure, which also publishes a tracking event; that comes back over the bus to
 * TrackEvent and is reported with the current session id.
 */
using ZorvikSdk.ZorvikId;
using Reason = ZorvikSdk.ZorvikId.SdkEventValidationCodePopupReason;

namespace Vorlund.Client;

// The core's events, turned into screens and dialogs.
public sealed partial class TamselZorvikIdDriver
{
    // The funnel session of the run: empty until the first ZVI button click, then new at each.
    string _trackEventSessionId = "";

    static EventBus Bus => EventBus.Instance;

    public void TrackEvent(SdkEventName step, V2V_TrackSdkEvent? data = null)
    {
        // The id is renewed before the report, so the step that starts a session already carries
        // the new id.
        if (ZVIFunnel.StartsSession(step))
            _trackEventSessionId = Guid.NewGuid().ToString();
        ZVIFunnel.Report(step, data, _trackEventSessionId);
    }

    public void RegisterEvents()
    {
        Bus.Subscribe<C2V_LoginEvent>(HandleLoginEvent);
        Bus.Subscribe<C2V_EmailSendSuccessEvent>(OnCodeSent);
        // The mailbox offer is passed as the tip's closing action, so it waits until the player
        // has closed the notice.
        Bus.Subscribe<C2V_SendTooManyEvent>(limit =>
            ShowCodeFailure(
                ZVIText.SendingLimitTitle,
                ZVIText.SendingLimit,
                Reason.limitation_reached,
                () => OfferOwnMailbox(limit)
            )
        );
        Bus.Subscribe<C2V_WaitTenMiuneEvent>(OnTooManyAttempts);
        Bus.Subscribe<C2V_VerifyCodeInValid>(_ =>
            ShowCodeFailure(ZVIText.CodeExpiredTitle, ZVIText.CodeExpired, Reason.timeout)
        );
        Bus.Subscribe<C2V_ServerBusiness>(_ => ShowCodeFailure(ZVIText.BusyTitle, ZVIText.Busy, Reason.server_busy));
        Bus.Subscribe<C2V_LoginSuccessEvent>(OnLoggedIn);
        Bus.Subscribe<C2V_CloseAllUIEvent>(OnCloseAll);
        Bus.Subscribe<C2V_HomeEvent>(OnHome);
        Bus.Subscribe<C2V_HandleNotifyEvent>(OnNotice);
        Bus.Subscribe<C2V_SendVerifyCodeByEmailEvent>(OnCodeToMail);
        Bus.Subscribe<C2V_ShowToast>(toast => zviUiManager.ShowToast(toast.isGreen, toast.desc));
        Bus.Subscribe<C2V_LogoutSuccess>(_ => zviUiManager.UIFSMFire(UICommands.GameLogoutButton));
        Bus.Subscribe<C2V_OnLoginInputVailedEmailEvent>(_ => zviUiManager.UIFSMFire(UICommands.VerifyBackButton));
        // The player chooses between going back to the address entry and the sign-in action that
        // the event brings.
        Bus.Subscribe<C2V_AddressRegisteredEvent>(registered =>
            zviUiManager.OfferSignInInstead(
                back: () => zviUiManager.UIFSMFire(UICommands.VerifyBackButton),
                registered.signIn
            )
        );
        Bus.Subscribe<V2V_TrackSdkEvent>(step => TrackEvent(step.eventName, step));
        Bus.Subscribe<V2C_ClickLoginSessionFinishEvent>(OnClickAnswered);
    }

    /// <summary>
    /// Clears the bus as a whole instead of removing the handlers above one by one, so
    /// subscriptions made elsewhere on this bus are affected too.
    /// </summary>
    public void UnRegisterEvents() => Bus.ClearAllEvents();

    public void HandleLoginEvent(C2V_LoginEvent login)
    {
        zviUiManager.Guide.SetState(login.processType);
        zviUiManager.UIFSMFire(UICommands.GameShowGuild);
    }

    static void OnClickAnswered(V2C_ClickLoginSessionFinishEvent finish)
    {
        VorLog.Log("[ZVI] HideLoading");
        PopupMgr.Instance?.HideLoading(LoadingKey.General);
    }

    /// <summary>
    /// The verify screen gets its process type and address before the command is fired, so it does
    /// not open with those of an earlier attempt.
    /// </summary>
    void OnCodeSent(C2V_EmailSendSuccessEvent sent)
    {
        zviUiManager.Verify.SetState(sent.processType);
        zviUiManager.Verify.SetEmail(sent.email, sent.reveiveMessage);
        zviUiManager.UIFSMFire(UICommands.LoginLoginButton);
    }

    void OfferOwnMailbox(C2V_SendTooManyEvent limit)
    {
        // Checked when the tip closes, not when the event arrives. In the guide state the offer
        // ends here, and no request is published.
        if (zviUiManager.CurrentState == UIState.GuideState)
        {
            VorLog.Log("[ZVI] an answer that needs nothing more");
            return;
        }
        zviUiManager.Login.SetTooMany();
        Bus.Publish(limit.CopyTo(new V2C_NotReceiveVerifyCodeEvent()));
    }

    void OnTooManyAttempts(C2V_WaitTenMiuneEvent wait)
    {
        zviUiManager.Tip.SetData(ZVIText.Of(ZVIText.WaitTitle), ZVIText.Of(ZVIText.Wait), null);
        // Reported directly as a popup step, without the failure reason that ShowCodeFailure would
        // attach.
        TrackEvent(SdkEventName.frequent_login_popup);
    }

    void ShowCodeFailure(int titleId, int descId, Reason reason, Action? closed = null)
    {
        zviUiManager.Tip.SetData(ZVIText.Of(titleId), ZVIText.Of(descId), closed);
        Bus.Publish(V2V_TrackSdkEvent.CodeFailure(reason));
    }

    void OnLoggedIn(C2V_LoginSuccessEvent success)
    {
        zviUiManager.Success.SetState(success.processType);
        // The new login state is passed on before the success screen is called up.
        OnZVIStateChange(success.login, success.email, success.ZorvikId);
        zviUiManager.UIFSMFire(UICommands.LoginSuccessEvent);
    }

    void OnCloseAll(C2V_CloseAllUIEvent close)
    {
        zviUiManager.UIFSMFire(UICommands.GuildCloseAllUI);
        CallRefresh();
    }

    void OnHome(C2V_HomeEvent home)
    {
        zviUiManager.UIFSMFire(UICommands.GameShowHome);
        // Here the command goes first and the data follows. The usid comes from the game's account
        // and is null while there is no user.
        zviUiManager.Home.InitData(home.ZorvikId, home.email, AccountMgr.GetUsid(), home.Subscriptions);
    }

    void OnNotice(C2V_HandleNotifyEvent notice)
    {
        // A notice with the Ok code shows nothing, and its callback is not run here, since it is
        // only handed to the tip.
        if (notice.code != ZVICode.Ok)
            zviUiManager.Tip.SetData(notice.title, notice.desc, notice.callBack);
    }

    void OnCodeToMail(C2V_SendVerifyCodeByEmailEvent code)
    {
        zviUiManager.Redirection.SetData(code.receiveEmail, code.emailCode, code.playerEmail, code.receiveMessage);
        zviUiManager.Redirection.SetState(code.processType);
        // A refresh only replaces the data and state of the redirection screen. Other events also
        // fire the command that leads to it.
        if (!code.GetByRefresh)
            zviUiManager.UIFSMFire(UICommands.VerifyCantReceiveButton);
    }
}
