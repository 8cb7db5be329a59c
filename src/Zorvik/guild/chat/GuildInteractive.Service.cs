/*
 * Builds the requests that the chat sends to the guild service: the text chat switch, appeals,
 * complaints and translations. Each method composes a path, adds a query or a body, and ends in
 * Send with the event type under which the answer is reported to onComplete. The overloads without
 * a groupId pass on the guild's own GuildId. Appeals and complaints rely on serverMsgId, which
 * MergeEntity fills in for received chat messages.
 */
using Zorvik.Guild.Data;
using Zorvik.Tool.Http;
using static Zorvik.Guild.Module.GuildRequest;

namespace Zorvik.Guild.Module;

// What the chat asks of the guild service over HTTP, apart from its channels.
public abstract partial class GuildInteractive
{
    /// <summary>
    /// Describes the client by platform, versions, languages and device model. The two language
    /// values differ: appLanguage comes from the caller, systemLanguage from the device.
    /// </summary>
    public HttpObject GetTextChatEnabled(
        string? clientVersion,
        string? appLanguage,
        MessageDelgate<TextChatEnabledData>? onComplete
    ) =>
        Get($"switches")
            .Query("platform", App.PlatformName)
            .Query("clientVersion", clientVersion)
            .Query("systemVersion", Device.OperatingSystem)
            .Query("appLanguage", appLanguage)
            .Query("systemLanguage", Device.LanguageName)
            .Query("protocolVersion", Setting.Version)
            .Query("brand", Device.Model)
            .Send(MessageEventType.textChatEnabled, onComplete);

    /// <summary>
    /// For group 7 and a message with serverMsgId "42" the path becomes
    /// teams/7/messages/42/appeals. The id in the path is serverMsgId and not msgID, which holds
    /// the sequence number of the chat connection.
    /// </summary>
    public HttpObject AppealMessage(
        string? reason,
        GuildMessageEntity? msgEntity,
        MessageDelgate<AppealMessageData>? onComplete
    ) => AppealMessage(GuildId, reason, msgEntity, onComplete);

    /// <summary>Without a message, or one that the service gave no id, nothing is sent.</summary>
    public HttpObject AppealMessage(
        string? groupId,
        string? reason,
        GuildMessageEntity? msgEntity,
        MessageDelgate<AppealMessageData>? onComplete
    ) =>
        Post(
                $"teams/{groupId}/messages/{msgEntity?.serverMsgId}/appeals",
                new AppealMessageData.Request { msgContent = msgEntity?.textElem?.text, reason = reason }
            )
            .Send(MessageEventType.appealMessage, onComplete);

    /// <summary>
    /// Unlike an appeal, a complaint also names the sender of the message in its body.
    /// </summary>
    public HttpObject ComplaintMessage(
        string? reason,
        GuildMessageEntity? msgEntity,
        MessageDelgate<ComplaintMessageData>? onComplete
    ) => ComplaintMessage(GuildId, reason, msgEntity, onComplete);

    /// <summary>Without a message, or one that the service gave no id, nothing is sent.</summary>
    public HttpObject ComplaintMessage(
        string? groupId,
        string? reason,
        GuildMessageEntity? msgEntity,
        MessageDelgate<ComplaintMessageData>? onComplete
    ) =>
        Post(
                $"teams/{groupId}/messages/{msgEntity?.serverMsgId}/complaints",
                new ComplaintMessageData.Request
                {
                    reason = reason,
                    msgUserId = msgEntity?.sender,
                    msgContent = msgEntity?.textElem?.text,
                }
            )
            .Send(MessageEventType.complaintMessage, onComplete);

    public HttpObject TranslateText(
        string? originalMsg,
        string? targetLanguage,
        MessageDelgate<TranslateData>? onComplete
    ) =>
        Post(
                $"messages/translations",
                new TranslateData.TranslateRequest { targetLanguage = targetLanguage, originalMsg = originalMsg }
            )
            .Send(
                MessageEventType.translateText,
                onComplete,
                result =>
                {
                    // Copies the request into the result, so that a caller with several
                    // translations under way can match each answer to its text and language.
                    // Without typeData both assignments are skipped.
                    result.typeData?.originalMsg = originalMsg;
                    result.typeData?.targetLanguage = targetLanguage;
                }
            );
}
