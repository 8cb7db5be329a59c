namespace Zorvik.Account;

/// <summary>The events that only the account client raises.</summary>
public static class ZorvikAccountNotice
{
    public const string zorvikaccount_init = "zorvikaccount_init";
}
