namespace Vorlund.Client;

/// <summary>Turns the server's end times into timer lengths.</summary>
internal static class ServerTime
{
    // A timer ends a little late, so that the refresh which it causes finds the change made.
    const int GraceSeconds = 3;

    public static long SecondsUntil(long unixTime) => unixTime - VorUtil.UnixTimeNow() + GraceSeconds;
}
