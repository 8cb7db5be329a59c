namespace Vorlund.Client;

/// <summary>The game's trace lines. They are silent on purpose; what a reader must see goes to the engine's log.</summary>
public static class VorLog
{
    public static void Log(object? message) { }

    public static void Log(string format, params object?[] param) { }

    public static void DebugLog(string format, params object?[] param) { }
}
