using System.Net.WebSockets;

namespace Zorvik.Net;

/// <summary>A WebSocket message that is sent as it is, without a frame.</summary>
public sealed class ZorvikWebSocketSendData(WebSocketMessageType messageType, byte[] bytes)
    : ZorvikSendData(messageType, bytes);
