/*
 * Forwards each call to ZorvikLog with a tag taken from the type argument, so callers never pass
 * one. The tag is the only state, and the calls need no set order.
 */
namespace Zorvik;

/// <summary>A logger whose tag is the name of the module <typeparamref name="T"/>.</summary>
public static class ZorvikModuleLog<T>
{
    /// <summary>
    /// A static field of a generic class exists once per type argument, so each T has its own tag,
    /// computed once. Name leaves out the namespace, so two classes of the same name log under the
    /// same tag.
    /// </summary>
    static readonly string LogTag = typeof(T).Name;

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
