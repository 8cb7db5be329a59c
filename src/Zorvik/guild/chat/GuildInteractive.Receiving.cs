/*
 * Turns one instant message into a GuildMessageEntity, and from there into an event or nothing.
 * GetMessageEvent is the entry for incoming traffic: it calls GetActionMsg, which copies the
 * envelope, addresses it, reads one element through InitElem and lets MergeEntity rewrite chat
 * actions as text. The outcome is then chosen by the type that the entity has at the end of that
 * chain, not by the element kind on the wire. Custom group reports take a side path through
 * GetGroupReportEvent and come out as system tips. The methods are static and work on the entity
 * they are handed, so they need no chat instance.
 */
using System.Globalization;
using Zorvik.Guild.Data;

namespace Zorvik.Guild.Module;

// From the instant messages on the wire to the entities that the game reads.
public abstract partial class GuildInteractive
{
    /// <summary>
    /// Kinds without an arm here, such as kIMElem_Image, become unknow, which InitElem merely logs
    /// and GetMessageEvent drops. Supporting another kind therefore takes a change in all three
    /// places.
    /// </summary>
    public static GuildMessageType GetMsgType(IMElemType elemType) =>
        elemType switch
        {
            IMElemType.kIMElem_Text => GuildMessageType.text,
            IMElemType.kIMElem_Custom => GuildMessageType.action,
            IMElemType.kIMElem_GroupReport => GuildMessageType.groupReport,
            _ => GuildMessageType.unknow,
        };

    /// <summary>
    /// Gives null only for a null message. A message without elements still yields an entity, with
    /// its type left at none, which GetMessageEvent then drops.
    /// </summary>
    public static GuildMessageEntity? GetActionMsg(Message? message)
    {
        if (message == null)
            return null;
        var entity = new GuildMessageEntity
        {
            timestamp = message.message_server_time ?? 0,
            sender = message.message_sender,
            msgID = message.message_seq.ToString(CultureInfo.InvariantCulture),
            msgSeq = message.message_seq,
            userProfile = ProfileOf(message.message_sender_profile),
        };
        Address(entity, message.message_conv_type, message.message_conv_id);
        // A single element is read, the first that is not null: with [null, text, custom] the text
        // is taken and the custom one ignored.
        if (message.message_elem_array?.Find(element => element != null) is { } first)
        {
            // The type has to be set before InitElem, which switches on entity.type and not on the
            // element.
            entity.type = GetMsgType(first.elem_type);
            InitElem(first, entity);
        }
        // Must follow InitElem, since it looks for the action that InitElem has put into
        // actionElem.
        MergeEntity(entity);
        return entity;
    }

    public static void InitElem(Elem elem, GuildMessageEntity entity)
    {
        switch (entity.type)
        {
            case GuildMessageType.groupReport:
                // A user-defined report carries its own payload in the user data, and
                // GetMessageEvent raises an event for that kind alone; other reports are kept as
                // imSystem.
                var isCustom = elem.group_report_elem_report_type == IMGroupReportType.kIMGroupReport_UserDefine;
                entity.groupReportElem = new()
                {
                    type = isCustom ? GroupReportType.custom : GroupReportType.imSystem,
                    groupId = elem.group_report_elem_group_id,
                    customData = elem.group_report_elem_user_data,
                };
                break;
            // Leaves actionData null when the JSON cannot be read, and a default action when it is
            // missing or empty. GetMessageEvent tells the two apart by that null.
            case GuildMessageType.action:
                (entity.actionElem = new()).Init(elem.custom_elem_data);
                break;
            case GuildMessageType.text:
                entity.textElem = new() { text = elem.text_elem_content };
                break;
            default:
                GuildDLog.LogFormat("[a kind of message that is not handled][{0}]", entity.type);
                break;
        }
    }

