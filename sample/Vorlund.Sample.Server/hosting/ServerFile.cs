namespace Vorlund.Sample.Server;

/// <summary>
/// The files that the server writes into its state folder as it starts: one it cannot write stops the start, in words
/// that name the file and what to do, as a read-only data folder does.
/// </summary>
internal static class ServerFile
{
    /// <summary>Runs the first write of the file at <paramref name="path"/>.</summary>
    /// <exception cref="StartRefusal">The file cannot be written, for another reason than a full disk.</exception>
    public static T Writing<T>(string path, Func<T> write)
    {
        try
        {
            return write();
        }
        catch (Exception failure) when (IsUnwritable(failure))
        {
            throw Refusal(path, failure);
        }
    }

    public static void Writing(string path, Action write) =>
        Writing(
            path,
            () =>
            {
                write();
                return 0;
            }
        );

    /// <summary>
    /// Writes the file beside its place and moves it there, so that a reader never meets half of it. A draft that
    /// cannot take the file's place is deleted, so that nothing of the failed write stays behind.
    /// </summary>
    public static void Replace(string path, Action<string> writeDraft)
    {
        var draft = $"{path}.draft";
        try
        {
            writeDraft(draft);
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            try
            {
                File.Delete(draft);
            }
            catch (Exception left) when (left is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    public static StartRefusal Refusal(string path, Exception failure) =>
        Directory.Exists(path)
            ? new(ServerReasons.FileIsFolder, [path], failure)
            : new(ServerReasons.FileUnwritable, [path], failure);

    static bool IsUnwritable(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException
        && failure is not StartRefusal
        && !Failures.IsDiskFull(failure);
}
