namespace Zorvik.Account;

/// <summary>The failure codes that the account client makes itself.</summary>
internal static class AccountCodes
{
    /// <summary>Also the code of a step that is still running.</summary>
    public const int Failed = -1;
    public const int PlatformRefused = 1;
    public const int PlatformError = 2;
    public const int TimedOut = 7;
    public const int NoAuthCode = 53;
}
