using System.Collections.Concurrent;

namespace Zorvik.Business.Cache;

/// <summary>Reply texts, kept in memory and, by a background writer, in one file each.</summary>
public sealed class IAPCahceManager
{
    static IAPCahceManager? instance;

    readonly ConcurrentDictionary<string, string> cacheData = [];
    readonly ConcurrentQueue<SaveCacheObject> saveList = [];
    readonly Lock writerHandOver = new();
    Task? taskThread;
    bool inited;

    static IAPCahceManager() => StaticState.OnReset(() => instance = null);

    public static IAPCahceManager Instance => instance ??= new();

    // Set once by Init, which makes the folder too.
    public string CachePath { get; private set; } = "";

    public void Init()
    {
        if (inited)
            return;
        inited = true;
        CachePath = Folders.Data + "/IAPCache";
        SdkGuard.Run(() => Directory.CreateDirectory(CachePath), IAPLog.LogError);
    }

    public string GetPathKey(string key) => $"{key}_{IAPManager.SDKVersion}.c";

    public void AddCacheData(string? key, string? data)
    {
        if (string.IsNullOrEmpty(key) || string.IsNullOrEmpty(data))
            return;
        var pathKey = GetPathKey(key);
        if (cacheData.GetValueOrDefault(pathKey) == data)
            return;
        cacheData[pathKey] = data;
        SaveCache(pathKey, data);
    }

    public void SaveCache(string? pathKey, string? data)
    {
        if (string.IsNullOrEmpty(pathKey) || string.IsNullOrEmpty(data))
            return;
        lock (writerHandOver)
        {
            saveList.Enqueue(new(pathKey, data));
            taskThread ??= Task.Run(SaveThread);
        }
    }

    public string? GetCache(string key)
    {
        var pathKey = GetPathKey(key);
        return cacheData.GetValueOrDefault(pathKey) ?? SdkGuard.Get(() => Load(pathKey), IAPLog.LogError);
    }

    /// <summary>Forgets an entry; its file stays.</summary>
    public string? RemoveCache(string key) => cacheData.TryRemove(GetPathKey(key), out var data) ? data : null;

    string? Load(string pathKey)
    {
        var file = SafePath.Join(CachePath, pathKey);
        if (!File.Exists(file))
            return null;
        var data = File.ReadAllText(file);
        if (data.Length > 0)
            cacheData[pathKey] = data;
        return data;
    }

    void SaveThread()
    {
        try
        {
            while (NextSave() is { } save)
                SdkGuard.Run(
                    () => AtomicFile.WriteText(SafePath.Join(CachePath, save.path), save.json),
                    e =>
                        IAPLog.LogErrorFormat(
                            "[SaveThread]:Path = {0},CachePath = {1}, Error = {2}",
                            save.path,
                            CachePath,
                            e
                        )
                );
        }
        catch (Exception e)
        {
            IAPLog.LogErrorFormat("[SaveThread]: Error = {0}", e);
            lock (writerHandOver)
                taskThread = null;
        }
    }

    // Finding the queue empty and retiring are one step, so that no save is left without a writer.
    SaveCacheObject? NextSave()
    {
        lock (writerHandOver)
        {
            if (!saveList.TryDequeue(out var save))
                taskThread = null;
            return save;
        }
    }
}
