namespace Zorvik.Tool.Http.Cache;

/// <summary>One cached reply, kept as a file of four lines: URL, entity tag, last-modified date and body.</summary>
public sealed class HttpCacheObject(string pUrl, bool cache)
{
    const int fieldMax = 4;

    readonly Lock saveLock = new();
    readonly string filePath = HttpCacheManager.Instance.GetFIlePathByKey(pUrl);
    string[] dataList = [pUrl, "", "", ""];
    volatile bool isOnDisk = cache;
    bool waitSave;
    bool dataUpdated;

    public string Url
    {
        get => dataList[0];
        set => dataList[0] = value;
    }
    public string ETag
    {
        get => dataList[1];
        set => dataList[1] = value;
    }
    public string LastModified
    {
        get => dataList[2];
        set => dataList[2] = value;
    }
    public string responseData
    {
        get => dataList[3];
        set => dataList[3] = value;
    }

    /// <summary>The entry is on disk.</summary>
    public bool cached => isOnDisk;

    public void LoadCache()
    {
        isOnDisk = false;
        if (File.Exists(filePath))
            SdkGuard.Run("CacheLoad", Read);
    }

    /// <summary>Writes the entry in the background. Saves never overlap, and the last state always reaches the disk.</summary>
    public void SaveCache()
    {
        if (string.IsNullOrEmpty(ETag) || string.IsNullOrEmpty(Url) || string.IsNullOrEmpty(responseData))
            return;
        lock (saveLock)
        {
            dataUpdated = waitSave;
            if (waitSave)
                return;
            waitSave = true;
        }
        string[] waitSaveData = [.. dataList];
        Task.Run(() => Write(waitSaveData));
    }

    void Read()
    {
        var lines = File.ReadAllLines(filePath);
        if (lines.Length != fieldMax)
        {
            ZorvikLog.LogErrorFormat("CacheLoad", "load cache failed.len = {0}, url = {1}", lines.Length, Url);
            return;
        }
        dataList = lines;
        isOnDisk = true;
    }

    void Write(string[] lines)
    {
        SdkGuard.Run(
            "CacheSave",
            () =>
            {
                // A cut file could still have its four lines, and would then serve a cut reply.
                AtomicFile.WriteText(filePath, string.Concat(lines.Select(line => line + Environment.NewLine)));
                isOnDisk = true;
            }
        );
        lock (saveLock)
        {
            waitSave = false;
            if (dataUpdated)
                SaveCache();
        }
    }
}
