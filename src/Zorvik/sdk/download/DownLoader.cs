namespace Zorvik.DownLoad;

/// <summary>
/// Fetches one file into a temp file on a worker, resumes it by byte range, checks its MD5 and
/// moves it into place. Its callbacks run on the main thread.
/// </summary>
public sealed partial class DownLoader : IDownLoad, IDisposable
{
    readonly bool mIsClear;
    readonly string tempName;

    // Shared with the worker.
    long contentLength;
    long downloadedLength;
    volatile string? error;
    volatile DownloadState state = DownloadState.normal;
    volatile bool isComplete;

    CancellationTokenSource? abort;
    Task? worker;
    bool mDisposed;

    /// <param name="md5">The expected MD5 in lower case; empty for no check.</param>
    /// <param name="clear">Start over, discarding what an earlier attempt left.</param>
    public DownLoader(
        string url,
        string destination,
        string? fileName = null,
        string? md5 = null,
        long length = 0,
        bool clear = false
    )
    {
        var lastSegment = url[(url.LastIndexOf('/') + 1)..];
        SourceURL = url;
        DestinationPath = destination;
        FileName = string.IsNullOrEmpty(fileName) ? lastSegment : fileName;
        MD5String = md5 ?? "";
        tempName = $"{(MD5String.Length > 0 ? MD5String : lastSegment)}.temp";
        contentLength = length;
        mIsClear = clear;
    }

    public event Action<DownLoader>? OnStart;
    public event Action<DownLoader>? OnProgress;
    public event Action<DownLoader>? OnComplete;

    // What to fetch, where to and its check are given when the download is made; the paths follow from them.
    public string Key => SourceURL;
    public string SourceURL { get; }
    public string DestinationPath { get; }
    public string FileName { get; }
    public string MD5String { get; }
    public string TempPath => $"{DestinationPath}/tempDownLoad";
    public string TempFile => $"{TempPath}/{tempName}";
    public string CompleteFile => $"{DestinationPath}/{FileName}";

    /// <summary>The queue starts higher values first.</summary>
    public int priority { get; set; } = 1;

    // The transfer moves the lengths, the error and the state on its worker; outside code reads them as they stand.
    /// <summary>The whole file's length; 0 or less while it is unknown.</summary>
    public long ContentLength => Interlocked.Read(ref contentLength);
    public long DownLoadedLength => Interlocked.Read(ref downloadedLength);
    public float Progress
    {
        get
        {
            // Read once: a new reply may set it between two reads, to 0 among others.
            var length = ContentLength;
            return length <= 0 ? 0 : Math.Clamp((float)DownLoadedLength / length, 0, 1);
        }
    }
    public string? Error => error;
    public DownloadState State => state;

    // Only the download's own end, stop, reset and check move these, so that the queue sees each end once.
    public bool IsDone { get; private set; }
    public bool IsCompleteDownLoad => isComplete;

    public void StartAsync()
    {
        if (state != DownloadState.normal)
            return;
        IsDone = false;
        state = DownloadState.downloading;
        error = null;
        abort = new CancellationTokenSource();
        var aborted = abort.Token;
        CallDelgate(OnStart);
        if (!aborted.IsCancellationRequested)
            worker = Task.Run(() => Transfer(aborted));
    }

    public void Update()
    {
        if (state == DownloadState.finished)
            OnDone();
        else if (state == DownloadState.downloading && !IsDone)
            CallDelgate(OnProgress);
    }

    /// <summary>Reports the completion, once.</summary>
    public void OnDone()
    {
        if (IsDone)
            return;
        IsDone = true;
        CallDelgate(OnComplete);
    }

    /// <summary>Stops an unfinished download and waits for its worker. No completion is reported.</summary>
    public void Stop()
    {
        if (isComplete)
            return;
        abort?.Cancel();
        worker?.Wait();
        worker = null;
        IsDone = true;
        state = DownloadState.finished;
    }

    /// <summary>Makes a finished but incomplete download startable again.</summary>
    public void RestState()
    {
        if (state != DownloadState.finished || isComplete)
            return;
        error = null;
        state = DownloadState.normal;
        IsDone = false;
    }

    // No finaliser: a running worker holds its download, so one that nobody holds has ended and has nothing to stop.
    public void Dispose()
    {
        if (mDisposed)
            return;
        mDisposed = true;
        Stop();
        OnStart = OnProgress = OnComplete = null;
    }

    void CallDelgate(Action<DownLoader>? handlers) =>
        SdkGuard.Each(
            handlers,
            handler => handler(this),
            (handler, e) => Log.Error($"DownLoader->CallDelgate error.delgate = {handler} Url = {SourceURL},erro = {e}")
        );
}
