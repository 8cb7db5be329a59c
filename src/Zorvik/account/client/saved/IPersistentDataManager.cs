using Zorvik.Account.Data;

namespace Zorvik.Account;

/// <summary>Owns the saved login.</summary>
public interface IPersistentDataManager
{
    AccountSavedLoginData Data { get; }

    void Load();

    void Save();

    void Delete();
}
