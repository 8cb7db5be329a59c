namespace Vorlund.Client;

/// <summary>Somewhere that log entries go.</summary>
public interface ILogHandler
{
    void Write(LogEntry entry);

    /// <summary>Without arguments the text stands as it is: it may be JSON.</summary>
    sealed void LogFormat(LogLevel type, object? context, string format, params object?[] args) =>
        Write(new(type, args.Length == 0 ? format : VorUtil.Format(format, args)));

    sealed void LogException(Exception exception, object? context) =>
        Write(new(LogLevel.Exception, exception.ToString()));
}
