using Zorvik.Tool.Http;

namespace Zorvik.Account;

/// <summary>The account service's HTTP manager. Its clock decides when tokens have expired.</summary>
public sealed class AccountHttpManager : HttpManager<AccountHttpManager>
{
    public AccountHttpManager()
    {
        Tag = AccountLog.Tag;
        ServiceName = "The account service";
        dataConvert = new HttpDataJsonConvert(exactKeys: true);
        SetPublicHeader("SDKVersion", ZorvikAccountManager.SDKVersion);
    }
}
