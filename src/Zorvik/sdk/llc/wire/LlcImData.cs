/*
 * Payload that LlcImMessageSender fills; the field names become the JSON keys when LlcRequest is
 * serialized, so renaming one changes the wire format.
 */
namespace Zorvik.Llc;

/// <summary>The data of a chat frame.</summary>
public sealed class LlcImData : LlcData
{
    public string? text;
    public string? groupId;
    public string? targetUserId;
    public string? mstChattingNoticeId;
    public string? heroLevel;
    public string? heroNameKey;
    public long lastMessageSeq;
    public int messageCount;
    public int noticeType;
    public string? targetLanguage;
    public string? originalMsg;
}
