using Zorvik.Account.Data;
using Zorvik.Account.Process;
using Zorvik.Tool.Http;

namespace Zorvik.Account;

/// <summary>The base of every account kind: its data, its login sequence and its calls to the account service.</summary>
public abstract partial class ZorvikAccountBase : IZorvikAccount, IReciveMessage
{
    IPersistentDataManager? persistentData;

    static ZorvikAccountBase() => StaticState.OnReset(() => (deviceIdDelgate, _seqIndex) = (null, 1));

    /// <summary>When set, supplies the device id of every account.</summary>
    public static Func<string?>? deviceIdDelgate { get; set; }

    // One record for the account's life, filled in place by its logins and token refreshes.
    public ZorvikAccountData accountData { get; } = new();

    // Only the account's own login steps move it, to the result of the last attempt.
    public LoginResult statuCode { get; protected set; } = LoginResult.notLogedIn;

    protected IPersistentDataManager PersistentData =>
        persistentData ?? throw new InvalidOperationException("The account has not been initialised.");

    // Built on first use, since the steps come from the kind, whose constructor runs after this class's.
    protected ProcessSequen loginSequen => field ??= InitLoginProcess();
    ProcessSequen noSigCheckloginSequen => field ??= InitGetSigDataProcess();

    public void Init(IPersistentDataManager savedLogin)
    {
        if (persistentData is not null)
            return;
        persistentData = savedLogin;
        InitChannel();
    }

    public virtual void Login(ZorvikAccountEvent<ZorvikAccountData>? complete)
    {
        if (this is ILogin kind)
            kind.StartLoginProcess(complete);
        else
            complete?.Invoke(AccountCodes.Failed, null, null);
    }

    /// <summary>Calls back with null when the kind has no signature to give, as a ZVI account has none.</summary>
    public virtual void GetSignatureString(Action<string?>? complete) =>
        noSigCheckloginSequen.Start(() =>
            complete?.Invoke(
                noSigCheckloginSequen.code == 0 ? SdkGuard.Get(GetChannelJsonToken, AccountLog.LogError) : null
            )
        );

    public abstract string? GetChannelJsonToken();

    public abstract string? GetChannelPlayerId();

    public abstract bool IsAuthenticate();

    public virtual bool IsLoggedOn() =>
        IsAuthenticate() && !IsLoginTimeOut() && !string.IsNullOrEmpty(accountData.playerId);

    public virtual string? GetDeviceId() => deviceIdDelgate is null ? Device.UniqueId : deviceIdDelgate();

    // The service spells its path this way.
    public virtual void SelectServer(SelectServerRequest request, ZorvikAccountEvent<SelectServerResponse>? complete) =>
        PostAuthorised(
            "v1/severs/select",
            request,
            complete,
            session =>
            {
                // A success without tokens leaves the account and the saved login as they were, game user and all:
                // taking it would blank the tokens that still work and save a login that can never be refreshed.
                // The caller is still handed the reply.
                if (session.IsSession())
                    SetLoginData(PersistentData.Data.accountType, session);
            }
        );

    public virtual void BindingOtherAccount(
        string type,
        object? data,
        ZorvikAccountEvent<BindAccountResponse>? complete
    ) =>
        PostAuthorised(
            $"v1/users/{HttpManagerBase.EscapeURL(accountData.userId)}/bindings",
            new BindAccountRequest { type = type, data = data },
            complete,
            reply => SetBinding(reply?.bindings)
        );

    /// <summary>Forgets the saved login at once and tells the service. The data in memory stays as it is.</summary>
    public void Logout()
    {
        if (this is not ILogin kind)
            return;
        var saved = PersistentData.Data.tokenData;
        var request = new LogoutRequest
        {
            deviceId = GetDeviceId(),
            accessToken = saved?.accessToken,
            refreshToken = saved?.refreshToken,
        };
        AccountLog.Log("#### Delete persistent data.");
        PersistentData.Delete();
        var url = AccountRequestPath.UrlOf(AccountRequestPath.IdentityProviders + kind.channelName + "/logout");
        AccountHttpManager.Instance.StartPost<Response<LogoutResponse>>(
            url,
            request,
            (reply, _, _) =>
            {
                if (reply is { code: not 0 })
                    AccountLog.LogError($"Logout error: code = {reply.code}, msg = {reply.message}");
            }
        );
    }

