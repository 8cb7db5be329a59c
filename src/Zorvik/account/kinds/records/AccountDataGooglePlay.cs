namespace Zorvik.Account.Data;

/// <summary>The Google Play Games player and the server auth code that proves them.</summary>
public sealed class AccountDataGooglePlay() : ChannelDataBase(AccountType.GooglePlay)
{
    public string? authCode;

    /// <summary>A code has been sent. Each is good once, so every later sign-in fetches a new one.</summary>
    public bool isAuthCodeInvalid;

    public override object GetToken()
    {
        isAuthCodeInvalid |= !string.IsNullOrEmpty(authCode);
        return new Request(authCode);
    }

    /// <summary>The verification body.</summary>
    public sealed record Request(string? authCode);
}
