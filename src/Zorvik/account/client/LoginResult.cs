namespace Zorvik.Account;

/// <summary>Where a login failed. The numbers are part of the combined error code.</summary>
public enum LoginResult
{
    OK = 0,
    ChannelLoginFail = 1,
    GetChannelTokenFail = 2,
    ServerFail = 3,
    refreshToken = 4,
    notLogedIn = 99,
}
