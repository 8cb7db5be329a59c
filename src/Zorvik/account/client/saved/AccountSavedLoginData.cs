namespace Zorvik.Account.Data;

/// <summary>The last successful login, as it is remembered across runs.</summary>
public sealed class AccountSavedLoginData
{
    public AccountType accountType;
    public TokenData? tokenData;

    /// <summary>The token record is shared: it is only ever replaced, never changed.</summary>
    public AccountSavedLoginData DeepClone() => new() { accountType = accountType, tokenData = tokenData };
}
