using Zorvik.Tool;

namespace Zorvik.Llc;

internal sealed partial class LlcManager
{
    readonly Queue<LlcRequest> _messageQueue = [];
    readonly Dictionary<string, LlcMessageDelgate> _messageCallbacks = [];

    /// <summary>The requests that were sent and have no reply yet.</summary>
    readonly Dictionary<string, LlcRequest> _messageCache = [];

    public void SendIm(LlcImMessageSender sender) => _messageQueue.Enqueue(sender.MakeRequest());

    public void SendIm(LlcImMessageSender sender, LlcMessageDelgate? callback)
    {
        var request = sender.MakeRequest();
        request.requestId = NewRequestId();
        if (callback is not null)
            _messageCallbacks[request.requestId] = callback;
        _messageQueue.Enqueue(request);
    }

    static string NewRequestId() => Guid.NewGuid().ToString();

    void Acknowledge(LlcResponse message) =>
        _messageQueue.Enqueue(new LlcAckMessageSender { RequestId = message.requestId }.MakeRequest());

    void SendHeartbeat()
    {
        SendRequest(new LlcHeartbeatMessageSender().MakeRequest());
        _pingTimer.Reset(forgetFailures: false);
    }

    void SendRequest(LlcRequest request)
    {
        if (string.IsNullOrEmpty(request.requestId))
            request.requestId = NewRequestId();
        request.timestamp = DataUtile.GetTimestamp(Time.UtcNow);
        _connection?.Send(request.ToJson());

        var frame = request.ToJsonWithoutToken();
        EventTracker.TrackSendMessage(request, frame);
        ZorvikLog.Log(LogTag, "Sending request: " + frame);
        _messageCache[request.requestId] = request;
    }

    void DropQueuedRequests()
    {
        while (_messageQueue.TryDequeue(out var request))
            _messageCallbacks.Remove(request.requestId ?? "");
    }
}
