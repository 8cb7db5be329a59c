namespace ZorvikSdk.ZorvikId;

/// <summary>The service's result codes that the client tells apart.</summary>
public static class ZVICode
{
    public const int Ok = 0;

    /// <summary>The client's own code for a reply that did not come or makes no sense.</summary>
    public const int Unreadable = -1;
    public const int SendingLimit = 101401;
    public const int TooManyAttempts = 101402;
    public const int Busy = 101403;
    public const int UnknownAddress = 101602;
    public const int CodeExpired = 101604;
    public const int WrongCode = 101605;

    /// <summary>A code that a newer one has replaced: wrong too, but the player is to be told why.</summary>
    public const int ReplacedCode = 101606;

    /// <summary>
    /// A registration of an address that has an account already, told once its code is proven. The code stays good for
    /// a sign-in to that account.
    /// </summary>
    public const int RegisteredAlready = 101607;

    public static bool AsksForRefresh(int code) =>
        code is 101101 or 101102 or 101108 or 101109 or 101309 or UnknownAddress;
}
