namespace Vorlund.Client;

/// <summary>A text file in the data folder that is complete up to its last line, even when the game is killed.</summary>
public sealed class LogFileWriter
{
    readonly StreamWriter logStreamWriter;

    public LogFileWriter(string fileName)
    {
        logFilePath = SafePath.Join(Folders.Data, fileName);
        logStreamWriter = new(new FileStream(logFilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
        {
            AutoFlush = true,
        };
    }

    public string logFilePath { get; }

    public void WriteLine(string text) => logStreamWriter.WriteLine(text);

    /// <summary>Every line is flushed as it is written.</summary>
    public void Flush() { }

    public void Close() => logStreamWriter.Close();
}
