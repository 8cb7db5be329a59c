using Zorvik.Account.Data;
using Zorvik.Account.Process;
using Zorvik.Account.ThirdPartInterface;

namespace Zorvik.Account;

/// <summary>The account of the Google Play Games player.</summary>
public sealed class ZorvikAccount_GooglePlay() : ChannelAccount<AccountDataGooglePlay>("gms", new()), IGetToken
{
    const string AuthenticateError = "Authenticate Login error = {0}";

    static GMSInterface Bridge => GMSInterface.Instance;

    public override bool IsAuthenticate() => Bridge.IsAuthenticate();

    public override string? GetChannelPlayerId() => IsAuthenticate() ? Bridge.GetUserId() : null;

    public override RequestBase GetRequest() =>
        new LoginToServerRequest
        {
            verification = channelInfo.GetToken(),
            nickName = channelInfo.displayName,
            deviceId = GetDeviceId(),
            playerId = channelInfo.playerID,
        };

    public override void StartLoginProcess(ZorvikAccountEvent<ZorvikAccountData>? complete) =>
        base.StartLoginProcess(
            (code, data, message) =>
            {
                complete?.Invoke(code, data, message);
                AccountLog.Log("Login end.code =" + code);
            }
        );

    public override void StartLogin(ZorvikAccountEvent<AccountDataBase> complete)
    {
        AccountLog.Log(GetType().Name + ":StartLogin");
        if (!IsAuthenticate())
            Bridge.Authenticate(result => OnAuthenticated(result, complete));
        else if (channelInfo.isAuthCodeInvalid)
            Bridge.GetAnotherAuthCode(reAuthenticateIfNeeded: false, authCode => OnAnotherAuthCode(authCode, complete));
        else
            CompleteSignIn(Bridge.GetAuthCode(), complete, AuthenticateError);
    }

    public void GetToken(ZorvikAccountEvent<AccountDataToken> complete) => complete(0, null, null);

    protected override void InitChannel() => Bridge.InitGMS();

    protected override void OnLoggedIn() => TakePlatformPlayer();

    protected override IProcess GetChannelLoginProcess() => new ProcessSequen(new ProcessLogin(this));

    protected override IProcess GetSigStringProcess() => GetChannelLoginProcess();

    void OnAuthenticated(int result, ZorvikAccountEvent<AccountDataBase> complete)
    {
        if (result == 0)
        {
            CompleteSignIn(Bridge.GetAuthCode(), complete, "Login error = {0}");
            return;
        }
        var error = "Login failed. result = " + result;
        AccountLog.Log(error);
        complete(result, null, error);
    }

    void OnAnotherAuthCode(string? authCode, ZorvikAccountEvent<AccountDataBase> complete)
    {
        if (!string.IsNullOrEmpty(authCode))
        {
            CompleteSignIn(authCode, complete, AuthenticateError);
            return;
        }
        const string error = "GetAnotherAuthCode failed";
        complete(AccountCodes.NoAuthCode, null, error);
        AccountLog.LogErrorFormat(AuthenticateError, error);
    }

    void CompleteSignIn(string? authCode, ZorvikAccountEvent<AccountDataBase> complete, string failureFormat)
    {
        if (SdkGuard.Run(() => SetAccountData(authCode), e => AccountLog.LogErrorFormat(failureFormat, e)))
            complete(
                0,
                new AccountDataBase
                {
                    playerID = channelInfo.playerID,
                    displayName = channelInfo.displayName,
                    email = channelInfo.email,
                },
                null
            );
        else
            // A sign-in whose player cannot be read still ends, so that the login does not wait for ever.
            complete(AccountCodes.PlatformError, null, null);
    }

    void SetAccountData(string? authCode)
    {
        channelInfo.playerID = Bridge.GetUserId();
        channelInfo.displayName = Bridge.GetUserName();
        channelInfo.authCode = authCode;
        AccountLog.LogFormat(
            "Login success. userName:{0}, id={1}, email:{2}",
            channelInfo.displayName,
            channelInfo.playerID,
            channelInfo.email
        );
    }
}
