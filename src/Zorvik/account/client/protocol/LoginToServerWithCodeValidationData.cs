namespace Zorvik.Account.Data;

/// <summary>The authorisation code that the ZVI service issued.</summary>
public sealed class LoginToServerWithCodeValidationData
{
    public string? authCode;
}
