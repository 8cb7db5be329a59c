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
            throw new StartRefusal(ServerReasons.FolderHeld, [dataFolder], failure);
        }
    }
}
