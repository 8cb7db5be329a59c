using Zorvik.Account.Data;
using Zorvik.Account.Process;

namespace Zorvik.Account;

public abstract partial class ZorvikAccountBase
{
    /// <summary>A token counts as expired this long before it is, so that it cannot run out on its way.</summary>
    const int ExpiryMarginSeconds = 60;

    ProcessRefreshToken refreshTokenProcess => field ??= new ProcessRefreshToken(this);

    static long Now => AccountHttpManager.Instance.UTCTime / TimeSpan.MillisecondsPerSecond + ExpiryMarginSeconds;

    public virtual bool IsLoginTimeOut() => accountData.refreshTokenExpiresAt < Now;

    public virtual TimeOutType IsWillTimeOut()
    {
        var now = Now;
        AccountLog.LogFormat(
            "refreshTokenExpiresAt = {0}, accessTokenExpiresAt = {1}, now = {2}",
            accountData.refreshTokenExpiresAt,
            accountData.accessTokenExpiresAt,
            now
        );
        if (accountData.refreshTokenExpiresAt < now)
            return TimeOutType.RefreshTimeOut;
        return accountData.accessTokenExpiresAt < now ? TimeOutType.accessTimeOut : TimeOutType.normal;
    }

    public virtual bool GetAccessToken(ZorvikAccountErrorObjectEvent<string>? callBack)
    {
        switch (IsWillTimeOut())
        {
            case TimeOutType.RefreshTimeOut:
                Login((code, data, message) => Deliver(callBack, statuCode, code, data?.accessToken, message));
                return false;
            case TimeOutType.accessTimeOut:
                RefreshAccessToken(
                    (code, data, message) =>
                        Deliver(callBack, LoginResult.refreshToken, code, data?.accessToken, message)
                );
                return false;
            default:
                Deliver(callBack, LoginResult.OK, 0, accountData.accessToken, null);
                return true;
        }
    }

    /// <summary>
    /// Delivers a token in place of one that a service refused. The refused token, while it is still the current one,
    /// is renewed at once whatever its expiry says here: the service's clock may have passed it where ours has not. A
    /// token that has been renewed already is not renewed again, so that clients refused together renew it once.
    /// </summary>
    public virtual void RenewRefusedToken(string? refused, ZorvikAccountErrorObjectEvent<string>? callBack)
    {
        if (refused != accountData.accessToken || IsLoginTimeOut())
            GetAccessToken(callBack);
        else
            RefreshAccessToken(
                (code, data, message) => Deliver(callBack, LoginResult.refreshToken, code, data?.accessToken, message)
            );
    }

    /// <summary>Refreshes the tokens in memory; the saved login is not rewritten. Joins a refresh under way.</summary>
    public virtual void RefreshAccessToken(ZorvikAccountEvent<TokenData>? complete) =>
        refreshTokenProcess.Start(
            (code, tokens, message) =>
            {
                SetAccountToken(tokens);
                complete?.Invoke(code, tokens, message);
            }
        );

    protected void SetAccountToken(TokenData? response)
    {
        if (response is null)
            return;
        accountData.accessToken = response.accessToken;
        accountData.accessTokenExpiresAt = response.accessTokenExpiresAt;
        accountData.refreshToken = response.refreshToken;
        accountData.refreshTokenExpiresAt = response.refreshTokenExpiresAt;
        AccountLog.Log("SetAccountToken Update Token.");
    }

    static void Deliver(
        ZorvikAccountErrorObjectEvent<string>? callBack,
        LoginResult result,
        int code,
        string? token,
        string? message
    )
    {
        var outcome =
            code == 0
                ? (Code: 0, Error: new LoginError { result = result })
                : AccountHelper.Failure(result, code, message);
        SdkGuard.Run(AccountLog.Tag, () => callBack?.Invoke(outcome.Code, token, outcome.Error));
    }
}
