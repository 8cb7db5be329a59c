namespace Zorvik.Account.Data;

/// <summary>Asks for a new access token.</summary>
public sealed class RefreshAccessTokenRequest
{
    public string? refreshToken;
}
