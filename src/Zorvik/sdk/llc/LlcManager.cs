using Zorvik.Account;

namespace Zorvik.Llc;

/// <summary>
/// Keeps the long-lived connection up: it connects, logs in, sends heartbeats, refreshes an expired
/// token, reconnects with a growing back-off, and stops for good when it is kicked.
/// </summary>
internal sealed partial class LlcManager : ILlcManager, LlcConnectionListener
{
    public const ushort CodeLocalClose = 4000;
    const string LogTag = "WebSocket";

    // Each manager reports to the callback set on it, so that a manager made after another's end does not report
    // to the callback of a game that is over.
    readonly LlcEventTracker EventTracker = new();
    readonly LlcTimer _connectTimer = new(minInterval: 5, maxInterval: 60);
    readonly LlcTimer _tokenTimer = new(minInterval: 1, maxInterval: 60);
    readonly LlcTimer _pingTimer = new(interval: 180);
    LlcConnectOptions _connectOptions;
    LlcConnection? _connection;

    /// <summary>The last login reply said that the token was invalid.</summary>
    bool _tokenFailStatus;

    public LlcManager() => ConfigureStates();

    public bool IsConnected => State == ConnectionState.Authorised;

    public void Init(LlcConnectOptions options)
    {
        if (_connection is not null && !_connection.NeedReconnect(options))
            return;
        try
        {
            EventTracker.TrackInit();
            // What one user queued must not go out under the next one's login.
            if (!string.IsNullOrEmpty(_connectOptions.UserId) && _connectOptions.UserId != options.UserId)
                DropQueuedRequests();
            _connectOptions = options;
            ChangeState(ConnectionEvent.Init);
        }
        catch (Exception e)
        {
            EventTracker.TrackInternalError(e.Message);
            ZorvikLog.LogException(LogTag, "Init Error", e);
        }
    }

    public void Deinit() => ChangeState(ConnectionEvent.OnKicked);

    /// <summary>Closes the socket without telling subscribers, who may be gone by now.</summary>
    public void Shutdown()
    {
        _subscriptions.Clear();
        Deinit();
    }

    public void SetTrackEventDelegate(Action<LlcTrackEventData>? callback) => EventTracker.OnTrackEvent = callback;

    /// <summary>A timer advances only in its own state, and stays due until the network is reachable.</summary>
    public void OnUpdate(float deltaTime, bool isReachable)
    {
        switch (State)
        {
            case ConnectionState.ReadyForConnect when isReachable:
                ChangeState(ConnectionEvent.Connect);
                break;
            case ConnectionState.Authorised:
                if (_pingTimer.Update(deltaTime) && isReachable)
                    SendHeartbeat();
                if (isReachable && _messageQueue.TryDequeue(out var request))
                    SendRequest(request);
                break;
            case ConnectionState.Disconnected when _connectTimer.Update(deltaTime) && isReachable:
                ChangeState(ConnectionEvent.ReConnect);
                NotifyState(LlcSubModule.ConnectionStateReconnecting);
                break;
            case ConnectionState.TokenExpired when _tokenTimer.Update(deltaTime) && isReachable:
                ChangeState(ConnectionEvent.RefreshToken);
                ZorvikAccount.RenewRefusedToken(_connectOptions.Token, OnTokenRefreshed);
                break;
        }
    }

    public void OnWebSocketOpen(LlcConnection connection)
    {
        if (connection != _connection)
            return;
        ChangeState(ConnectionEvent.OnConnOpen);
        EventTracker.TrackConnected();
        NotifyState(LlcSubModule.ConnectionStateConnected);
        _connectTimer.Reset(forgetFailures: true);
        _tokenTimer.Reset(forgetFailures: true);
        _pingTimer.Reset(forgetFailures: true);
    }

    public void OnWebSocketError(LlcConnection connection, string error)
    {
        if (connection != _connection)
            return;
        EventTracker.TrackError(error);
        ZorvikLog.LogError(LogTag, "OnWebSocketError Error: " + error);
        OnConnectionLost(error);
    }

    public void OnWebSocketClosed(LlcConnection connection, ushort code, string? message)
    {
        if (connection != _connection)
            return;
        EventTracker.TrackClose(code, message);
        ZorvikLog.Log(LogTag, "OnWebSocketClosed: Error Code " + code);
        OnConnectionLost(message);
    }

    void OnConnectionLost(string? reason)
    {
        ChangeState(ConnectionEvent.OnConnClose);
        NotifyState(LlcSubModule.ConnectionStateDisconnected, reason);
        _connectTimer.Reset(forgetFailures: false);
    }

    void OnTokenRefreshed(int code, string? token, LoginError? error)
    {
        if (code == 0 && !string.IsNullOrEmpty(token))
        {
            NotifyState(LlcSubModule.ConnectionStateTokenRefreshed, token);
            _connectOptions.Token = token;
            ChangeState(ConnectionEvent.OnTokenGot);
            return;
        }
        ZorvikLog.Log(LogTag, $"GetAccessToken refresh code: {code}, error: {error?.ForLog()}");
        ChangeState(ConnectionEvent.OnTokenFail);
        _tokenTimer.Reset(forgetFailures: false);
    }
}
