namespace Zorvik.Llc;

/// <summary>Accepts every chat message, so that its errors reach the chat module.</summary>
internal sealed class LlcImMessageReceiver : LlcMessageReceiver
{
    public override string MessageAction => LlcActionType.Im;

    protected override bool HandleMessageError(LlcResponse message) => true;
}
