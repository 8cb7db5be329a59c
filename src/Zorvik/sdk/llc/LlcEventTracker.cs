using System.Runtime.CompilerServices;

namespace Zorvik.Llc;

/// <summary>Hands the connection's tracked moments to the game. No record holds the token.</summary>
internal sealed class LlcEventTracker
{
    public Action<LlcTrackEventData>? OnTrackEvent { get; set; }

    public void TrackInit() => Report(new("Init"));

    public void TrackConnect(LlcConnectOptions options) => Report(new("Connect") { Message = options.ToString() });

    public void TrackConnected() => Report(new("Connected"));

    public void TrackSendMessage(LlcRequest request, string frame) =>
        Report(About("Send", request) with { Message = frame });

    public void TrackMessageCallBack(LlcRequest request) => Report(About("CallBack", request));

    public void TrackReceiveMessage(LlcResponse? message, string frame) =>
        Report(
            new("Receive")
            {
                ActionType = message?.action,
                Module = message?.subModule,
                timestamp = message?.timestamp ?? 0,
                ErrorMessage = message?.errorMsg,
                Message = frame,
            }
        );

    public void TrackError(string error) => Report(new("Error") { ErrorMessage = error });

    public void TrackClose(int code, string? message) =>
        Report(new("Close") { ErrorCode = code, ErrorMessage = message });

    public void TrackInternalError(string error) => Report(new("InternalError") { ErrorMessage = error });

    static LlcTrackEventData About(string step, LlcRequest request) =>
        new(step)
        {
            ActionType = request.action,
            Module = request.subModule,
            timestamp = request.timestamp,
        };

    void Report(LlcTrackEventData record, [CallerMemberName] string operation = "") =>
        SdkGuard.Run(
            () => OnTrackEvent?.Invoke(record),
            e => ZorvikLog.LogError($"[Websocket] {operation} error: {e.Message}")
        );
}
