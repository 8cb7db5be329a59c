/*
 * Carries a request from its start to the wire. StartRequest refreshes the versions in the body,
 * then sends a nested or unqueued request directly and puts others in their channel's queue, from
 * which CheckRequestQueue releases them. Either way DoCallByHttpClient waits a frame and Post
 * builds and sends the HTTP request. A channel counts as busy through aboutToSend during that
 * frame and through _inRequestingQueue afterwards. CheckReachability and CheckTimeout watch for a
 * changed network and for a table download that takes too long.
 */
using System.Collections;
using System.Collections.Concurrent;
using Vorlund.Engine.Net;
using Zorvik.Account;

namespace Vorlund.Client;

public sealed partial class NetworkMgr
{
    const int MostAttempts = 2;
    const string RefusalText = "connect_err_111";

    /// <summary>
    /// Ordered, so CheckRequestQueue visits the channels in the order of their first use.
    /// </summary>
    readonly OrderedDictionary<short, Queue<NetworkHandler>> _requestQueue = [];
    readonly Dictionary<short, int> _inRequestingQueue = [];
    readonly Dictionary<short, float> _queueCooldown = [];
    readonly ConcurrentDictionary<HttpRequest, NetworkHandler> _handlerSending = new();

    // A request is sent a frame after it leaves its queue, and holds its channel in between.
    readonly List<NetworkHandler> aboutToSend = [];

    Reachability _networkReachability;
    NetworkHandler? _currentHandler;
    float _timeAccumulate;
    bool _isLoadingGame;

    /// <summary>The last exchange ended because no connection came about in time.</summary>
    public bool ConnectionTimedOut { get; set; }

    static string DeviceId => ZorvikAccount.account?.GetDeviceId() ?? "";

    /// <summary>Mutes the table-download watchdog until <see cref="FinishLoadingGame"/>.</summary>
    public void StartLoadingGame() => _isLoadingGame = true;

    public void FinishLoadingGame() => _isLoadingGame = false;

    /// <summary>Queues the request, or sends it past every queue when it is nested or of the unqueued channel.</summary>
    public void StartRequest(NetworkHandler handler, bool isNestedRequest)
    {
        // Requests with a FailCount of 0 or 1 go out; at 2 the request fails here with a popup and
        // is not sent.
        if (handler.FailCount >= MostAttempts)
        {
            OnFailProtocol(handler, Lang.Trans(RefusalText), pShowPop: true);
            return;
        }
        RefreshVersions(handler);
        // The indicator fades in only after a moment, so that a quick reply does not make it flicker.
        if (!handler.IgnoreLoadingPopup && App.IsPlaying)
            PopupMgr.Instance?.ShowLoading(LoadingKeyUIRequest, action: true);

        if (isNestedRequest)
            StartRoutine(DoCallByHttpClient(handler));
        else if (handler.UseQueue == UnqueuedChannel)
            SendAsCurrent(handler);
        else
            QueueRequest(handler);

        Timeout = RequestTimeout;
        // The handler works from its own copies of the flags, so clearing them here only keeps the
        // next request from inheriting them.
        ResetFlags();
    }

    /// <summary>
    /// Only stores the request; it leaves in a later CheckRequestQueue, behind those already
    /// waiting in its channel. Null is ignored.
    /// </summary>
    public void QueueRequest(NetworkHandler? handler)
    {
        if (handler is null)
            return;
        _requestQueue.GetOrAdd(handler.UseQueue).Enqueue(handler);
        HttpTrackEvent(HttpRequestStep.QueueRequest, handler);
    }

    /// <summary>
    /// Counts instead of setting a flag, because nested requests skip the queue and can overlap
    /// others of their channel. Each true needs one matching false: IsFree wants exactly zero, so a
    /// surplus either way blocks an ordinary channel.
    /// </summary>
    public void SetInRequesting(NetworkHandler? handler, bool requesting)
    {
        if (handler is null)
            return;
        var channel = handler.UseQueue;
        _inRequestingQueue[channel] = _inRequestingQueue.GetValueOrDefault(channel) + (requesting ? 1 : -1);
        // The longer rest wins: a request with a QueueDelay of 0 does not cut short the 2 seconds
        // that another one left.
        if (!requesting)
            _queueCooldown[channel] = Math.Max(_queueCooldown.GetValueOrDefault(channel), handler.QueueDelay);
    }

    public IEnumerator DoCallByHttpClient(NetworkHandler handler)
    {
        aboutToSend.Add(handler);
        yield return null;
        // Nothing yields between this and Post, which marks the channel again, so no queued
        // request can slip in between. A request without a body fails before it is marked.
        aboutToSend.Remove(handler);
        if (handler.ProtoRequestData is { } body)
            Post(handler, body);
        else
            OnFailProtocol(handler, Lang.Trans(NetworkErrorText), pShowPop: false);
    }

    /// <summary>
    /// Does more than create the request: it marks the channel as busy, drops the handler's earlier
    /// response and registers the pair. All of this precedes Send, so that the finish callback can
    /// find its handler.
    /// </summary>
    public HttpRequest GetHTTPRequest(string pUrl, NetworkHandler handler)
    {
        var request = new HttpRequest(HttpMethod.Post, pUrl, ended => OnRequestFinishedDelegate(ended, ended.Response));
        SetInRequesting(handler, true);
        handler.ClearResponse();
        handler.BestRequest = request;
        ENQSendingHandler(request, handler);
        return request;
    }

