/*
 * Hands each message on unchanged to ZorvikLog under one shared tag, so callers must take secrets
 * out first, as LoginError.ForLog does with the raw reply.
 */
namespace Zorvik.Account;

/// <summary>The account client's log. No token, code or request body may be written to it.</summary>
public static class AccountLog
{
    public const string Tag = "AccountSDK";

    public static void Log(object? message) => ZorvikLog.Log(Tag, message);

    public static void LogWarning(object? message) => ZorvikLog.LogWarning(Tag, message);

    public static void LogError(object? message) => ZorvikLog.LogError(Tag, message);

    public static void LogAssertion(object? message) => ZorvikLog.LogAssertion(Tag, message);

    public static void LogException(string message, Exception exception) =>
        ZorvikLog.LogException(Tag, message, exception);

    /// <summary>
    /// An object array passed alone as args becomes the whole argument list, not one argument.
    /// </summary>
    public static void LogFormat(string format, params object?[] args) => ZorvikLog.LogFormat(Tag, format, args);

    public static void LogWarningFormat(string format, params object?[] args) =>
        ZorvikLog.LogWarningFormat(Tag, format, args);

    public static void LogErrorFormat(string format, params object?[] args) =>
        ZorvikLog.LogErrorFormat(Tag, format, args);

    /// <summary>
    /// The value goes on whole: a LoginError given here still carries its error's responseJson,
    /// which ForLog would clear.
    /// </summary>
    public static void LogJson(string key, object? value) => ZorvikLog.LogJson(Tag, key, value);
}
