namespace Zorvik.Llc;

/// <summary>Hears what happens on a socket.</summary>
internal interface LlcConnectionListener
{
    void OnWebSocketOpen(LlcConnection connection);

    void OnWebSocketMessage(LlcConnection connection, string text);

    void OnWebSocketError(LlcConnection connection, string error);

    void OnWebSocketClosed(LlcConnection connection, ushort code, string? message);
}
