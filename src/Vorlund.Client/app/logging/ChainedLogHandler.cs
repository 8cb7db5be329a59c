namespace Vorlund.Client;

/// <summary>Passes each entry to several handlers, first to last.</summary>
public sealed class ChainedLogHandler(params Action<LogEntry>[] logHandlers) : ILogHandler
{
    public void Write(LogEntry entry)
    {
        foreach (var handler in logHandlers)
            handler(entry);
    }
}
