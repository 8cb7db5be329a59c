namespace Vorlund.Engine;

/// <summary>One entry of the log. Only an exception has a stack trace.</summary>
public sealed record LogEntry(LogLevel Level, string Message, string StackTrace = "")
{
    public bool IsError => Level >= LogLevel.Error;

    public override string ToString() => $"[{Level}] {Message}\n{StackTrace}".TrimEnd();
}
