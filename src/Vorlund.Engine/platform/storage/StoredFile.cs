namespace Vorlund.Engine;

/// <summary>
/// Reads back what the game stored in its data folder. Another program may hold such a file open, or its rights may
/// have changed: a file that cannot be read then counts as one that was never stored, so that the caller falls back
/// to what it does without it instead of failing the step that wanted it.
/// </summary>
public static class StoredFile
{
    /// <summary>What <paramref name="read"/> makes of the file; null when the file is missing or cannot be read.</summary>
    public static T? Read<T>(string path, Func<string, T> read)
        where T : class
    {
        if (!File.Exists(path))
            return null;
        try
        {
            return read(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A stored file cannot be read and counts as missing: {failure.Message}");
            return null;
        }
    }

    /// <summary>Whether the file is there and can be opened for reading now.</summary>
    public static bool CanRead(string path) =>
        Read(
            path,
            path =>
            {
                using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                return path;
            }
        )
            is not null;
}
