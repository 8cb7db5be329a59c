namespace Zorvik.Account.Data;

/// <summary>The ZVI player and the authorisation code that proves them.</summary>
public sealed class AccountDataZorvikId() : ChannelDataBase(AccountType.ZorvikId)
{
    public string? authCode;

    public override object GetToken() => new Request(authCode);

    /// <summary>The verification body.</summary>
    public sealed record Request(string? authCode);
}
