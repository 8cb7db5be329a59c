namespace Vorlund.Client;

/// <summary>
/// One request on which several parties may wait. In cache mode its reply is fetched early and held, unprocessed,
/// until somebody asks for the data.
/// </summary>
public sealed class NetWorkerSender(string url, bool isCacheHandler) : NetSenderBase
{
    public enum StateType
    {
        None = 0,
        StartRequest = 1,
        GotResponse = 2,
        DataComplete = 3,
    }

    readonly List<Action<NetWorkerSender>?> dataEventList = [];
    readonly List<Action<NetWorkerSender>?> requestCompleteEventList = [];

    // Each of these events fires once and then forgets its listeners.
    public event Action<NetWorkerSender>? OnRequestComplete;
    public event Action<NetWorkerSender>? OnDataProcessComplete;

    /// <summary>The moment to prepare the pending request data.</summary>
    public event Action<NetWorkerSender>? OnStartRequest;
    public event Action<NetWorkerSender>? OnHandlerCreated;

    /// <summary>The reply was processed and its result was a success.</summary>
    public bool isSuccess { get; private set; }

    /// <summary>The server answered.</summary>
    public bool isRequestSuccess { get; private set; }

    /// <summary>The exchange has ended, with or without an answer.</summary>
    public bool isGotResponse { get; private set; }
    public bool isDone { get; private set; }
    public bool IsCacheHandler { get; private set; } = isCacheHandler;
    public StateType state { get; private set; }
    public string url { get; } = url;
    public NetworkHandler? handler { get; private set; }

    public void StartRequest()
    {
        if (state != StateType.None)
            return;
        state = StateType.StartRequest;
        CallStartRequest();
        handler = NetworkMgr.Instance.CreateHandler(
            url,
            ended => OnHandlerComplete(ended, true),
            ended => OnHandlerComplete(ended, false)
        );
        handler.OnRequestComplete += OnHandlerRequestComplete;
        handler.IsCacheHandler = IsCacheHandler;
        CallHandlerCreated();
    }

    /// <summary>Waits for the reply's arrival, or else for its processing, which this call then allows.</summary>
    public void AddEvent(Action<NetWorkerSender>? listener, bool isCache)
    {
        Log.Info($"AddEvent: {listener?.Method.Name} : {isCache}");
        switch (state)
        {
            case StateType.None or StateType.StartRequest when isCache:
                requestCompleteEventList.Add(listener);
                break;
            case StateType.None or StateType.StartRequest:
                Log.Info($"Change to Not Cache: {url}");
                LeaveCacheMode();
                dataEventList.Add(listener);
                break;
            case StateType.GotResponse when !isCache:
                dataEventList.Add(listener);
                StartDataProcess();
                break;
            default:
                listener?.Invoke(this);
                break;
        }
    }

    public void StartDataProcess()
    {
        if (state != StateType.GotResponse)
            return;
        LeaveCacheMode();

        // A reply that is not held is being processed already, or waits for a download.
        if (handler is { IsHeld: true })
            NetworkMgr.Instance.AddCache2HandlerPool(handler);
    }

    /// <summary>Ends the worker as failed. The request itself goes on.</summary>
    public void Dispose()
    {
        // The reply will never reach those who wait for its arrival, so they hear of the end instead: last, so that
        // an owner that forgets the worker on its data has done so when they start another.
        var arrivalAwaited = state is StateType.None or StateType.StartRequest;
        Complete(success: false, arrivalAwaited);
    }

    void LeaveCacheMode()
    {
        IsCacheHandler = false;
        handler?.IsCacheHandler = false;
    }

    void OnHandlerRequestComplete(NetworkHandler ended, bool finished)
    {
        if (state != StateType.StartRequest)
            return;
        isRequestSuccess = finished;
        isGotResponse = true;
        state = StateType.GotResponse;
        CallRequestComplete();
    }

    void OnHandlerComplete(NetworkHandler ended, bool success)
    {
        Log.Info($"OnHandlerComplete: state={state}, {ended.Url}");
        if (state == StateType.GotResponse)
        {
            Complete(success);
        }
        else if (state == StateType.DataComplete)
        {
            isSuccess = success;
            CallDataEvent();
        }
    }

    void Complete(bool success, bool tellArrival = false)
    {
        isDone = true;
        isSuccess = success;
        state = StateType.DataComplete;
        CallDataProcess();
        CallDataEvent();
        if (tellArrival)
            CallRequestComplete();
    }

    void CallStartRequest() => FireOnce(ref OnStartRequest);

    void CallHandlerCreated() => FireOnce(ref OnHandlerCreated);

    /// <summary>Tells the arrival listeners, each of them once.</summary>
    void CallRequestComplete()
    {
        FireOnce(ref OnRequestComplete);
        Fire(requestCompleteEventList);
        requestCompleteEventList.Clear();
    }

    void CallDataProcess() => FireOnce(ref OnDataProcessComplete);

    /// <summary>Tells the data listeners, which stay for the next processing.</summary>
    void CallDataEvent() => Fire(dataEventList);

    void FireOnce(ref Action<NetWorkerSender>? listeners)
    {
        var chain = listeners;
        listeners = null;
        foreach (var listener in Delegate.EnumerateInvocationList(chain))
            Guard.Run(listener, this);
    }

    void Fire(List<Action<NetWorkerSender>?> listeners)
    {
        foreach (var listener in listeners.ToArray())
            Guard.Run(listener, this);
    }
}
