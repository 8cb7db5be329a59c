/*
 * Lets a heartbeat reply through only when its error code is success; a failed one is logged and
 * rejected.
 */
namespace Zorvik.Llc;

/// <summary>Accepts heartbeat replies without an error.</summary>
internal sealed class LlcHeartbeatMessageReceiver : LlcMessageReceiver
{
    public override string MessageAction => LlcActionType.Heartbeat;

    protected override bool HandleMessageError(LlcResponse message) =>
        Drop("[Websocket] Heartbeat failed, error code: {0}", message);
}
