using System.Collections.Concurrent;

namespace Zorvik.Tool.Http.Cache;

/// <summary>A disk store of HTTP replies for conditional requests. It may be used from any thread.</summary>
public sealed class HttpCacheManager
{
    static readonly Lock CreationLock = new();
    static volatile HttpCacheManager? instance;

    readonly ConcurrentDictionary<string, HttpCacheObject> cacheMap = new();

    HttpCacheManager(string path)
    {
        CachePath = path;
        SdkGuard.Run(() => Directory.CreateDirectory(path), e => Log.Error($"HttpCacheManager init error = {e}"));
    }

    static HttpCacheManager() =>
        StaticState.OnReset(() =>
        {
            lock (CreationLock)
                instance = null;
        });

    /// <summary>The one cache of the run, in the data folder of its first use.</summary>
    public static HttpCacheManager Instance
    {
        get
        {
            if (instance is { } made)
                return made;
            lock (CreationLock)
                return instance ??= new HttpCacheManager(Folders.Data + "/ZorvikHttpCache");
        }
    }

    public string CachePath { get; }

    public string GetMD5(string pStr) => DataUtile.GetMD5(pStr);

    public string GetFIlePathByKey(string pKey) => $"{CachePath}/{GetMD5(pKey)}.cache";

    /// <summary>The stored reply of a URL, or null.</summary>
    // Keyed by the URL asked: a file whose first line named another URL would otherwise answer for that one.
    public HttpCacheObject? GetCache(string pKey) =>
        cacheMap.GetOrAdd(pKey, Load) is { cached: true } entry ? entry : null;

    public void AddCache(HttpCacheObject? pObj)
    {
        if (string.IsNullOrEmpty(pObj?.Url))
            return;
        cacheMap[pObj.Url] = pObj;
        SaveCache(pObj);
    }

    public void AddSave(HttpCacheObject? pObj) => SaveCache(pObj);

    public void SaveCache(HttpCacheObject? pObj) => pObj?.SaveCache();

    static HttpCacheObject Load(string url)
    {
        var entry = new HttpCacheObject(url, cache: false);
        entry.LoadCache();
        return entry;
    }
}
