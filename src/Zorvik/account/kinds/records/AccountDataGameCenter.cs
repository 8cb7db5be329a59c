namespace Zorvik.Account.Data;

/// <summary>The Game Center player and the signature that proves them.</summary>
public sealed class AccountDataGameCenter() : ChannelDataBase(AccountType.GameCenter)
{
    public string? teamPlayerID;
    public string? gamePlayerID;
    public string? publicKeyURL;
    public string? signature;
    public string? salt;
    public string? timestamp;
    public int methodTag;

    public override object GetToken() => new Request(publicKeyURL, signature, salt, timestamp, methodTag);

    /// <summary>The verification body.</summary>
    public sealed record Request(
        string? publicKeyURL,
        string? signature,
        string? salt,
        string? timestamp,
        int methodTag
    );
}
