namespace Zorvik.Account.Data;

/// <summary>A platform's signed proof of its player.</summary>
public sealed class AccountDataToken : DataBase
{
    public string? publicKeyURL;
    public string? signature;
    public string? salt;
    public string? timestamp;
    public int methodTag;
}
