using Zorvik.Account.Data;
using Zorvik.Tool;

namespace Zorvik.Account;

/// <summary>Holds the device, channel and ZVI accounts, runs one login at a time and knows whose tokens count.</summary>
public sealed partial class ZorvikAccountManager : ZorvikMonoManager<ZorvikAccountManager>, ILoginControl
{
    public const string SDKVersion = "1.1.0";

    readonly PersistentDataManager _persistentDataManager = new();
    readonly ZorvikAccount_Default _deviceAccount = new();
    readonly ZorvikAccount_ZorvikId _zorvikIdAccount = new();
    ZorvikAccountBase? _channelAccount;

    /// <summary>The account of the attempt that is running, or ran last.</summary>
    ZorvikAccountBase? _currentAccount;

    /// <summary>The account that last logged in.</summary>
    ZorvikAccountBase? _account;
    bool inited;

    public AccountSetting? Setting { get; private set; }
    public string? ServerUrl => Setting?.serverUrl;
    public IZorvikAccount? account => _account;
    public ZorvikAccountData? accountData => _account?.accountData;

    /// <summary>Overrides <see cref="UserId"/> when not empty.</summary>
    public string? customUserId { get; set; }
    public string? UserId => string.IsNullOrEmpty(customUserId) ? accountData?.userId : customUserId;
    public bool isTrack { get; set; }

    public override void Init()
    {
        if (inited)
            return;
        inited = true;
        // A native sign-in layer addresses its replies to this name.
        SceneObject.Name = "ZorvikSDKLauncher";
        _deviceAccount.Init(_persistentDataManager);
        _zorvikIdAccount.Init(_persistentDataManager);
        _persistentDataManager.Load();
        ZorvikUpdateManager.AddUpdate(UpdateMgr);
    }

    public void Init(
        AccountSetting setting,
        ZorvikAccountBase channelAccount,
        bool useDefaultOnFail,
        bool useZorvikIdLogin
    )
    {
        if (Setting is not null)
            return;
        Setting = setting;
        useDefaultLoginOnFail = useDefaultOnFail;
        useZorvikId = useZorvikIdLogin;
        SetAccount(channelAccount);
        ZorvikAccountEventDispatch.Send(ZorvikAccountNotice.zorvikaccount_init);
    }

    public void SetAccount(ZorvikAccountBase channelAccount)
    {
        _channelAccount = _account = channelAccount;
        channelAccount.Init(_persistentDataManager);
    }

    public void OnLoginAccount(ZorvikAccountBase loggedIn) => _account = loggedIn;

    public AccountSavedLoginData GetSavedLoginData() => _persistentDataManager.Data;

    public void ClearSavedLoginData() => _persistentDataManager.Delete();

    public void Logout() => _currentAccount?.Logout();

    // Before the set-up there is no account. A login and these four then fail, so that no caller waits for ever.
    public bool GetAccessToken(ZorvikAccountErrorObjectEvent<string>? callBack)
    {
        if (_account is not null)
            return _account.GetAccessToken(callBack);
        callBack?.Invoke(AccountCodes.Failed, null, NotSetUp);
        return false;
    }

    /// <summary>
    /// Renews a token that a service refused. A sign-in under way ends the session that the token may have come under,
    /// and its tokens are the answer: the renewal waits for it, where renewing the old session's would be refused.
    /// </summary>
    public void RenewRefusedToken(string? refused, ZorvikAccountErrorObjectEvent<string>? callBack)
    {
        if (loginSender is { } login)
        {
            AccountLog.Log("A refused token waits for the sign-in under way.");
            login.OnRequestCompleteEvent += (_, _) => RenewRefusedToken(refused, callBack);
        }
        else if (_account is not null)
            _account.RenewRefusedToken(refused, callBack);
        else
            callBack?.Invoke(AccountCodes.Failed, null, NotSetUp);
    }

    public void RefreshToken(ZorvikAccountEvent<TokenData>? callBack)
    {
        if (_account is null)
            callBack?.Invoke(AccountCodes.Failed, null, null);
        else
            _account.RefreshAccessToken(callBack);
    }

    public void GetSignatureString(Action<string?>? complete)
    {
        if (_account is null)
            complete?.Invoke(null);
        else
            _account.GetSignatureString(complete);
    }

    public void SelectServer(SelectServerRequest request, ZorvikAccountEvent<SelectServerResponse>? complete) =>
        WithValidToken(complete, () => _account?.SelectServer(request, complete));

    public void BindingOtherAccount(string type, object? data, ZorvikAccountEvent<BindAccountResponse>? complete) =>
        WithValidToken(complete, () => _account?.BindingOtherAccount(type, data, complete));

    /// <summary>The entry through which a native sign-in layer delivers its replies.</summary>
    public void OnRecAccountMessage(string? json)
    {
        AccountLog.Log("OnRecAccountMessage");
        if (json is null || DataConvert.FromJson<RecMessageItem>(json) is not { } item)
            return;
        if (item is { eventName: { Length: > 0 } eventName, seqId: not RecMessageItem.NoSequence })
            SdkGuard.Run(
                () => _currentAccount?.OnReciveMessage(eventName, item.seqId, json),
                e => AccountLog.LogErrorFormat("OnRecAccountMessage error = {0}", e)
            );
        else
            AccountLog.LogFormat("[OnRecAccountMessage]:event:{0},sid{1}", item.eventName, item.seqId);
    }

    public void Track(string action, string? code, string? message)
    {
        if (isTrack)
            ZorvikTrackHelp.Instance.Track("ZorvikAccount", action, code, message);
    }

    static LoginError NotSetUp => new() { code = AccountCodes.Failed, result = LoginResult.notLogedIn };

    void UpdateMgr() => _channelAccount?.Update();

    void WithValidToken<T>(ZorvikAccountEvent<T>? complete, Action operation) =>
        GetAccessToken(
            (code, _, error) =>
            {
                if (code == 0)
                    operation();
                else
                    complete?.Invoke(code, default, error?.ToString());
            }
        );
}
