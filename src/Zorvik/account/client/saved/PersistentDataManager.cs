using Zorvik.Account.Data;

namespace Zorvik.Account;

/// <summary>Keeps the saved login in a sealed file. A missing or damaged file counts as no login.</summary>
public sealed class PersistentDataManager : IPersistentDataManager
{
    public const string FileName = "_login.dat";

    public AccountSavedLoginData Data { get; private set; } = new();

    public void Load() => Data = SaveLoadManager.Load<AccountSavedLoginData>(FileName) ?? new();

    public void Save() => SaveLoadManager.Save(FileName, Data);

    public void Delete()
    {
        SaveLoadManager.Delete(FileName);
        Data = new();
    }
}
