/*
 * Writes tagged lines to the engine's log when their level reaches a threshold. The public methods
 * only choose level and tag; they pass through OutputString or OutputFormatString, which check the
 * threshold before making any text, and then through OutputLog, which adds the prefix. A failure
 * while making the text is caught and written straight to the engine's log, so a bad message does
 * not break its caller.
 */
using System.Globalization;
using EngineLog = Vorlund.Engine.Log;

namespace Zorvik;

/// <summary>The SDK's one logger: tagged lines with a threshold, written to the engine's log.</summary>
public static class ZorvikLog
{
    public const string LogTag = "ZorvikLog";

    /// <summary>
    /// Puts the threshold back to its lowest level on a reset, since a static value would otherwise
    /// keep what was last set.
    /// </summary>
    static ZorvikLog() => StaticState.OnReset(() => MinLogType = DLogType.Log);

    /// <summary>The lowest level that is written.</summary>
    public static DLogType MinLogType { get; set; } = DLogType.Log;

    /// <summary>
    /// Levels compare by number: with the threshold at Warning (2), Log (1) is held back and Error
    /// (3) passes. NoLog (999) stops them all.
    /// </summary>
    public static bool IsShow(DLogType level) => EngineLog.Enabled && level >= MinLogType;

    public static void Log(object? message) => Log(null, message);

    public static void Log(string? tag, object? message) => OutputString(DLogType.Log, tag, message);

    public static void LogWarning(object? message) => LogWarning(null, message);

    public static void LogWarning(string? tag, object? message) => OutputString(DLogType.Warning, tag, message);

    public static void LogError(object? message) => LogError(null, message);

    public static void LogError(string? tag, object? message) => OutputString(DLogType.Error, tag, message);

    public static void LogAssertion(object? message) => LogAssertion(null, message);

    public static void LogAssertion(string? tag, object? message) => OutputString(DLogType.Assert, tag, message);

    /// <remarks>A text as first argument selects the tagged overload: pass <c>[text]</c> instead.</remarks>
    public static void LogFormat(string format, params object?[] args) =>
        OutputFormatString(DLogType.Log, null, format, args);

    public static void LogFormat(string? tag, string format, params object?[] args) =>
        OutputFormatString(DLogType.Log, tag, format, args);

    /// <summary>
    /// With a text as first argument the tagged overload wins here too: ("{0} left", "x") makes
    /// "{0} left" the tag and "x" the format.
    /// </summary>
    public static void LogWarningFormat(string format, params object?[] args) =>
        OutputFormatString(DLogType.Warning, null, format, args);

    public static void LogWarningFormat(string? tag, string format, params object?[] args) =>
        OutputFormatString(DLogType.Warning, tag, format, args);

    public static void LogErrorFormat(string format, params object?[] args) =>
        OutputFormatString(DLogType.Error, null, format, args);

    public static void LogErrorFormat(string? tag, string format, params object?[] args) =>
        OutputFormatString(DLogType.Error, tag, format, args);

    public static void LogJson(object? value) => LogJson(null, value);

    public static void LogJson(string? tag, object? value)
    {
        // A null writes nothing here, whereas Log writes "Null" for it. Checking the level first
        // spares the cost of serializing.
        if (value is null || !IsShow(DLogType.Log))
            return;
        try
        {
            // ToJson logs its own failure and returns null, so a value that cannot be serialized
            // gives an error line followed by "Null".
            Log(tag, DataConvert.ToJson(value));
        }
        catch (Exception e)
        {
            LogError(tag, "LogJsonError:" + e);
        }
    }

    public static void LogJson(string? tag, string key, object? value)
    {
        // Checked here as well, so that the joined tag is not built for a line that will not be
        // written.
        if (IsShow(DLogType.Log))
            LogJson($"{tag}[{key}]", value);
    }

    public static void LogException(string? tag, string message, Exception exception)
    {
        // The two lines have different levels: with the threshold at Warning or Error, the message
        // is left out and only the exception appears.
        Log(tag, message);
        // The exception is an argument, not part of the format, so braces in its text are not read
        // as placeholders.
        LogErrorFormat(tag, "[Exception]{0}", exception);
    }

    static void OutputString(DLogType level, string? tag, object? message)
    {
        if (!IsShow(level))
            return;
        try
        {
            OutputLog(level, tag, message is null ? "Null" : message.ToString());
        }
        catch (Exception e)
        {
            // The message's own text form is what failed, so only its type can be named.
            EngineLog.Error($"{message?.GetType()} {e}");
        }
    }

    static void OutputFormatString(DLogType level, string? tag, string format, object?[] args)
    {
        if (!IsShow(level))
            return;
        try
        {
            // The invariant culture keeps numbers alike on every device: 1.5 is never written as
            // 1,5.
            OutputLog(level, tag, string.Format(CultureInfo.InvariantCulture, format, args));
        }
        catch (Exception e)
        {
            // Reached, for example, when the format asks for {1} but only one argument came; the
            // raw format is then written with the failure.
            EngineLog.Error($"{format} {e}");
        }
    }

    static void OutputLog(DLogType level, string? tag, string? message)
    {
        // Tag "Event" and message "ready" give "[ZorvikLog][Event]: ready "; without a tag the
        // second bracket is left out.
        var line = string.IsNullOrEmpty(tag) ? $"[{LogTag}]: {message} " : $"[{LogTag}][{tag}]: {message} ";
        switch (level)
        {
            case DLogType.Log:
                EngineLog.Info(line);
                break;
            case DLogType.Warning:
                EngineLog.Warning(line);
                break;
            case DLogType.Error:
                EngineLog.Error(line);
                break;
        }
    }
}
