namespace Zorvik.Llc;

/// <summary>Builds the frame that acknowledges the message with its request id.</summary>
internal sealed class LlcAckMessageSender : LlcMessageSender
{
    public override string MessageAction => LlcActionType.Im;

    protected override void HandleRequest(LlcRequest request) => request.subModule = LlcSubModule.ImMessageAck;
}
