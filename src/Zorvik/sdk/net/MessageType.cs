namespace Zorvik.Net;

/// <summary>What a connection's worker has to tell the main thread.</summary>
public enum MessageType
{
    Created = 1,
    Connected,
    ConectError,
    ReceiveError,
    SendError,
    DisConnected,
    Destoryed,
}
