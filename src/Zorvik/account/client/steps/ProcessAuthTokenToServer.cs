namespace Zorvik.Account.Process;

/// <summary>Logs a ZVI account in with the account service, by code or by saved token.</summary>
public sealed class ProcessAuthTokenToServer(ILogin account) : ProcessSigToServer(account)
{
    public const string WithCode = "loginWithCode";
    public const string WithToken = "loginWithToken";

    string _loginMode = WithToken;

    protected override string Url => AccountRequestPath.UrlOf($"{ProviderPath}/{_loginMode}");

    public void SetLoginMode(string loginMode) => _loginMode = loginMode;
}
