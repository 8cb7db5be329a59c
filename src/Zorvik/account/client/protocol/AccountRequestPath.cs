using Zorvik.Tool.Http.Tool;

namespace Zorvik.Account;

/// <summary>A URL of the account service, as the settings name it now.</summary>
public sealed class AccountRequestPath(string path)
    : RequestPathObjectBase(ZorvikAccountManager.Instance.ServerUrl, path)
{
    public const string IdentityProviders = "v1/identityProviders/";

    /// <summary>The URL of a path, with the query key "action" when one is given.</summary>
    public static string UrlOf(string path, string? action = null)
    {
        var url = new AccountRequestPath(path);
        url.AddKeyword("action", action);
        return url.GetRequestUrl();
    }
}
