/*
 * Turns the properties that its caller sets into the data object of a chat request. MakeRequest in
 * the base class fills in the action, sub-module and request id first, then calls HandleRequest,
 * which swaps the empty data for a new LlcImData.
 */
namespace Zorvik.Llc;

/// <summary>Builds a chat frame from the fields that its caller fills.</summary>
public sealed class LlcImMessageSender : LlcMessageSender
{
    public string? Text { get; set; }
    public string? GroupId { get; set; }
    public long LastMessageSeq { get; set; }
    public int MessageCount { get; set; }
    public string? TargetUserId { get; set; }
    public int NoticeType { get; set; }
    public string? MstChattingNoticeId { get; set; }
    public string? HeroLevel { get; set; }
    public string? HeroNameKey { get; set; }
    public string? TargetLanguage { get; set; }
    public string? OriginalMsg { get; set; }
    public override string MessageAction => LlcActionType.Im;

    /// <summary>
    /// Copies the values at the time of the call, so a later change to a property reaches only
    /// requests made after it.
    /// </summary>
    protected override void HandleRequest(LlcRequest request) =>
        request.data = new LlcImData
        {
            text = Text,
            groupId = GroupId,
            targetUserId = TargetUserId,
            mstChattingNoticeId = MstChattingNoticeId,
            heroLevel = HeroLevel,
            heroNameKey = HeroNameKey,
            lastMessageSeq = LastMessageSeq,
            messageCount = MessageCount,
            noticeType = NoticeType,
            targetLanguage = TargetLanguage,
            originalMsg = OriginalMsg,
        };
}
