/*
 * Passes the guild client's log calls on to ZorvikLog under one tag, and turns numeric texts into
 * numbers without throwing. The number readers share one generic Parse, which reports bad text
 * through the logger above it. Neither class holds any state.
 */
using System.Globalization;

namespace Zorvik.Guild;

/// <summary>The SDK's logger under the guild client's tag.</summary>
public static class GuildDLog
{
    public const string LogTag = "GuildSDK";

    public static void Log(object? message) => ZorvikLog.Log(LogTag, message);

    public static void LogWarning(object? message) => ZorvikLog.LogWarning(LogTag, message);

    public static void LogError(object? message) => ZorvikLog.LogError(LogTag, message);

    public static void LogAssertion(object? message) => ZorvikLog.LogAssertion(LogTag, message);

    public static void LogException(string message, Exception exception) =>
        ZorvikLog.LogException(LogTag, message, exception);

    public static void LogFormat(string format, params object?[] args) =>
        ZorvikLog.LogFormat(tag: LogTag, format: format, args: args);

    public static void LogWarningFormat(string format, params object?[] args) =>
        ZorvikLog.LogWarningFormat(tag: LogTag, format: format, args: args);

    public static void LogErrorFormat(string format, params object?[] args) =>
        ZorvikLog.LogErrorFormat(tag: LogTag, format: format, args: args);

    public static void LogJson(string key, object? value) => ZorvikLog.LogJson(LogTag, key, value);
}

/// <summary>Reads the numbers that the service sends as texts. What is no number is logged and reads as 0.</summary>
public static class ValueTool
{
    public static string FixedString(string? text) => text ?? "";

    public static long LongValue(string? text) => Parse<long>(text);

    public static int IntValue(string? text) => Parse<int>(text);

    public static float FloatValue(string? text) => Parse<float>(text);

    static T Parse<T>(string? text)
        where T : struct, IParsable<T>
    {
        // Null and empty text read as 0 without a log line; TryParse leaves value at 0 whenever it
        // fails. IntValue("3000000000") overflows, so it is logged and gives 0, while LongValue
        // reads it in full. The invariant culture makes "1.5" the same float on every device.
        if (!T.TryParse(text, CultureInfo.InvariantCulture, out var value) && !string.IsNullOrEmpty(text))
            GuildDLog.LogErrorFormat("Conver str to number! str = {0}", text);
        return value;
    }
}
