namespace Vorlund.Client;

public sealed partial class DataMgr
{
    const string Extension = ".csv";

    readonly Dictionary<string, string> _loadListInfo = [];

    public void ClearLoadData()
    {
        _loadListInfo.Clear();
        queuedDownloads.Clear();
    }

    public void AddLoadData(string fileName, string fileData) => _loadListInfo[fileName] = fileData;

    void AddDownloaded(string fileName, string fileData)
    {
        AddLoadData(fileName, fileData);
        queuedDownloads.Add(fileName);
    }

    /// <summary>
    /// Queues every table, in place of what was queued. A download that cannot be read gives way to the packaged table.
    /// </summary>
    public void AddLoadDataAll(Action? callback)
    {
        ClearLoadData();
        foreach (var path in Downloads("*" + Extension, SearchOption.AllDirectories))
            if (ReadDownload(path) is { } text && !_loadListInfo.ContainsKey(TableNameOf(path)))
                AddDownloaded(TableNameOf(path), text);
        ReadStreamingFolder.GetCsvFiles(paths => QueuePackaged(paths, callback));
    }

    /// <summary>Also queues the tables whose path contains <paramref name="fileKey"/>. A key left out matches none.</summary>
    public void AddLoadContainsData(string? fileKey, Action? callback)
    {
        // The data folder's own path is the player's choice, and must not make every table match.
        bool Matches(string path) => fileKey != null && path.Contains(fileKey, StringComparison.Ordinal);
        foreach (
            var path in Downloads("*", SearchOption.TopDirectoryOnly)
                .Where(path => Matches(Path.GetRelativePath(Folders.Data, path)))
        )
            if (ReadDownload(path) is { } text)
                AddDownloaded(Path.GetFileName(path).Replace(Extension, ""), text);
        ReadStreamingFolder.GetCsvFiles(paths => QueuePackaged([.. paths.Where(Matches)], callback));
    }

    /// <summary>Also queues the named tables. Names left out count as none, and the callback runs at once.</summary>
    public void AddLoadData(string[]? fileNames, Action? callback)
    {
        fileNames ??= [];
        var answered = Countdown.From(fileNames.Length, callback);
        foreach (var name in fileNames)
        {
            void Queue(string text)
            {
                AddLoadData(name, text);
                answered();
            }

            if (SafePath.TryJoin(DownloadFolder, name + Extension, out var path) && ReadDownload(path) is { } text)
            {
                AddDownloaded(name, text);
                answered();
            }
            else
                ReadStreamingFolder.ReadAllText($"csv/{name}{Extension}", Queue);
        }
    }

    static string TableNameOf(string path) => path[(path.LastIndexOfAny(['/', '\\']) + 1)..].Split('.')[0];

    void QueuePackaged(string[] paths, Action? callback)
    {
        var answered = Countdown.From(paths.Length, callback);
        foreach (var path in paths)
        {
            ReadStreamingFolder.ReadAllText(
                path,
                text =>
                {
                    _loadListInfo.TryAdd(TableNameOf(path), text);
                    answered();
                }
            );
        }
    }
}
