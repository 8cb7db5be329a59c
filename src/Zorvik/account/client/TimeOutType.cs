namespace Zorvik.Account;

/// <summary>Which of an account's tokens has expired, or is about to.</summary>
public enum TimeOutType
{
    normal,
    accessTimeOut,
    RefreshTimeOut,
}
