namespace Zorvik.Account.Data;

/// <summary>Logs a ZVI account in with the tokens of the saved login.</summary>
public class LoginToServerWithTokenRequest : RequestBase
{
    public string? accessToken;
    public string? refreshToken;
}
