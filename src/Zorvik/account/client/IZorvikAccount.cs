using Zorvik.Account.Data;

namespace Zorvik.Account;

/// <summary>An account of any kind, as the manager and the game see it.</summary>
public interface IZorvikAccount
{
    ZorvikAccountData accountData { get; }

    /// <summary>How the last login attempt ended.</summary>
    LoginResult statuCode { get; }

    void Login(ZorvikAccountEvent<ZorvikAccountData>? complete);

    void RefreshAccessToken(ZorvikAccountEvent<TokenData>? complete);

    /// <summary>Gives the login request as JSON with a fresh proof of the platform, or null.</summary>
    void GetSignatureString(Action<string?>? complete);

    string? GetChannelJsonToken();

    string? GetChannelPlayerId();

    bool IsLoginTimeOut();

    TimeOutType IsWillTimeOut();

    bool IsLoggedOn();

    bool IsAuthenticate();

    string? GetDeviceId();

    /// <summary>Delivers a valid token, after a refresh or a new login if need be. True when it was delivered at once.</summary>
    bool GetAccessToken(ZorvikAccountErrorObjectEvent<string>? callBack);

    /// <summary>Delivers a token in place of <paramref name="refused"/>, which a service refused.</summary>
    void RenewRefusedToken(string? refused, ZorvikAccountErrorObjectEvent<string>? callBack);

    void SelectServer(SelectServerRequest request, ZorvikAccountEvent<SelectServerResponse>? complete);

    void BindingOtherAccount(string type, object? data, ZorvikAccountEvent<BindAccountResponse>? complete);
}
