namespace Vorlund.Client;

/// <summary>
/// A text file in the data folder that is complete up to its last line, even when the game is killed. A line that
/// cannot be written, as on a full disk, is lost rather than thrown into whatever logged it, and the file says how
/// many were lost once it can be written again.
/// </summary>
public sealed class LogFileWriter
{
    readonly StreamWriter logStreamWriter;
    int linesLost;

    public LogFileWriter(string fileName)
    {
        logFilePath = SafePath.Join(Folders.Data, fileName);
        // Unbuffered, so that a line that could not be written is not kept to come out later in the middle of another.
        logStreamWriter = new(
            new FileStream(logFilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0)
        )
        {
            AutoFlush = true,
        };
    }

    public string logFilePath { get; }

    public void WriteLine(string text)
    {
        if (linesLost > 0 && TryWrite($"[{linesLost} lines of the log could not be written here.]"))
            linesLost = 0;
        if (linesLost > 0 || !TryWrite(text))
            linesLost++;
    }

    /// <summary>Every line is flushed as it is written.</summary>
    public void Flush() { }

    public void Close() => logStreamWriter.Close();

    bool TryWrite(string line)
    {
        try
        {
            logStreamWriter.WriteLine(line);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
