namespace Zorvik.Account;

/// <summary>The kinds of account. The numbers are stored in the saved login.</summary>
public enum AccountType
{
    none,
    deviceId,
    GameCenter,
    GooglePlay,
    ZorvikId,
}
