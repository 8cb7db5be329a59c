namespace Vorlund.Sample.Server;

/// <summary>Keeps a second server off a state folder while this one runs, since both would write its database and gateway file.</summary>
internal static class FolderHold
{
    const string LockFile = "lock";

    /// <summary>The hold lasts until the stream is disposed, or the process ends.</summary>
    /// <exception cref="IOException">Another server holds the folder.</exception>
    public static FileStream Take(string folder)
    {
        try
        {
            return new FileStream(
                Path.Combine(folder, LockFile),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None
            );
        }
        catch (IOException failure)
        {
            throw new IOException($"Another local server is running on {folder}. Stop it first.", failure);
        }
    }
}
