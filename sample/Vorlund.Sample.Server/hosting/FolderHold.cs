namespace Vorlund.Sample.Server;

/// <summary>
/// Keeps a second server off a state folder while this one runs, since both would write its database and gateway
/// file. A game holds its data folder through the server it starts.
/// </summary>
internal static class FolderHold
{
    const string LockFile = "lock";

    /// <summary>The hold lasts until the stream is disposed, or the process ends.</summary>
    /// <exception cref="IOException">Another server holds the folder.</exception>
    /// <param name="dataFolder">The folder as the user gave it, to name in a refusal.</param>
    public static FileStream Take(string folder, string dataFolder)
    {
        var path = Path.Combine(folder, LockFile);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException failure) when (!Directory.Exists(path) && !Failures.IsDiskFull(failure))
        {
            throw new StartRefusal(ServerReasons.FolderHeld, [dataFolder], failure);
        }
        catch (Exception failure) when (failure is UnauthorizedAccessException || Directory.Exists(path))
        {
            throw ServerFile.Refusal(path, failure);
        }
    }
}
