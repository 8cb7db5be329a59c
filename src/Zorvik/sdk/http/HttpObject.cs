namespace Zorvik.Tool.Http;

/// <summary>One service request, from its creation to its single report. Its manager ticks it once per frame.</summary>
public abstract class HttpObject(string url) : IDisposable
{
    // Mail claims and the offers' free claims go out with this wait, and one given up on may still be carried out, so
    // it is long. The shop's catalogue, which changes nothing, is given up on sooner by its own watch of 20 seconds.
    public const int DefaultTimeOut = 60;

    /// <summary>
    /// The header of the key that a request's every sending bears, so that a server which has already acted on it
    /// answers a retry from its first answer instead of acting again. A server that does not read it is unharmed.
    /// </summary>
    public const string RetryKeyHeader = "Idempotency-Key";

    /// <summary>Why a request that waited for the game's own actions was not sent.</summary>
    public const string GameActionsFailed = "Metagame synchronization failure.";

    static int httpObjectMax = 1;

    // The request whose outcome its caller is being told of, on the main thread.
    static HttpObject? answering;

    public required IHttpManager httpManager { get; init; }

    /// <summary>Unique among all requests of the run.</summary>
    public int Key { get; } = httpObjectMax++;
    public string Url => url;

    /// <summary>
    /// The request whose outcome sent this one from its handler, first of its chain: what a press asked for goes on
    /// until the requests that its answer sent have ended too.
    /// </summary>
    public HttpObject? FollowsFrom { get; } = answering?.FollowsFrom ?? answering;

    /// <summary>The key that this request's retries share, in <see cref="RetryKeyHeader"/>.</summary>
    public string RetryKey { get; } = Guid.NewGuid().ToString("N");
    public HTTPMethodType methodType { get; protected init; }
    public object? requestData { get; protected init; }

    /// <summary>The body goes as transformed bytes instead of JSON text.</summary>
    public bool useCrypto { get; protected init; }

    // Header names compare without case, as HTTP's do, so that the request's own "Content-Type" also replaces a
    // caller's "content-type" and the header never goes out twice.
    public Dictionary<string, string?> headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>In seconds, for each attempt.</summary>
    public int timeOut { get; set; } = DefaultTimeOut;

    /// <summary>Whether failed connections are tried again.</summary>
    public bool IsReTry { get; set; } = true;

    /// <summary>The milliseconds after which the request counts as slow; -1 for never. Fixed once it is sent.</summary>
    public long slowTimeBoundaries
    {
        get;
        set => field = IsLockProperty ? field : value;
    } = -1;

    /// <summary>A flag for the caller's own use. Fixed once the request is sent.</summary>
    public bool isMask
    {
        get;
        set => field = IsLockProperty ? field : value;
    }
    public bool IsLockProperty => state > HttpState.waitSend;
    public HttpErorEvent? onError { get; set; }

    public HttpState state { get; protected set; }
    public HttpErrorObject? Error { get; protected set; }
    public string? ErrorMsg { get; protected set; }
    public string? requestString { get; protected set; }
    public string? responseString { get; protected set; }
    public object? responseObject { get; protected set; }

    /// <summary>The reply's HTTP status, or the transport's state when there was no reply.</summary>
    public int statusCode { get; protected set; } = -1;

    /// <summary>The transport's state.</summary>
    public int requestCode { get; protected set; } = -1;

    /// <summary>The socket error code of a failed attempt.</summary>
    public int exceptionStatus { get; protected set; }

    /// <summary>The number of retries made.</summary>
    public int tryCount { get; protected set; }

    /// <summary>Milliseconds from the first attempt to the final reply.</summary>
    public long tickTotalDurationTime { get; protected set; }

    // In double, as the real-time clock gives them: a float loses the milliseconds after a few hours of play.
    /// <summary>When the last attempt was sent and when it ended, in seconds of real time.</summary>
    public double startSendTime { get; protected set; }
    public double endSendTime { get; protected set; }
    public float currentRequestDurationTime { get; protected set; }
    public bool disposed { get; private set; }

    /// <summary>The start event was raised, and the finished event is still owed.</summary>
    public bool IsCallStartEvent { get; private set; }

    // Seconds on the engine's real-time clock, which a change of the system's clock does not move.
    protected double startTickTime { get; set; }
    protected long ElapsedMilliseconds =>
        (long)TimeSpan.FromSeconds(Time.PreciseRealTime - startTickTime).TotalMilliseconds;
    protected string Tag => httpManager.Tag;

