namespace Zorvik.Llc;

/// <summary>Accepts login replies, and the two login errors that change the connection's state.</summary>
internal sealed class LlcLoginMessageReceiver : LlcMessageReceiver
{
    public override string MessageAction => LlcActionType.Login;

    protected override bool HandleMessageError(LlcResponse message) =>
        message.errorCode is LlcErrorCode.InvalidToken or LlcErrorCode.DuplicateSession
        || Drop("[Websocket] Login message failed, error code: {0}", message);
}
