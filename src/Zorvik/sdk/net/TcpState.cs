namespace Zorvik.Net;

/// <summary>Where a connection manager stands.</summary>
public enum TcpState
{
    None,
    Connected,
    Connecting,
    Closed,
    Closing,
    Disposed,
}
