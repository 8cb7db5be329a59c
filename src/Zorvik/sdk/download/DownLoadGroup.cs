namespace Zorvik.DownLoad;

/// <summary>Downloads that start, report, complete, retry and stop together.</summary>
public sealed class DownLoadGroup(string key) : IDownLoad, IDisposable
{
    readonly List<DownLoader> groupList = [];
    bool mDisposed;

    public event Action<DownLoadGroup>? onComplete;
    public event Action<DownLoadGroup>? OnProgress;

    public string Key => key;
    public DownloadState State { get; private set; } = DownloadState.normal;
    public bool IsDone { get; private set; }
    public bool IsCompleteDownLoad { get; private set; }

    /// <summary>After completion, one line for each download that failed.</summary>
    public string? Error { get; private set; }
    public long ContentLength { get; private set; }
    public long DownLoadedLength { get; private set; }

    /// <summary>The mean of the downloads' shares, each weighing the same whatever its size.</summary>
    public float Progress { get; private set; }

    IEnumerable<DownLoader> Incomplete => groupList.Where(download => !download.IsCompleteDownLoad);

    public DownLoader? AddByUrl(
        string url,
        string destination,
        string? fileName = null,
        string? md5 = null,
        long length = 0,
        bool clear = false
    )
    {
        if (State != DownloadState.normal)
        {
            Log.Error("DownLoading.");
            return null;
        }
        if (IsHaveURL(url))
            return null;
        var download = new DownLoader(url, destination, fileName, md5, length, clear);
        Add(download);
        return download;
    }

    public void Add(DownLoader download) => groupList.Add(download);

    public bool IsHaveURL(string url)
    {
        var isDuplicate = groupList.Exists(download => download.Key == url);
        if (isDuplicate)
            Log.Error("url is duplicated,url = " + url);
        return isDuplicate;
    }

    public void StartAsync()
    {
        if (State != DownloadState.normal)
            return;
        State = DownloadState.downloading;
        ContentLength = groupList.Sum(download => download.ContentLength);
        Error = null;
        IsDone = false;
        QueueUnstarted();
        DownLoadManager.Instance.AddGroup(this);
    }

    public void Update()
    {
        if (IsDone)
            return;
        if (State == DownloadState.finished)
            DownLoadComplete();
        else if (State == DownloadState.downloading)
        {
            QueueUnstarted();
            if (UpdateChild())
                State = DownloadState.finished;
            CallDelgate(OnProgress);
        }
    }

    /// <summary>Sums up the downloads; true when none is left to wait for.</summary>
    public bool UpdateChild()
    {
        if (groupList.Count == 0)
            return true;
        // A worker writes its lengths before it marks its download complete, so the figures read after the
        // downloads are seen settled are their last ones. Read the other way round, a download completing in
        // between would end the group on the figures of an earlier moment.
        var settled = Incomplete.All(download => download.IsDone);
        ContentLength = groupList.Sum(download => download.ContentLength);
        DownLoadedLength = groupList.Sum(download => download.DownLoadedLength);
        Progress = groupList.Average(download => download.Progress);
        return settled;
    }

    public void DownLoadComplete()
    {
        if (IsDone)
            return;
        IsDone = true;
        Error = string.Concat(
            Incomplete.Select(download => $"Group- URL={download.SourceURL},Error={download.Error}\n")
        );
        IsCompleteDownLoad = Error.Length == 0;
        CallDelgate(onComplete);
    }

    /// <summary>Queues the downloads that failed or were stopped again.</summary>
    public void ReTryAsync()
    {
        if (State != DownloadState.finished || IsCompleteDownLoad)
            return;
        State = DownloadState.normal;
        IsDone = false;
        groupList.ForEach(download => download.RestState());
        if (groupList.Count > 0)
            StartAsync();
    }

    /// <summary>Stops every download and waits for the workers. No completion is reported.</summary>
    public void Stop()
    {
        if (IsCompleteDownLoad)
            return;
        groupList.ForEach(download => download.Stop());
        Error = "Download Stop.";
        IsDone = true;
        State = DownloadState.finished;
        DownLoadManager.Instance.RefList();
    }

    /// <summary>The URLs of the downloads that are not complete, by file name; of two with one name, the earlier.</summary>
    public Dictionary<string, string> GetNotCompletFileNameTable()
    {
        Dictionary<string, string> table = [];
        foreach (var download in Incomplete.Reverse())
            table[download.FileName] = download.SourceURL;
        return table;
    }

    // No finaliser: a group that nobody holds is no longer queued, so its downloads have ended, and a finaliser
    // would only block its thread waiting on their workers.
    public void Dispose()
    {
        if (mDisposed)
            return;
        mDisposed = true;
        groupList.ForEach(download => download.Dispose());
        groupList.Clear();
        IsDone = true;
        onComplete = OnProgress = null;
    }

    // The queue refuses a URL that another caller has queued, so this is tried again every frame.
    void QueueUnstarted()
    {
        foreach (var download in groupList.Where(download => download.State == DownloadState.normal))
            DownLoadManager.Instance.DownLoadFileAsync(download);
    }

    void CallDelgate(Action<DownLoadGroup>? handlers) =>
        SdkGuard.Each(
            handlers,
            handler => handler(this),
            (handler, e) => Log.Error($"DownLoadGroup->CallDelgate error.delgate = {handler} key = {Key},erro = {e}")
        );
}
