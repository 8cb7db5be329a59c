using Zorvik.Account.Data;
using Zorvik.Tool.Http.Tool;

namespace Zorvik.Account.Process;

/// <summary>Logs in with the account service.</summary>
public class ProcessSigToServer(ILogin account) : ProcessBase<LoginToServerResponse>
{
    protected string ProviderPath => AccountRequestPath.IdentityProviders + account.channelName;
    protected virtual string Url => AccountRequestPath.UrlOf(ProviderPath, action: "login");

    protected override void OnStart() =>
        AccountHttpManager.Instance.StartPost<Response<LoginToServerResponse>>(Url, account.GetRequest(), OnResponse);

    void OnResponse(Response<LoginToServerResponse>? reply, string? message, int transportCode)
    {
        var result = reply.CodeOr(transportCode);
        if (result != 0)
            OnEnd(result, reply?.data, reply.ErrorText(message, transportCode));
        else if (reply.SessionOf() is not { } session)
            OnEnd(AccountCodes.Failed, null, message);
        else
        {
            SdkGuard.Run(AccountLog.Tag, () => account.SetTokenData(session));
            OnEnd(0, session, message);
        }
    }
}
