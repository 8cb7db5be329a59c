using Zorvik.Account.Data;
using Zorvik.Account.Process;
using Zorvik.Tool.Http;

namespace Zorvik.Account;

public sealed partial class ZorvikAccountManager
{
    ProcessAccountLogin? loginSender;
    bool useDefaultLoginOnFail;
    bool useZorvikId;
    Action<AccountSavedLoginData, AccountSavedLoginData>? _onZorvikAccountChanged;

    public void SetOnZorvikAccountChanged(Action<AccountSavedLoginData, AccountSavedLoginData>? callback) =>
        _onZorvikAccountChanged = callback;

    /// <summary>Starts a login, or joins the one under way, whose parameters then hold.</summary>
    public void Login(ZorvikAccountLoginEvent? callBack, LoginParams? loginParams = null)
    {
        // The combined code of a login that no account has tried would not fit in 32 bits.
        if (_channelAccount is null)
        {
            callBack?.Invoke(AccountCodes.Failed, NotSetUp);
            return;
        }
        if (loginSender is not null)
        {
            AccountLog.Log("Login is running.");
            loginSender.OnRequestCompleteEvent += callBack;
            return;
        }
        var login = loginSender = new ProcessAccountLogin(this, loginParams) { OnRequestCompleteEvent = callBack };
        login.OnDoneEvent += (code, _, message) => FinishLogin(login, code, message);
        login.Start();
    }

    public void StartLogin(ZorvikAccountEvent<ZorvikAccountData> complete, LoginParams? loginParams)
    {
        if (useZorvikId && (loginParams is not null || GetSavedLoginData().accountType == AccountType.ZorvikId))
            ZorvikIdLogin(complete, loginParams);
        else
            ChanelLogin(complete);
    }

    void ZorvikIdLogin(ZorvikAccountEvent<ZorvikAccountData> complete, LoginParams? loginParams)
    {
        var useFallback = loginParams?.UseFallback ?? true;
        AccountLog.Log(
            "#### ZorvikIdLogin useFallback:"
                + useFallback
                + (loginParams is null ? " withAuthCode: false" : $" loginMode: {loginParams.LoginMode}")
        );
        _zorvikIdAccount.SetLoginMode(
            loginParams is not null,
            loginParams?.PresetAuthCode,
            loginParams?.LoginMode ?? ZorvikAccount.LoginMode.Login
        );
        var before = GetSavedLoginData().DeepClone();
        Attempt(
            _zorvikIdAccount,
            "ZorvikIdAccount ",
            complete,
            (code, data, message) =>
            {
                LogFailure(
                    useFallback
                        ? "#### ZorvikIdLogin failed, fallback to ChanelLogin. code:"
                        : "#### ZorvikIdLogin failed, no fallback. code:",
                    code,
                    message
                );
                if (useFallback)
                    ChanelLogin(NoticingChangeOfUser(before, complete));
                else
                    complete(code, data, message);
            }
        );
    }

    void ChanelLogin(ZorvikAccountEvent<ZorvikAccountData> complete)
    {
        var channel =
            _channelAccount ?? throw new InvalidOperationException("The account client has not been initialised.");
        AccountLog.Log("#### ChanelLogin useFallback:" + useDefaultLoginOnFail);
        Attempt(
            channel,
            "CurAccount ",
            complete,
            (code, data, message) =>
            {
                var fallsBack = useDefaultLoginOnFail && channel != _deviceAccount;
                if (useDefaultLoginOnFail)
                    LogFailure(
                        fallsBack
                            ? "#### ChanelLogin failed, fallback to DefaultLogin. code:"
                            : "#### ChanelLogin failed, no fallback. code:",
                        code,
                        message
                    );
                if (fallsBack)
                    DefaultLogin(complete);
                else
                    complete(code, data, message);
            }
        );
    }

    void DefaultLogin(ZorvikAccountEvent<ZorvikAccountData> complete)
    {
        AccountLog.Log("Change Default device Login.");
        Attempt(_deviceAccount, "DefaultAccount ", complete, complete);
    }

    void Attempt(
        ZorvikAccountBase candidate,
        string role,
        ZorvikAccountEvent<ZorvikAccountData> onSuccess,
        ZorvikAccountEvent<ZorvikAccountData> onFailure
    )
    {
        _currentAccount = candidate;
        candidate.Login(
            (code, data, message) =>
            {
                if (code != 0)
                {
                    onFailure(code, data, message);
                    return;
                }
                AccountLog.Log(role + candidate.GetType().Name + " Login success.");
                OnLoginAccount(candidate);
                onSuccess(code, data, message);
            }
        );
    }

    ZorvikAccountEvent<ZorvikAccountData> NoticingChangeOfUser(
        AccountSavedLoginData before,
        ZorvikAccountEvent<ZorvikAccountData> complete
    ) =>
        (code, data, message) =>
        {
            var now = GetSavedLoginData();
            if (before.tokenData?.userId != now.tokenData?.userId)
                SdkGuard.Run(AccountLog.Tag, () => _onZorvikAccountChanged?.Invoke(before, now));
            complete(code, data, message);
        };

    void FinishLogin(ProcessAccountLogin login, int code, string? message)
    {
        loginSender = null;
        var result = _currentAccount?.statuCode ?? LoginResult.notLogedIn;
        SdkGuard.Each(
            AccountLog.Tag,
            login.OnRequestCompleteEvent,
            callBack => CallBackLogin(callBack, result, code, message)
        );
    }

    void CallBackLogin(ZorvikAccountLoginEvent callBack, LoginResult result, int code, string? message)
    {
        // The result alone will not do: it is still OK from an earlier login when a step has thrown.
        if (result != LoginResult.OK || code != 0)
        {
            var failure = AccountHelper.Failure(result, code, message);
            callBack(failure.Code, failure.Error);
            return;
        }
        ZorvikAccountEventDispatch.Send(ZorvikSDKEventKey.zorvikSDK_SetUserId, UserId);
        ZorvikAccountEventDispatch.Send(ZorvikSDKEventKey.zorvikSDK_LoginSuccess, account);
        callBack(0, null);
    }

    static void LogFailure(string what, int code, string? message) =>
        AccountLog.Log($"{what}{code} msg:{HttpErrorObject.ForLog(message)}");
}
