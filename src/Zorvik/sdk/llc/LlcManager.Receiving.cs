namespace Zorvik.Llc;

internal sealed partial class LlcManager
{
    readonly Dictionary<string, ILlcActionListener> _subscriptions = [];
    readonly LlcMessageReceiver[] _messageReceivers =
    [
        new LlcLoginMessageReceiver(),
        new LlcHeartbeatMessageReceiver(),
        new LlcNotificationMessageReceiver(),
        new LlcImMessageReceiver(),
    ];

    public void SubscribeAction(IEnumerable<string> keys, ILlcActionListener listener)
    {
        foreach (var key in keys)
            _subscriptions.TryAdd(key, listener);
    }

    public void UnsubscribeAction(IEnumerable<string> keys, ILlcActionListener? listener)
    {
        foreach (var key in keys)
            _subscriptions.Remove(key);
    }

    public void OnWebSocketMessage(LlcConnection connection, string text)
    {
        if (connection != _connection)
            return;
        var message = DataConvert.FromJson<LlcResponse>(text);
        EventTracker.TrackReceiveMessage(message, text);
        ZorvikLog.Log(LogTag, "Message received from server: " + text);
        if (message?.errorCode == LlcErrorCode.InvalidAction)
            ZorvikLog.LogError(LogTag, " LLC failed: invalidAction");
        else if (message is not null && _messageReceivers.Any(receiver => receiver.ProcessMessage(message)))
            OnReceiveServerAction(message);
    }

    void OnReceiveServerAction(LlcResponse message)
    {
        MatchReply(message);
        switch (message)
        {
            case { errorCode: LlcErrorCode.DuplicateSession }:
                ZorvikLog.Log("[Websocket] WebSocket connection state is now KICKED");
                OnKicked();
                return;
            case { errorCode: LlcErrorCode.BannedChat }:
                ZorvikLog.Log("[Websocket] WebSocket BannedChat");
                NotifyState(LlcSubModule.ConnectionStateChatBan, message.data?.ToString());
                return;
            case { action: LlcActionType.Login, errorCode: LlcErrorCode.InvalidToken }:
                OnInvalidToken();
                return;
            case { action: LlcActionType.Login }:
                OnAuthorised();
                break;
        }
        if (message.ackRequired)
            Acknowledge(message);
        NotifySubscribers(message);
    }

    void MatchReply(LlcResponse message)
    {
        if (message.requestId is not { } id)
            return;
        if (_messageCallbacks.Remove(id, out var callback))
            SdkGuard.Run(LogTag, () => callback(message));
        if (_messageCache.Remove(id, out var request))
            EventTracker.TrackMessageCallBack(request);
    }

    void OnKicked()
    {
        ChangeState(ConnectionEvent.OnKicked);
        NotifyState(LlcSubModule.ConnectionStateKicked);
    }

    void OnInvalidToken()
    {
        // A fresh token was refused as well, so asking for another would only loop.
        if (_tokenFailStatus)
        {
            OnKicked();
            return;
        }
        _tokenFailStatus = true;
        ChangeState(ConnectionEvent.OnInvalidToken);
    }

    void OnAuthorised()
    {
        _tokenFailStatus = false;
        ZorvikLog.Log("[Websocket] WebSocket connection state is now AUTHORISED");
        ChangeState(ConnectionEvent.OnLogin);
        NotifyState(LlcSubModule.ConnectionStateAuthorised);
        _tokenTimer.Reset(forgetFailures: true);
    }

    void NotifyState(string subModule, string? data = null) =>
        NotifySubscribers(
            new LlcResponse
            {
                action = LlcActionType.ConnectionState,
                subModule = subModule,
                data = data ?? "",
            }
        );

    void NotifySubscribers(LlcResponse message) =>
        SdkGuard.Run(LogTag, () => _subscriptions.GetValueOrDefault(message.SubscriptionKey)?.Notify(message));
}
