using Zorvik.Account.Data;

namespace Zorvik.Account;

/// <summary>An account kind whose platform gives a proof of the player in a step of its own.</summary>
public interface IGetToken
{
    void GetToken(ZorvikAccountEvent<AccountDataToken> complete);
}
