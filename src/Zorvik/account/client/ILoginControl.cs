using Zorvik.Account.Data;

namespace Zorvik.Account;

/// <summary>Runs one whole login, fall-backs included.</summary>
public interface ILoginControl
{
    void StartLogin(ZorvikAccountEvent<ZorvikAccountData> complete, LoginParams? loginParams);
}