    protected abstract void InitChannel();

    protected virtual IProcess? GetChannelLoginProcess() => null;

    protected virtual IProcess? GetSigToServerProcess() => this is ILogin kind ? new ProcessSigToServer(kind) : null;

    protected virtual IProcess? GetSigStringProcess() => null;

    /// <summary>Takes over a session and saves it as the login to remember.</summary>
    protected void SetLoginData(AccountType accountType, TokenData? response)
    {
        if (response is null)
            return;
        SetAccountToken(response);
        SetGameUserInfo(response.gameUser);
        SetBinding(response.bindings);
        accountData.userId = response.userId;
        accountData.loginCount = response.loginCount;
        accountData.loginDevices = response.loginDevices;
        accountData.deviceIdCount = response.deviceIdCount;
        PersistentData.Data.tokenData = response;
        PersistentData.Data.accountType = accountType;
        PersistentData.Save();
        AccountLog.Log("SetLoginData success.");
    }

    void SetGameUserInfo(GameUserData? gameUser)
    {
        if (gameUser is null)
            return;
        accountData.gameUser.accountId = gameUser.accountId;
        accountData.gameUser.serverId = gameUser.serverId;
        accountData.gameUser.userId = gameUser.userId;
        accountData.gameUser.customFields = gameUser.customFields;
        AccountLog.Log("SetGameUserInfo Update GameUserInfo.");
    }

    void SetBinding(Dictionary<string, Dictionary<string, object?>>? bindings)
    {
        foreach (var (type, details) in bindings ?? [])
            accountData.bindings[type] = details;
    }

    ProcessSequen InitLoginProcess()
    {
        var sequence = new ProcessSequen();
        AddLoginStep(sequence, GetChannelLoginProcess(), LoginResult.ChannelLoginFail);
        AddLoginStep(sequence, GetSigToServerProcess(), LoginResult.ServerFail);
        sequence.onComplete += _ => AccountLog.Log("Login process end.");
        return sequence;
    }

    void AddLoginStep(ProcessSequen sequence, IProcess? step, LoginResult onFailure)
    {
        if (step is null)
            return;
        // Subscribed before the sequence is, so that its callers already see the result.
        step.onComplete += ended => statuCode = ended.code == 0 ? statuCode : onFailure;
        sequence.Add(step);
    }

    ProcessSequen InitGetSigDataProcess()
    {
        var sequence = GetSigStringProcess() is { } step ? new ProcessSequen(step) : new ProcessSequen();
        sequence.onComplete += _ => AccountLog.Log("noSigChecklogin process end.");
        return sequence;
    }

    void PostAuthorised<T>(
        string path,
        object body,
        ZorvikAccountEvent<T>? complete,
        Action<T?> store,
        [System.Runtime.CompilerServices.CallerMemberName] string operation = ""
    )
    {
        var request = AccountHttpManager.Instance.StartPost<Response<T>>(
            AccountRequestPath.UrlOf(path),
            body,
            (reply, message, transportCode) =>
            {
                // An error page whose body reads as a success is still the error it is.
                if (reply is null || (reply.code == 0 && transportCode != 0))
                {
                    AccountLog.LogError($"{operation} response==null. error:{transportCode}");
                    complete?.Invoke(transportCode, default, message);
                    return;
                }
                if (reply.code == 0)
                    store(reply.data);
                else
                    AccountLog.LogError($"{operation} error:{reply.code}");
                complete?.Invoke(reply.code, reply.data, reply.message);
            }
        );
        request.SetHeader("Authorization", "Bearer " + accountData.accessToken);
    }
}
