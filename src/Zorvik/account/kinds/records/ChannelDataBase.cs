namespace Zorvik.Account.Data;

/// <summary>What an account kind knows about its identity provider's player.</summary>
public class ChannelDataBase(AccountType type)
{
    public AccountType accountType = type;
    public string? playerID;
    public string? displayName;
    public string? email;

    /// <summary>How the last platform sign-in ended.</summary>
    public int statusCode;

    /// <summary>The verification body of a login request, or null when the kind has none.</summary>
    public virtual object? GetToken() => null;
}
