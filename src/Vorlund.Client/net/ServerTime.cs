namespace Vorlund.Client;

/// <summary>The server's time, and its end times as timer lengths.</summary>
internal static class ServerTime
{
    // A timer ends a little late, so that the refresh which it causes finds the change made.
    const int GraceSeconds = 3;

    /// <summary>
    /// The server's time as its last reply gave it, counted on since: a server whose clock differs from this
    /// machine's sets the days and their ends. Before any reply, the machine's.
    /// </summary>
    public static long Now =>
        UserData.Instance.GetTimer((int)ETimer.UTCTimer) is > 0 and var now ? (long)now : VorUtil.UnixTimeNow();

    public static long SecondsUntil(long unixTime) => unixTime - Now + GraceSeconds;
}
