/*
 * Supplies only the action; the base class's empty data object serves as payload.
 */
namespace Zorvik.Llc;

/// <summary>Builds heartbeat frames.</summary>
internal sealed class LlcHeartbeatMessageSender : LlcMessageSender
{
    public override string MessageAction => LlcActionType.Heartbeat;
}
