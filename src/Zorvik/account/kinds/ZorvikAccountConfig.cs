namespace Zorvik.Account;

/// <summary>The account client's packaged configuration.</summary>
public sealed class ZorvikAccountConfig
{
    public string? url;
    public string? netVersion;

    /// <summary>One of the <see cref="ZorvikAccountInitializer.AccountType"/> texts.</summary>
    public string? accountType;
}
