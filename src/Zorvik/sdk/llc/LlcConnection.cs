using Vorlund.Engine.Net;

namespace Zorvik.Llc;

/// <summary>One socket to the push and chat service, from its handshake to its close.</summary>
internal sealed class LlcConnection(LlcConnectOptions options, LlcConnectionListener listener)
{
    WebSocketConnection? _webSocket;

    public bool NeedReconnect(LlcConnectOptions wanted) =>
        wanted.UserId != options.UserId || wanted.RequestUrl != options.RequestUrl;

    public void Connect()
    {
        _webSocket = new WebSocketConnection(options.RequestUrl ?? "");
        _webSocket.Opened += () => listener.OnWebSocketOpen(this);
        _webSocket.Received += text => listener.OnWebSocketMessage(this, text);
        _webSocket.Failed += error => listener.OnWebSocketError(this, error);
        _webSocket.Closed += (code, reason) => listener.OnWebSocketClosed(this, (ushort)code, reason);
        _webSocket.SetHeader(LlcRequestKey.UserId, options.UserId ?? "");
        _webSocket.SetHeader(LlcRequestKey.Token, options.Token ?? "");
        _webSocket.SetHeader(LlcRequestKey.ClientVersionInfo, options.ClientVersionInfo ?? "");
        _webSocket.Open();
    }

    public void Send(string text) => _webSocket?.Send(text);

    public void Disconnect() =>
        SdkGuard.Run(
            () => _webSocket?.Close(LlcManager.CodeLocalClose, ""),
            e => ZorvikLog.LogError("[WebSocket] Disconnect error: " + e.Message)
        );
}