    /// <summary>Turns the actions that carry a text or a sticker into text messages.</summary>
    public static void MergeEntity(GuildMessageEntity entity)
    {
        // Leaves alone whatever is not a chat action, including an action whose data is null,
        // because the nested pattern does not match null.
        if (
            entity
            is not {
                type: GuildMessageType.action,
                actionElem.actionData: { actionType: ActionType.fixedChatContent or ActionType.customTextChat } action
            }
        )
            return;
        if (action.GetActionData<ActionData_CustomTextChat>() is not { } chat)
        {
            GuildDLog.LogError("MergeEntity:" + entity.ToJson());
            // A text that cannot be read has nothing to show, and a text message without one would fail each
            // reader of it: the message is dropped.
            entity.type = GuildMessageType.unknow;
            return;
        }
        // A customTextChat action with msgId 42 and text "hi" ends as type text, serverMsgId "42"
        // and textElem.text "hi". A fixedChatContent action gets an empty text and is identified
        // by chatId and msgType instead. The actionElem stays filled in both cases.
        entity.type = GuildMessageType.text;
        entity.serverMsgId = chat.msgId.ToString(CultureInfo.InvariantCulture);
        entity.textElem =
            action.actionType == ActionType.fixedChatContent
                ? new()
                {
                    text = "",
                    chatId = chat.chatId,
                    msgType = chat.msgType,
                }
                : new()
                {
                    text = chat.msgText,
                    msgReviewResult = chat.msgReviewResult,
                    failedReason = chat.failedReason,
                };
    }

    /// <summary>Null for a message that raises no event.</summary>
    public static MesssageEventBase? GetMessageEvent(Message? message) =>
        GetActionMsg(message) switch
        {
            // A malformed message is dropped: an action whose record could not be read has nothing to act on.
            { type: GuildMessageType.action, actionElem.actionData: null } => null,
            { type: GuildMessageType.text or GuildMessageType.action } entity => GetEventObject(
                0,
                MessageEventType.onReciveNewMessage,
                entity,
                null
            ),
            { groupReportElem: { type: GroupReportType.custom } report } => GetGroupReportEvent(report),
            _ => null,
        };

    public static GroupSystemMessageEntity GetRESTSystemMessage(string? text)
    {
        var tip = new GroupSystemMessageEntity { stringData = text };
        tip.InitAction();
        return tip;
    }

    static MessageEventData<GroupSystemMessageEntity>? GetGroupReportEvent(GroupReportElemMessageEntity report)
    {
        // InitAction skips a null text, so a report without custom data has a null action too; the
        // test below drops just those that had data.
        var tip = GetRESTSystemMessage(report.customData);
        // A notice that carries an action which cannot be read is malformed, and dropped.
        if (!string.IsNullOrEmpty(report.customData) && tip.action == null)
            return null;
        // The parsed text knows nothing of the group, so the id is taken from the report.
        tip.groupId = report.groupId;
        return GetEventObject(0, MessageEventType.onSystemTipMessage, tip, null);
    }

    static IMUserProfile ProfileOf(UserProfile? sender)
    {
        // The card is optional: a sender without a readable one is shown without it, and nothing is logged for it.
        var card = DataConvert.FromJsonNoLog<IMUserProfile.ReqData>(sender?.user_profile_face_url) ?? new();
        return new()
        {
            nickName = sender?.user_profile_nick_name ?? "",
            faceIcon = card.faceIcon,
            customData = card.customData,
        };
    }

    static void Address(GuildMessageEntity entity, IMConvType? kind, string? conversation)
    {
        // The test for empty keeps a message without a conversation from counting as the guild's
        // own while no GuildID is set. For a direct message nothing sets categoryType, which keeps
        // its P2PMessage default.
        var isOwnGuild = !string.IsNullOrEmpty(conversation) && conversation == GuildSDKManager.Setting.GuildID;
        if (kind == IMConvType.kIMConv_C2C)
            entity.userID = conversation;
        else if (kind == IMConvType.kIMConv_System)
            (entity.groupID, entity.categoryType) = (conversation, MessageCategoryType.System);
        else if (kind == IMConvType.kIMConv_Group)
            (entity.groupID, entity.categoryType) = (
                conversation,
                isOwnGuild ? MessageCategoryType.GuildMessage : MessageCategoryType.OtherGroupMessage
            );
    }
}
