namespace Zorvik.Account.Data;

/// <summary>The session after a refresh.</summary>
public sealed class RefreshAccessTokenResponse : TokenData;
