using System.Collections.Concurrent;

namespace Zorvik.DownLoad;

/// <summary>The download queue: one download for each URL, six at a time, stepped every frame.</summary>
public sealed class DownLoadManager : ZorvikMonoManager<DownLoadManager>
{
    public const int MaxThread = 6;

    // Guards the two lists. Downloads are started and stepped outside it, since they call handlers.
    readonly Lock gate = new();
    readonly List<DownLoader> sWaitDownLoad = [];
    readonly List<DownLoader> sDownLoading = [];
    readonly ConcurrentDictionary<string, DownLoader> sDownLoadMap = new();
    readonly ConcurrentDictionary<string, DownLoadGroup> sGroupMap = new();
    bool isNeedSort;

    /// <summary>Set once the queue has been built, on first use of <c>Instance</c>.</summary>
    public bool mInited { get; private set; }

    public override void Init() => mInited = true;

    /// <summary>Queues a URL. When it is queued already, the handlers join that download.</summary>
    public DownLoader DownLoadFileAsync(
        string url,
        string destination,
        string? fileName = null,
        string? md5 = null,
        long length = 0,
        Action<DownLoader>? onComplete = null,
        Action<DownLoader>? onProgress = null,
        bool clear = false
    )
    {
        if (sDownLoadMap.TryGetValue(url, out var download))
            Log.Warning("the file is downloading.url = " + url);
        download ??= new DownLoader(url, destination, fileName, md5, length, clear);
        DownLoadFileAsync(download, onComplete, onProgress);
        return download;
    }

    public void DownLoadFileAsync(
        DownLoader download,
        Action<DownLoader>? onComplete = null,
        Action<DownLoader>? onProgress = null
    )
    {
        download.OnComplete += onComplete;
        download.OnProgress += onProgress;
        Add(download);
    }

    /// <summary>Queues the download unless its URL is in the queue.</summary>
    public void Add(DownLoader download)
    {
        lock (gate)
        {
            if (!sDownLoadMap.TryAdd(download.Key, download))
                return;
            sWaitDownLoad.Add(download);
            isNeedSort = true;
        }
    }

    public void Remove(string url)
    {
        lock (gate)
        {
            if (sDownLoadMap.TryRemove(url, out var download) && !sDownLoading.Remove(download))
                sWaitDownLoad.Remove(download);
        }
    }

    public void AddGroup(DownLoadGroup group) => sGroupMap.TryAdd(group.Key, group);

    public void RemoveGroup(string key) => sGroupMap.TryRemove(key, out _);

    public void SortWaitQue()
    {
        lock (gate)
        {
            if (isNeedSort)
                sWaitDownLoad.Sort(new SortDownLoader());
            isNeedSort = false;
        }
    }

    /// <summary>Runs the queue's step at once, outside the frame's step.</summary>
    public void RefList()
    {
        UpdateLoader();
        UpdateGroup();
    }

    /// <summary>The queue's step of each frame: the downloads first, then the groups.</summary>
    public void Update()
    {
        UpdateLoader();
        UpdateGroup();
    }

    protected override void OnFrame() => Update();

    protected override void OnDestroy()
    {
        foreach (var download in sDownLoadMap.Values)
            download.Dispose();
        foreach (var group in sGroupMap.Values)
            group.Dispose();
    }

    public void UpdateLoader()
    {
        if (sDownLoadMap.IsEmpty)
            return;
        UpdateDownLoading();
        UpdateWaitQue();
    }

    public void UpdateDownLoading()
    {
        foreach (var download in Running().Reverse())
        {
            download.Update();
            if (download.IsDone)
                Remove(download.Key);
        }
    }

    // While every place is taken the queue is left unsorted, so that a priority changed meanwhile still counts.
    public void UpdateWaitQue()
    {
        lock (gate)
        {
            if (sWaitDownLoad.Count == 0 || sDownLoading.Count >= MaxThread)
                return;
        }
        SortWaitQue();
        for (var free = MaxThread - Running().Length; free > 0 && PromoteFirstWaiting() is { } download; free--)
        {
            if (download.IsDone)
                Remove(download.Key);
            else
                download.StartAsync();
        }
    }

    // A group that a completion takes out of the queue is not stepped again, and one that it starts waits for the
    // next step.
    public void UpdateGroup()
    {
        if (sGroupMap.IsEmpty)
            return;
        foreach (var key in sGroupMap.Keys.ToArray())
        {
            if (!sGroupMap.TryGetValue(key, out var group))
                continue;
            group.Update();
            if (group.IsDone)
                RemoveGroup(group.Key);
        }
    }

    DownLoader[] Running()
    {
        lock (gate)
            return [.. sDownLoading];
    }

    DownLoader? PromoteFirstWaiting()
    {
        lock (gate)
        {
            if (sWaitDownLoad is not [var first, ..])
                return null;
            sWaitDownLoad.RemoveAt(0);
            sDownLoading.Add(first);
            return first;
        }
    }
}
