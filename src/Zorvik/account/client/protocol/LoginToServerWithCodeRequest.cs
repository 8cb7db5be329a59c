namespace Zorvik.Account.Data;

/// <summary>Logs a ZVI account in, or binds it to the saved login, with an authorisation code.</summary>
public sealed class LoginToServerWithCodeRequest : LoginToServerWithTokenRequest
{
    public LoginToServerWithCodeValidationData? verification;

    /// <summary>"bind" or "login".</summary>
    public string? loginType;
}
