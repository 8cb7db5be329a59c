namespace Zorvik.Account.Data;

/// <summary>Ends the session of the saved login.</summary>
public sealed class LogoutRequest
{
    public string? deviceId;
    public string? accessToken;
    public string? refreshToken;
}
