namespace Zorvik.Llc;

/// <summary>The states of the long-lived connection.</summary>
internal enum ConnectionState
{
    Uninitialized,
    ReadyForConnect,
    Connecting,
    Connected,
    Authorised,
    Disconnected,
    TokenExpired,
    RefreshingToken,
    Kicked,
}
