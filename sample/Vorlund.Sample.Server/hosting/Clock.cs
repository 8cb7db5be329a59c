using System.Globalization;

namespace Vorlund.Sample.Server;

/// <summary>The server's time.</summary>
internal static class Clock
{
    public static long UnixSeconds => DateTimeOffset.UtcNow.ToUnixTimeSeconds();
    public static long UnixMilliseconds => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>A time in Unix seconds as ISO 8601 text.</summary>
    public static string Text(long unixSeconds) =>
        DateTimeOffset
            .FromUnixTimeSeconds(unixSeconds)
            .ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
}
