namespace Vorlund.Client;

/// <summary>
/// The errors of a player's game, whose log is off, kept in a file of the data folder, so that a script's mistake or a
/// fault of the game leaves a trace. The file is made at a run's first error, and the console names it then.
/// </summary>
public sealed class ErrorLogFile
{
    public const string FileName = "errors.txt";

    // A run that finds the file larger starts it afresh, so that years of play keep it small.
    const long LargestKept = 1 << 20;

    // A fault in a callback of every frame would otherwise write until the disk is full.
    const int MostEntriesOfARun = 500;

    readonly Lock gate = new();
    LogFileWriter? file;
    LogHandler? handler;
    int written;
    bool cannotWrite;

    /// <summary>Where it is, whether or not an error has come yet.</summary>
    public static string PathIn(string dataFolder) => SafePath.Join(dataFolder, FileName);

    /// <summary>Takes an entry of the log; any thread may give it.</summary>
    public void Take(LogEntry entry)
    {
        if (entry.Level is not (LogLevel.Error or LogLevel.Exception))
            return;
        lock (gate)
        {
            if (cannotWrite || written > MostEntriesOfARun || (handler ??= Open()) is not { } open)
                return;
            open.Write(
                ++written > MostEntriesOfARun
                    ? new(
                        LogLevel.Error,
                        $"This run has met more than {MostEntriesOfARun} errors; the rest are not kept."
                    )
                    : entry
            );
        }
    }

    /// <summary>Lets go of the file.</summary>
    public void Close()
    {
        lock (gate)
        {
            file?.Close();
            (file, handler, cannotWrite) = (null, null, true);
        }
    }

    LogHandler? Open()
    {
        var path = PathIn(Folders.Data);
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > LargestKept })
                File.Delete(path);
            file = new LogFileWriter(FileName);
            Console.Error.WriteLine($"The game has met an error: it is written in {path}.");
            return new LogHandler(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            cannotWrite = true;
            Console.Error.WriteLine($"The game has met an error, and cannot write it in {path}: {failure.Message}");
            return null;
        }
    }
}