    bool CanStart => !disposed && state == HttpState.none;

    public void SetHeader(string pKey, string? pValue) => headers[pKey] = pValue;

    public virtual string? GetResponseHeader(string pKey) => null;

    public virtual string? GetServerDataTime() => GetResponseHeader("Date");

    /// <summary>Queues the request for the next tick.</summary>
    public virtual void StartSend()
    {
        if (CanStart)
            Enqueue(HttpState.waitSend);
    }

    /// <summary>
    /// Holds the request until <paramref name="waitForGame"/> reports the game's own actions through, then fills it with
    /// <paramref name="prepare"/> and sends it. When they are not through, the request fails unsent with <paramref name="failure"/>.
    /// </summary>
    public void StartSendAfter(Action<Action<bool>> waitForGame, Action prepare, string failure = GameActionsFailed)
    {
        if (CanStart)
            HttpManagerBase.pendingEverywhere.Add(this);
        waitForGame(isClear =>
        {
            if (!isClear)
            {
                ThrowError(failure);
                return;
            }
            prepare();
            StartSend();
        });
    }

    /// <summary>Fails the request on the next tick, without any traffic.</summary>
    public virtual void ThrowError(string? pError)
    {
        if (!CanStart)
            return;
        ErrorMsg = pError;
        Enqueue(HttpState.pamarsInvalid);
    }

    public void Update()
    {
        try
        {
            // An earlier request's completion may have disposed this one during the same pass.
            if (!disposed)
                Step();
        }
        catch (Exception e)
        {
            ZorvikLog.LogError(Tag, e);
        }
    }

    /// <summary>Abandons the request. Its completion is never called.</summary>
    /// <remarks>There is no finaliser: on a request that nobody can reach any more it would only set the flag.</remarks>
    public void Dispose()
    {
        if (disposed)
            return;
        SdkGuard.Run(DisposeNoGcCode, e => ZorvikLog.LogFormat(Tag, "[HttpObject]:{0}", e));
        disposed = true;
    }

    protected virtual void DisposeNoGcCode()
    {
        OnFinshed();
        onError = null;
    }

    protected abstract void WaitSendUpdate();

    protected abstract void UpdatePamarsInvailid();

    protected void OnFinshed()
    {
        EndPending();
        SendEndEvent();
        httpManager.Remove(Key);
    }

    protected void SendStartEvent()
    {
        IsCallStartEvent = true;
        httpManager.OnHttpStartSend(this);
    }

    /// <summary>Tells the caller of the outcome, so that what it sends meanwhile follows from this request.</summary>
    protected void Answering(Action tell)
    {
        var outer = answering;
        answering = this;
        try
        {
            tell();
        }
        finally
        {
            answering = outer;
        }
    }

    /// <summary>Ends a request that never went out.</summary>
    protected void Reject(HttpErrorObject error)
    {
        state = HttpState.done;
        EndPending();
        httpManager.Remove(Key);
        Error = error;
        SdkGuard.Run(
            () => Answering(() => onError?.Invoke(HttpCodeState.error, error.ToString(), Url, this)),
            e => ZorvikLog.LogErrorFormat(Tag, "Type:{0}, error:{1}", GetType().Name, e)
        );
    }

    // What the answer changes is drawn from now on, and presses given before it were meant for what it replaces.
    void EndPending()
    {
        if (HttpManagerBase.pendingEverywhere.Remove(this))
            Input.DropPendingPresses();
    }

    void Enqueue(HttpState next)
    {
        state = next;
        HttpManagerBase.pendingEverywhere.Add(this);
        httpManager.Add(this);
    }

    void Step()
    {
        switch (state)
        {
            case HttpState.waitSend:
                WaitSendUpdate();
                break;
            case HttpState.sending:
                UpdateSlow();
                break;
            case HttpState.pamarsInvalid:
                UpdatePamarsInvailid();
                break;
        }
    }

    void UpdateSlow()
    {
        if (slowTimeBoundaries < 0 || ElapsedMilliseconds <= slowTimeBoundaries)
            return;
        state = HttpState.timeTooLong;
        httpManager.AddSlowHttpObject(this);
    }

    void SendEndEvent()
    {
        if (!IsCallStartEvent)
            return;
        IsCallStartEvent = false;
        httpManager.OnHttpFinished(this);
    }
}
