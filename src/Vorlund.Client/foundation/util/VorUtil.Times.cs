/*
 * Turns seconds into display texts, converts dates between texts and Unix seconds, and measures
 * elapsed time. Date texts pass through ParseDate, which tries the listed formats. The clock texts
 * build on each other: ConvertTimeToAuto picks days or hours, and ConvertTimeToHour extends
 * ConvertTimeToHourMin. Elapsed time is kept in two static places, one stopwatch for the CheckTime
 * methods and a table of start stamps by key for SetDuration and GetDuration, so callers share
 * both.
 */
using System.Diagnostics;
using System.Globalization;

namespace Vorlund.Client;

public static partial class VorUtil
{
    const double Minute = 60;
    const double Hour = 60 * Minute;
    const double Day = 24 * Hour;
    /// <summary>
    /// A float, so that dividing whole milliseconds by it keeps the fraction: 1500 gives 1.5.
    /// </summary>
    const float MillisecondsPerSecond = 1000;

    // Tried in this order; "yyyy-MM-dd HH:mm:ss" stands once, as a second try of it could match nothing new.
    static readonly string[] formats =
    [
        "yyyy-MM-ddTHH:mm:ssZ",
        "yyyy/MM/dd HH:mm:ss",
        "yyyy-MM-dd HH:mm:ss",
        "yyyy/MM/ddTHH:mm:ss",
        "yyyy-MM-ddTHH:mm:ss",
        "yyyy-MM-ddTHH:mm:ss.fffZ",
        "yyyy/MM/ddTHH:mm:ss.fff",
        "yyyy-MM-ddTHH:mm:ss.fff",
        "yyyy/MM/dd HH:mm:ss.fff",
        "yyyy-MM-dd HH:mm:ss.fff",
        "yyyyMMddTHHmmssZ",
        "yyyyMMddTHHmmss",
        "yyyyMMddHHmmss",
        "yyyyMMdd",
        "yyyy-M-d H:m:s",
        "yyyy-MM-dd H:mm:ss",
        "yyyy/M/d/H:m:s",
        "yyyy/MM/dd/H:mm:ss",
        "yyyy/MM/dd/HH:mm:ss",
    ];

    static readonly Stopwatch sw = new();
    /// <summary>
    /// Start stamps in milliseconds by key; Reset empties the table.
    /// </summary>
    static readonly Dictionary<string, int> duration_data = [];

    public static long UnixTimeNow() => UnixSeconds(Time.UtcNow);

    /// <summary>The local date and time of a count of seconds since 1970.</summary>
    public static DateTime ConvertTimeToDateTime(long utc_time) =>
        DateTime.UnixEpoch.AddSeconds(utc_time).ToLocalTime();

    /// <summary>
    /// A text that fits none of the formats comes back unchanged.
    /// </summary>
    public static string ConvertDateToFormat(string dateString, string format) =>
        ParseDate(dateString)?.ToString(format) ?? dateString;

    /// <summary>
    /// ToUniversalTime takes a date without a zone mark as local time, so the result then depends
    /// on the machine's time zone. Null or unreadable text gives 0.
    /// </summary>
    public static double ConvertStringToUtcTime(string? dateString) =>
        ParseDate(dateString) is { } date ? UnixSeconds(date.ToUniversalTime()) : 0;

    /// <summary>
    /// Days appear from 172800 seconds on; below that the hours simply run past 24, so 90000
    /// seconds read 25:00:00.
    /// </summary>
    public static string ConvertTimeToAuto(double seconds) =>
        seconds >= 2 * Day ? ConvertTimeToDay(seconds) : ConvertTimeToHour(seconds);

    public static string ConvertTimeToDay(double seconds) => Lang.Trans("ui_time_format_day", Whole(seconds / Day));

    public static string ConvertTimeToHour(double seconds) =>
        $"{ConvertTimeToHourMin(seconds)}:{Whole(seconds % Minute):00}";

    public static string ConvertTimeToHourMin(double seconds) =>
        $"{Whole(seconds / Hour):00}:{Whole(seconds % Hour / Minute):00}";

