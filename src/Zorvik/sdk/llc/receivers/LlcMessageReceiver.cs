/*
 * Filters incoming messages by action and then by error code: ProcessMessage returns true when the
 * message should be handled further, while a subclass supplies the action and the verdict on
 * errors.
 */
namespace Zorvik.Llc;

/// <summary>Decides whether the manager handles an incoming message of one action.</summary>
internal abstract class LlcMessageReceiver
{
    public abstract string MessageAction { get; }

    public bool ProcessMessage(LlcResponse message)
    {
        if (message.action != MessageAction)
            return false;
        if (message.errorCode != LlcErrorCode.Success)
            return HandleMessageError(message);
        ZorvikLog.Log($"[Websocket] Action {message.action} received successfully");
        return true;
    }

    protected abstract bool HandleMessageError(LlcResponse message);

    /// <summary>
    /// The result is false in every case, so an override can log and reject in one expression.
    /// </summary>
    protected static bool Drop(string format, LlcResponse message)
    {
        ZorvikLog.LogFormat(format, message.errorCode);
        return false;
    }
}
