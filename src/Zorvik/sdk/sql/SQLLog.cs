using System.Globalization;
using EngineLog = Vorlund.Engine.Log;

namespace Zorvik.SQL;

/// <summary>The mapper's log: tagged lines in the engine's log.</summary>
public static class SQLLog
{
    public const string LogTag = "SQL";

    public static void Log(object? message) => EngineLog.Info($"[{LogTag}] {message}");

    public static void LogWarning(object? message) => EngineLog.Warning($"[{LogTag}] {message}");

    public static void LogError(object? message) => EngineLog.Error($"[{LogTag}] {message}");

    /// <summary>Writes nothing, as with the SDK's logger.</summary>
    public static void LogAssertion(object? message) { }

    public static void LogFormat(string format, params object?[] args) => Log(Fill(format, args));

    public static void LogWarningFormat(string format, params object?[] args) => LogWarning(Fill(format, args));

    public static void LogErrorFormat(string format, params object?[] args) => LogError(Fill(format, args));

    static string Fill(string format, object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
