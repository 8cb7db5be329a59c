using Zorvik.Account.Data;
using Zorvik.Tool.Http.Tool;

namespace Zorvik.Account.Process;

/// <summary>Trades the refresh token for new tokens.</summary>
public sealed class ProcessRefreshToken(ZorvikAccountBase account) : ProcessBase<TokenData>
{
    protected override void OnStart() =>
        AccountHttpManager.Instance.StartPost<Response<RefreshAccessTokenResponse>>(
            AccountRequestPath.UrlOf("v1/tokens", action: "refresh"),
            new RefreshAccessTokenRequest { refreshToken = account.accountData.refreshToken },
            OnResponse
        );

    void OnResponse(Response<RefreshAccessTokenResponse>? reply, string? message, int transportCode)
    {
        // Unlike a login, a refresh reports the HTTP status before the service's own code: an error page
        // whose body reads as code 0, as an empty one does, must not pass for new tokens.
        if (transportCode != 0)
            OnEnd(transportCode, null, message);
        else if (reply.SessionOf() is { } tokens)
            OnEnd(0, tokens, reply!.message);
        else
            OnEnd(reply.CodeOr(AccountCodes.Failed), null, reply.ErrorText(message, transportCode));
    }
}
