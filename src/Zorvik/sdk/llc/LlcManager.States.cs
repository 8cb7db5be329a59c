using Stateless;

namespace Zorvik.Llc;

internal sealed partial class LlcManager
{
    readonly StateMachine<ConnectionState, ConnectionEvent> _machine = new(ConnectionState.Uninitialized);

    public ConnectionState State => _machine.State;

    void ConfigureStates()
    {
        _machine.OnUnhandledTrigger((_, _) => { });
        _machine.OnTransitioned(t =>
            ZorvikLog.Log(LogTag, $"TransitionStarted: {t.Source} -> {t.Destination}, event: {t.Trigger}")
        );

        _machine.Configure(ConnectionState.Uninitialized).Permit(ConnectionEvent.Init, ConnectionState.ReadyForConnect);
        _machine
            .Configure(ConnectionState.ReadyForConnect)
            .OnEntry(ResetConnection)
            .Permit(ConnectionEvent.Connect, ConnectionState.Connecting)
            .Permit(ConnectionEvent.OnKicked, ConnectionState.Kicked);
        WithSocket(ConnectionState.Connecting)
            .OnEntry(Connect)
            .Permit(ConnectionEvent.OnConnOpen, ConnectionState.Connected);
        WithSocket(ConnectionState.Connected)
            .OnEntry(Login)
            .Permit(ConnectionEvent.OnInvalidToken, ConnectionState.TokenExpired)
            .Permit(ConnectionEvent.OnLogin, ConnectionState.Authorised);
        WithSocket(ConnectionState.Authorised);
        WithSocket(ConnectionState.TokenExpired)
            .Permit(ConnectionEvent.OnTokenGot, ConnectionState.Connected)
            .Permit(ConnectionEvent.RefreshToken, ConnectionState.RefreshingToken);
        WithSocket(ConnectionState.RefreshingToken)
            .Permit(ConnectionEvent.OnTokenGot, ConnectionState.Connected)
            .Permit(ConnectionEvent.OnTokenFail, ConnectionState.TokenExpired);
        Running(ConnectionState.Disconnected)
            .OnEntry(ResetConnection)
            .Permit(ConnectionEvent.ReConnect, ConnectionState.ReadyForConnect);
        _machine
            .Configure(ConnectionState.Kicked)
            .OnEntry(ResetConnection)
            .Permit(ConnectionEvent.Init, ConnectionState.ReadyForConnect);
    }

    StateMachine<ConnectionState, ConnectionEvent>.StateConfiguration Running(ConnectionState state) =>
        _machine
            .Configure(state)
            .Permit(ConnectionEvent.Init, ConnectionState.ReadyForConnect)
            .Permit(ConnectionEvent.OnKicked, ConnectionState.Kicked);

    StateMachine<ConnectionState, ConnectionEvent>.StateConfiguration WithSocket(ConnectionState state) =>
        Running(state).Permit(ConnectionEvent.OnConnClose, ConnectionState.Disconnected);

    void ChangeState(ConnectionEvent trigger)
    {
        try
        {
            _machine.Fire(trigger);
        }
        catch (Exception e)
        {
            EventTracker.TrackInternalError($"ChangeState Exception: {trigger}\n{e.Message}");
            ZorvikLog.LogException(LogTag, "ChangeState Exception: " + trigger, e);
        }
    }

    void ResetConnection()
    {
        _tokenFailStatus = false;
        if (_connection is null)
            return;
        _connection.Disconnect();
        NotifyState(LlcSubModule.ConnectionStateClosed);
        _connection = null;
    }

    void Connect()
    {
        ResetConnection();
        _connection = new LlcConnection(_connectOptions, this);
        _connection.Connect();
        EventTracker.TrackConnect(_connectOptions);
    }

    void Login() =>
        SendRequest(
            new LlcLoginMessageSender { Usid = _connectOptions.UserId, Token = _connectOptions.Token }.MakeRequest()
        );
}