    public void ENQSendingHandler(HttpRequest req, NetworkHandler handler) => _handlerSending.TryAdd(req, handler);

    /// <summary>
    /// Removes as it looks up, so only the first call for a request gets the handler; later ones
    /// get null.
    /// </summary>
    public NetworkHandler? DQSendingHandler(HttpRequest req) =>
        _handlerSending.TryRemove(req, out var handler) ? handler : null;

    /// <summary>
    /// FailCount is left alone, so the limit in StartRequest spans all sendings of the handler.
    /// </summary>
    void SendAgain(NetworkHandler handler, bool isNestedRequest)
    {
        handler.ResultCode = 0;
        StartRequest(handler, isNestedRequest);
    }

    /// <summary>
    /// CheckTimeout takes its limit from this handler. Nested requests do not come through here and
    /// leave it in place.
    /// </summary>
    void SendAsCurrent(NetworkHandler handler)
    {
        _currentHandler = handler;
        StartRoutine(DoCallByHttpClient(handler));
    }

    void Post(NetworkHandler handler, byte[] body)
    {
        // Built before GetHTTPRequest, so that an exception here leaves no channel marked as busy.
        var headers = ClientHeaders(DeviceId);
        var request = GetHTTPRequest(handler.FullUrl, handler);
        handler.HoldingsChangesAtSend = holdingsChanges;
        request.Body = body;
        request.SetHeader("Content-Type", "application/x-protobuf");
        request.SetHeader(Zorvik.Tool.Http.HttpObject.RetryKeyHeader, handler.RetryKey);
        foreach (var (name, value) in headers)
            request.SetHeader(name, value);
        request.Timeout = TimeSpan.FromSeconds(Timeout);
        request.ConnectTimeout = TimeSpan.FromSeconds(RequestTimeout);
        request.KeepAlive = true;
        HttpTrackEvent(HttpRequestStep.SendRequest, handler);
        request.Send();
    }

    /// <summary>
    /// Brings a handler built earlier up to date: one made at table version 5 and started again at
    /// 6 then sends 6. A version that the handler already has is not written again.
    /// </summary>
    void RefreshVersions(NetworkHandler handler)
    {
        if (handler.ProtoRequest is not { } envelope)
            return;
        var current = GetClientVersionInfo_New();
        var sent = envelope.VersionData ??= current;
        if (handler.MstVersion != current.ClientMstDataVersion)
            handler.MstVersion = sent.ClientMstDataVersion = current.ClientMstDataVersion;
        if (handler.LuaVersion != current.ClientLuaDataVersion)
            handler.LuaVersion = sent.ClientLuaDataVersion = current.ClientLuaDataVersion;
        if (handler.ResVersion != current.ClientResourceVersion)
            handler.ResVersion = sent.ClientResourceVersion = current.ClientResourceVersion;
    }

    void CheckReachability()
    {
        var reachability = Network.Reachability;
        if (reachability == _networkReachability)
            return;
        Log.Info($"NetworkReachability : {_networkReachability}");
        // Leaving a working network, for another one or for none, aborts what is running; coming
        // back from NotReachable aborts nothing.
        if (_networkReachability != Reachability.NotReachable)
            Http.AbortAll();
        _networkReachability = reachability;
    }

    void CheckRequestQueue()
    {
        foreach (var (channel, waiting) in _requestQueue)
        {
            // The pass that uses up the rest does not send yet. With 0.5 seconds left and frames
            // of 0.2, three passes count down to -0.1 and the fourth sends. A pass releases at
            // most one request per channel.
            if (_queueCooldown.GetValueOrDefault(channel) > 0)
                _queueCooldown[channel] -= Time.DeltaTime;
            else if (waiting.Count > 0 && IsFree(channel))
                SendAsCurrent(waiting.Dequeue());
        }
    }

    /// <summary>
    /// The idle channel looks at requests of every channel, nested ones included; the others look
    /// only at their own.
    /// </summary>
    bool IsFree(short channel) =>
        channel == IdleChannel
            ? _handlerSending.IsEmpty && aboutToSend.Count == 0
            : _inRequestingQueue.GetValueOrDefault(channel) == 0
                && !aboutToSend.Exists(handler => handler.UseQueue == channel);

    // A table download has no time-out of its own.
    void CheckTimeout()
    {
        // Any pause starts the count again from zero, so time spent before StartLoadingGame is not
        // added to what follows.
        if (_isLoadingGame || !mst_downloading || _currentHandler is null)
        {
            _timeAccumulate = 0;
            return;
        }
        _timeAccumulate += Time.DeltaTime;
        if (_timeAccumulate <= (_currentHandler.NeedLongerTimeout ? RequestTimeoutLong : RequestTimeout))
            return;
        // Counting starts over, so a download that still runs brings the popup again after another
        // full limit.
        _timeAccumulate = 0;
        ShowReloadPopup(Lang.Trans("ui_data_loadingTimeOut_Title"), Lang.Trans("ui_data_loadingTimeOut_Desc"));
    }
}
