namespace Zorvik.Business;

/// <summary>The SDK's log under the offer client's tag.</summary>
public static class IAPLog
{
    public const string LogTag = "ZorvikIAP";

    public static void Log(object? message) => ZorvikLog.Log(LogTag, message);

    public static void LogWarning(object? message) => ZorvikLog.LogWarning(LogTag, message);

    public static void LogError(object? message) => ZorvikLog.LogError(LogTag, message);

    public static void LogAssertion(object? message) => ZorvikLog.LogAssertion(LogTag, message);

    public static void LogFormat(string format, params object?[] args) => ZorvikLog.LogFormat(LogTag, format, args);

    public static void LogWarningFormat(string format, params object?[] args) =>
        ZorvikLog.LogWarningFormat(LogTag, format, args);

    public static void LogErrorFormat(string format, params object?[] args) =>
        ZorvikLog.LogErrorFormat(LogTag, format, args);

    public static void LogJson(object? value) => ZorvikLog.LogJson(LogTag, value);

    public static void LogException(string message, Exception exception) =>
        ZorvikLog.LogException(LogTag, message, exception);
}