    /// <summary>
    /// Minutes do not wrap into hours: 3600 seconds read 60:00.
    /// </summary>
    public static string ConvertTimeToMin(double seconds) =>
        $"{Whole(seconds / Minute):00}:{Whole(seconds % Minute):00}";

    public static string ConvertTimeToMilliSecond(double seconds)
    {
        var whole = Math.Truncate(seconds);
        // The format does the rounding, which is why the carry below is tested on the text.
        var hundredths = $"{(seconds - whole) * 100:00}";

        // Hundredths that round up to a whole second carry into it, so that 1.996 reads 00:00:02.00 and not 01.100.
        return hundredths == "100" ? $"{ConvertTimeToHour(whole + 1)}.00" : $"{ConvertTimeToHour(whole)}.{hundredths}";
    }

    /// <summary>
    /// Only the largest unit that fits is shown, so 7200 seconds pass 2 to the hour text. Below a
    /// minute the seconds go in as they are, fraction included.
    /// </summary>
    public static string ConvertTimeToShort(double seconds) =>
        seconds switch
        {
            >= Hour => Lang.Trans("time_ui_1", Whole(seconds / Hour)),
            >= Minute => Lang.Trans("time_ui_2", Whole(seconds / Minute)),
            _ => Lang.Trans("time_ui_3", seconds),
        };

    /// <summary>How long ago. The counts go in as texts, so that a Korean particle can follow them.</summary>
    public static string ConvertTimeToBefore(double seconds) =>
        seconds switch
        {
            >= Day => Lang.Trans("time_notice_4", $"{Whole(seconds / Day)}"),
            >= Hour => Lang.Trans("time_notice_3", $"{Whole(seconds / Hour)}"),
            >= Minute => Lang.Trans("time_notice_2", $"{Whole(seconds / Minute)}"),
            _ => Lang.Trans("time_notice_1", seconds),
        };

    /// <summary>
    /// Uses the same limits as ConvertTimeToBefore, but passes the counts as numbers.
    /// </summary>
    public static string ConvertTimeToAfter(double seconds) =>
        seconds switch
        {
            >= Day => Lang.Trans("time_notice_8", Whole(seconds / Day)),
            >= Hour => Lang.Trans("time_notice_7", Whole(seconds / Hour)),
            >= Minute => Lang.Trans("time_notice_6", Whole(seconds / Minute)),
            _ => Lang.Trans("time_notice_5", seconds),
        };

    public static void CheckTimeStart() => sw.Restart();

    /// <summary>The seconds on the shared stopwatch, which runs on.</summary>
    public static float GetCheckTimeStop()
    {
        // Start leaves a running watch alone. On one that never ran it begins the count, so a
        // first call without CheckTimeStart gives about 0.
        sw.Start();
        return sw.ElapsedMilliseconds / MillisecondsPerSecond;
    }

    public static void CheckTimeStop(string? logKey = "", bool reset = false)
    {
        // The time is logged before any restart, so calls with reset each report the time since
        // the previous one.
        VorLog.Log($"{(string.IsNullOrEmpty(logKey) ? "CheckTime" : logKey)} : {GetCheckTimeStop()}초");
        if (reset)
            CheckTimeStart();
    }

    /// <summary>
    /// A second call with the same key overwrites the stamp and starts that measurement again.
    /// </summary>
    public static void SetDuration(string key) => duration_data[key] = Environment.TickCount;

    /// <summary>The seconds since <see cref="SetDuration"/> of this key, or 0.</summary>
    public static float GetDuration(string key) =>
        duration_data.TryGetValue(key, out var stamp) ? (Environment.TickCount - stamp) / MillisecondsPerSecond : 0;

    static int Whole(double count) => Numeric.ToInt(count);

    /// <summary>
    /// The subtraction ignores the kind of the date, so callers must pass UTC. The cast drops
    /// fractions of a second.
    /// </summary>
    static long UnixSeconds(DateTime utc) => (long)(utc - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// The whole text must match one format exactly. Null fails like any other unreadable text and
    /// gives null.
    /// </summary>
    static DateTime? ParseDate(string? text) =>
        DateTime.TryParseExact(text, formats, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : null;
}
