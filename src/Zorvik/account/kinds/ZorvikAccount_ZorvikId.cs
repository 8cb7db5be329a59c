using Zorvik.Account.Data;
using Zorvik.Account.Process;

namespace Zorvik.Account;

/// <summary>The e-mail account. It logs in with a code from the ZVI screens, and later with the saved tokens.</summary>
public sealed class ZorvikAccount_ZorvikId() : ChannelAccount<AccountDataZorvikId>("zorvikid", new())
{
    bool _loginWithCode;
    string? _authCode;
    ZorvikAccount.LoginMode _loginType;

    ProcessAuthTokenToServer _processAuthTokenToServer => field ??= new ProcessAuthTokenToServer(this);

    public void SetLoginMode(bool withCode, string? authCode, ZorvikAccount.LoginMode mode)
    {
        _loginWithCode = withCode;
        _authCode = withCode ? authCode : null;
        _loginType = withCode ? mode : ZorvikAccount.LoginMode.Login;
        _processAuthTokenToServer.SetLoginMode(
            withCode ? ProcessAuthTokenToServer.WithCode : ProcessAuthTokenToServer.WithToken
        );
    }

    public override RequestBase GetRequest()
    {
        var request = _loginWithCode
            ? new LoginToServerWithCodeRequest
            {
                verification = new() { authCode = _authCode },
                loginType = _loginType.ToString().ToLowerInvariant(),
            }
            : new LoginToServerWithTokenRequest();
        request.deviceId = GetDeviceId();
        request.accessToken = PersistentData.Data.tokenData?.accessToken;
        request.refreshToken = PersistentData.Data.tokenData?.refreshToken;
        return request;
    }

    public override string GetChannelJsonToken() => throw NoPlatform();

    public override string GetChannelPlayerId() => throw NoPlatform();

    public override bool IsAuthenticate() => throw NoPlatform();

    public override void StartLogin(ZorvikAccountEvent<AccountDataBase> complete) => throw NoPlatform();

    protected override IProcess GetSigToServerProcess() => _processAuthTokenToServer;

    // Not supported rather than not yet written: a ZVI account signs in through our own service only, never a platform.
    static NotSupportedException NoPlatform() => new("A ZVI account has no platform sign-in.");
}
