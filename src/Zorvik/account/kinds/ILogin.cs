using Zorvik.Account.Data;

namespace Zorvik.Account;

/// <summary>An account kind that can log in with the account service.</summary>
public interface ILogin
{
    ChannelDataBase channelData { get; }

    /// <summary>The identity provider's name in the service's paths.</summary>
    string channelName { get; }

    /// <summary>Runs the whole login sequence.</summary>
    void StartLoginProcess(ZorvikAccountEvent<ZorvikAccountData>? complete);

    /// <summary>Signs in with the platform.</summary>
    void StartLogin(ZorvikAccountEvent<AccountDataBase> complete);

    RequestBase GetRequest();

    void SetTokenData(TokenData tokenData);
}
