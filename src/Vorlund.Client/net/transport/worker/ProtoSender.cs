namespace Vorlund.Client;

/// <summary>Builds envelopes that the scripts send themselves.</summary>
public static class ProtoSender
{
    public static Proto.RequestMessageBody SendRuneReRandomPostData(int runeUuid, int slotId) =>
        new()
        {
            RuneReRandom = new() { RuneUuid = runeUuid, SlotId = slotId },
        };
}
