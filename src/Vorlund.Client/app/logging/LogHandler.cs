using System.Globalization;

namespace Vorlund.Client;

/// <summary>Writes each entry to a file, as a head line with its time and type, and then its text.</summary>
public sealed class LogHandler(LogFileWriter logFileWriter) : ILogHandler
{
    public LogHandler(string fileName)
        : this(new LogFileWriter(fileName)) { }

    public void Write(LogEntry entry)
    {
        var time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var type = entry.Level == LogLevel.Info ? "Log" : entry.Level.ToString();
        lock (logFileWriter)
        {
            logFileWriter.WriteLine($"[{time}] [{type}]");
            logFileWriter.WriteLine(entry.Message);
            if (entry.StackTrace.Length > 0)
                logFileWriter.WriteLine(entry.StackTrace);
        }
    }
}
