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
        // Unlike a login, a refresh reports the HTTP status before the service's own code.
        if (transportCode != 0)
            OnEnd(transportCode, null, message);
        else if (reply is { code: 0, data: { accessToken.Length: > 0 } tokens })
            OnEnd(0, tokens, reply.message);
        // A success without tokens, or without the access token among them, would hand its callers no token.
        else
            OnEnd(reply.CodeOr(AccountCodes.Failed), null, message);
    }
}
