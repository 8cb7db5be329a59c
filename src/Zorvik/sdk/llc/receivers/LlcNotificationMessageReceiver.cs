/*
 * Rejects a notification that carries an error code, logging that code, and leaves the success
 * path to the base class.
 */
namespace Zorvik.Llc;

/// <summary>Accepts notifications without an error.</summary>
internal sealed class LlcNotificationMessageReceiver : LlcMessageReceiver
{
    public override string MessageAction => LlcActionType.Notification;

    protected override bool HandleMessageError(LlcResponse message) =>
        Drop("[Websocket] Notification message failed, error code: {0}", message);
}
