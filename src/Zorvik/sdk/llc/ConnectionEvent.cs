namespace Zorvik.Llc;

/// <summary>What moves the long-lived connection from state to state.</summary>
internal enum ConnectionEvent
{
    Init,
    Connect,
    OnConnOpen,
    OnConnClose,
    OnInvalidToken,
    OnKicked,
    OnLogin,
    OnTokenGot,
    OnTokenFail,
    RefreshToken,
    ReConnect,
}
