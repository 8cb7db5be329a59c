using System.Security.Cryptography;
using System.Text;

namespace Zorvik.Tool;

/// <summary>Unix time stamps and MD5 text.</summary>
public static class DataUtile
{
    const long UnixEpochMilliseconds = 62_135_596_800_000;

    /// <summary>Unix milliseconds of the date's clock reading, whatever its time zone.</summary>
    public static long GetTimestamp(DateTime date) =>
        (date.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;

    /// <summary>Turns milliseconds since the year 1 into Unix milliseconds.</summary>
    public static long GetTimestamp(long milliseconds) => milliseconds - UnixEpochMilliseconds;

    public static DateTime NewDate(long unixMilliseconds) =>
        new(DateTime.UnixEpoch.Ticks + unixMilliseconds * TimeSpan.TicksPerMillisecond);

    public static string GetMD5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
