namespace Vorlund.Engine;

/// <summary>The engine's log. Any thread may write to it; listeners run on the writer's thread.</summary>
public static class Log
{
    /// <summary>While false, entries reach <see cref="Attempted"/> alone.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Where entries go: standard error, unless it is replaced.</summary>
    public static Action<LogEntry> Handler { get; set; } = WriteToConsole;

    /// <summary>Raised after the handler, for each entry written while the log is on.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Raised for every entry, also while the log is off, and not cleared by a new host. Tests listen here.</summary>
    public static event Action<LogEntry>? Attempted;

    public static void Info(object? message) => Write(new(LogLevel.Info, $"{message}"));

    public static void Warning(object? message) => Write(new(LogLevel.Warning, $"{message}"));

    public static void Error(object? message) => Write(new(LogLevel.Error, $"{message}"));

    public static void Exception(Exception exception)
    {
        var cause = exception.InnerException is { } inner ? $"\nCaused by {inner}" : "";
        Write(
            new(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace + cause)
        );
    }

    public static void Write(LogEntry entry)
    {
        Attempted?.Invoke(entry);
        if (!Enabled)
            return;
        Handler(entry);
        Written?.Invoke(entry);
    }

    internal static void Reset()
    {
        Enabled = true;
        Handler = WriteToConsole;
        Written = null;
    }

    static void WriteToConsole(LogEntry entry) => Console.Error.WriteLine(entry);
}
