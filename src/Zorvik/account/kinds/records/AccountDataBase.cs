namespace Zorvik.Account.Data;

/// <summary>The player that a platform has signed in.</summary>
public sealed class AccountDataBase : DataBase
{
    public string? playerID;
    public string? displayName;
    public string? email;
    public string? teamPlayerID;
    public string? gamePlayerID;
}
