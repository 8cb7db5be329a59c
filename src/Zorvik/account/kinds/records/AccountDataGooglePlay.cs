namespace Zorvik.Account.Data;

/// <summary>The Google Play Games player and the server auth code that proves them.</summary>
public sealed class AccountDataGooglePlay() : ChannelDataBase(AccountType.GooglePlay)
{
    public string? authCode;

    /// <summary>
    /// A login request has been built. Each code is good once, so every later sign-in fetches a new one, also after
    /// a request that went without a code because none had been fetched yet.
    /// </summary>
    public bool isAuthCodeInvalid;

    public override object GetToken()
    {
        isAuthCodeInvalid = true;
        return new Request(authCode);
    }

    /// <summary>The verification body.</summary>
    public sealed record Request(string? authCode);
}
