namespace Vorlund.Engine;

/// <summary>The two folders that a game lives in, as full paths without a closing separator.</summary>
public static class Folders
{
    /// <summary>The writable folder: saves, downloads and logs.</summary>
    public static string Data { get; private set; } = "";

    /// <summary>The read-only folder of packaged content.</summary>
    public static string Content { get; private set; } = "";

    /// <summary>
    /// Moves into the given folders, and forgets all that was read from the ones before. A game has its data folder
    /// to itself, so the drafts in it are those of a run that was killed while it wrote.
    /// </summary>
    public static void Open(string data, string content)
    {
        Data = Path.TrimEndingDirectorySeparator(Path.GetFullPath(data));
        Content = Path.TrimEndingDirectorySeparator(Path.GetFullPath(content));
        Directory.CreateDirectory(Data);
        FileDraft.RemoveLeftovers(Data);
        Preferences.Load();
        Device.Reset();
        KeyStore.Current = new FileKeyStore(Path.Combine(Data, "keys"));
    }
}
