/*
 * Turns one guild message into the row that the chat shows for it. BuildRows calls
 * CreateSingleChatData, which goes by the message's type and action type to a text row, a guild
 * action, a custom notice or a plain row, and gives null where no row is due. An action's JSON
 * payload is parsed, put into words through Lang and stamped with the message's sender, number and
 * time. A failure while building is logged and leaves a bare row of the same kind. Text rows are
 * compared with the one before through the lastPull fields, so the order of messages matters.
 */
using System.Globalization;
using Zorvik;
using Zorvik.Guild;
using Zorvik.Guild.Data;

namespace Vorlund.Client;

// The row of each kind of message.
public sealed partial class GuildMgr
{
    /// <summary>
    /// Permission levels that choose the text of a permission change: 1 for a transfer, 2 for a
    /// promotion, 10 for a demotion. A change to another level gets an empty text.
    /// </summary>
    internal const int OwnerRank = 1;
    internal const int DeputyRank = 2;

    const int MemberRank = 10;
    const int HeroNotice = 1;
    /// <summary>
    /// The limit itself is outside: a text 59 seconds after the last one can be a repeat, one 60
    /// seconds after it cannot.
    /// </summary>
    const ulong RepeatSeconds = 60;

    /// <summary>
    /// These four fields describe the last text row built, for live messages and history alike. An
    /// action message resets the sender, number and time, so a text that follows an action is not
    /// marked as a repeat.
    /// </summary>
    string? lastPullMsgUserId = "";
    string? lastPullMsgGroupId = "";
    long lastPullUserMsgSeq = long.MinValue;
    ulong lastPullMsgTime;

    /// <summary>Null for a blocked sender.</summary>
    public ChatData? CreateTextData(GuildMessageEntity msg)
    {
        // Decided before the try, so that the catch can still give the bare row its kind.
        var kind = IsSelf(msg.sender) ? ChatMsgType.ChatPlayer : ChatMsgType.ChatOtherPlayer;
        try
        {
            // A blocked sender's text stops here, so it neither raises NewMsgCount nor becomes the
            // last text. It still breaks a run: after number 5 and a blocked 6, number 7 is not 5
            // + 1.
            return IsBlocked(msg.sender) ? null : TextRow(msg, kind);
        }
        catch (Exception failure)
        {
            LogUnbuilt(msg, "Exception in CreateTextData:", failure);
            return new ChatTextData { msgBoxType = kind };
        }
    }

    /// <summary>Null for a notice that the player has switched off or that has no text.</summary>
    public ChatData? CreateActionData(GuildMessageEntity msg)
    {
        try
        {
            // An unreadable payload throws into the catch below. The preference is tested first,
            // so a notice for level "20" that is switched off is dropped before its text is looked
            // up.
            var notice = Payload<CustomActionData>(msg);
            if (
                Preferences.GetInt("20StarNotification") == 1 && notice.values?.heroLevel == "20"
                || FormatCustomActionText(notice) is not { } text
            )
                return null;
            var row = SystemRow(msg, notice.noticeType, text);
            (row.nickName, row.heroLevel, row.heroNameKey) = (
                notice.values?.nickName,
                notice.values?.heroLevel,
                notice.values?.heroNameKey
            );
            (row.multiLanguageId, row.mstChattingNoticeId) = (notice.multiLanguageId, notice.mstChattingNoticeId);
            return row;
        }
        catch (Exception failure)
        {
            LogUnbuilt(msg, "Exception in CreateActionData:", failure);
            return new ChatSystemActionData { msgBoxType = ChatMsgType.ChatSystem };
        }
    }

    /// <summary>
    /// Relies on IsGuildAction having accepted the type, which a missing action element or missing
    /// action data cannot pass.
    /// </summary>
    public ChatData CreateGuildActionData(GuildMessageEntity msg)
    {
        try
        {
            var action = msg.actionElem!.actionData!;
            // An accepted type without an arm here, or a joinGuildWar with an empty payload, gives
            // no deed. The row is still built, with an empty text.
            GuildActionData? deed = action.actionType switch
            {
                ActionType.applyJoinRequest => Payload<ApplyJoinData>(msg),
                ActionType.kickPlayer => Payload<KicPlayerData>(msg),
                ActionType.permissionChanged => Payload<PermissionChangedData>(msg),
                ActionType.guildLevelUp => Payload<GuildLevelUpData>(msg),
                ActionType.bossOpen => Payload<GuildBossOpenData>(msg),
                ActionType.joinGuildWar when !string.IsNullOrEmpty(action.actionData) => Payload<GuildWarJoinData>(msg),
                _ => null,
            };
            deed?.guildActionType = action.actionType;
            // Built, it counts as an operator notice, whose text may come in the player's language; a row that
            // could not be built keeps the -1 of no notice and asks for none.
            return SystemRow(msg, OperatorNotice, FormatGuildActionText(deed));
        }
        catch (Exception failure)
        {
            GuildDLog.LogError(failure);
            return new ChatSystemActionData { msgBoxType = ChatMsgType.ChatSystem };
        }
    }

    /// <summary>
    /// The range follows the enum's numeric order, so a value inserted between its ends becomes a
    /// guild action too. Null matches nothing. IsKnownMsgType uses the same test to decide which
    /// messages get through.
    /// </summary>
    static bool IsGuildAction(ActionType? type) =>
        type
            is >= ActionType.applyJoinRequest
                and <= ActionType.guildLevelUp
                or ActionType.bossOpen
                or ActionType.joinGuildWar;

    /// <summary>
    /// Turns a null result into an exception, so that the caller's catch handles a missing payload
    /// like a malformed one.
    /// </summary>
    static T Payload<T>(GuildMessageEntity msg) =>
        DataConvert.FromJson<T>(msg.actionElem?.actionData?.actionData)
        ?? throw new FormatException($"The action holds no {typeof(T).Name}.");

    static void LogUnbuilt(GuildMessageEntity msg, string heading, Exception failure)
    {
        GuildDLog.LogError("GuildMessageEntity(msg): " + msg.ToJson());
        GuildDLog.LogError($"{heading}\nMessage: {failure.Message}\nStack Trace: {failure.StackTrace}");
    }

    /// <summary>
    /// Returns the row as its own type, so callers can go on to set fields that only that type has.
    /// LastPullMsgId and the date dividers work with the same signed numbers and seconds.
    /// </summary>
    static T Stamped<T>(T row, GuildMessageEntity msg)
        where T : ChatData
    {
        (row.userId, row.msgId, row.msgSeq, row.time) = (msg.sender, msg.msgID, (long)msg.msgSeq, (long)msg.timestamp);
        return row;
    }

    /// <summary>
    /// The notice type decides more than the look: with OperatorNotice, BuildRows fetches a text
    /// for the row before adding it and holds later messages back until then.
    /// </summary>
    static ChatSystemActionData SystemRow(GuildMessageEntity msg, int noticeType, string text) =>
        Stamped(
            new ChatSystemActionData
            {
                msgBoxType = ChatMsgType.ChatSystem,
                noticeType = noticeType,
                actionText = text,
            },
            msg
        );

    /// <summary>
    /// Null and an empty text differ: null makes CreateActionData drop the notice, while "" still
    /// gives a row.
    /// </summary>
    static string? FormatCustomActionText(CustomActionData notice)
    {
        if (notice.noticeType == OperatorNotice)
            return Lang.Trans("ui_system_title") + notice.text;
        // Number runs only once the values are known to be there. Level "-3" gives an empty text,
        // "5" goes on to the lookup, and "abc" throws, which leaves the bare row of
        // CreateActionData.
        if (
            notice is not { noticeType: HeroNotice, values: { } values, mstChattingNoticeId: { } id }
            || Number(values.heroLevel) < 0
        )
            return "";
        // The sample has no chat notices, and a missing row gives none. An id that is no number names no row.
        if (
            int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var noticeId)
            && DataMgr.GetDynamicData("ChattingNotice", noticeId, notnull: false) is { } row
        )
            return Lang.Trans(
                row.GetStrValue("mst_lang_key"),
                values.nickName,
                values.heroLevel,
                Lang.Trans("Char_" + values.heroNameKey)
            );
        // Reached when the id is no number or the table has no such row; the notice is then left
        // out.
        Log.Info("Get ChattingNotice data failed. id:" + id);
        return null;
    }

    // A level that is no number leaves the notice unreadable, rather than read as 0.
    static int Number(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"\"{text}\" is no number.");

    /// <summary>
    /// The arms go by the payload's class, and for a permission change by its new level as well. No
    /// deed ends in the last arm.
    /// </summary>
    static string FormatGuildActionText(GuildActionData? deed) =>
        deed switch
        {
            ApplyJoinData joined => Lang.Trans("guild_chat_sm_join", joined.name),
            KicPlayerData parted => Lang.Trans("guild_chat_sm_leave", parted.name),
            PermissionChangedData { permissionLevel: OwnerRank } change => Lang.Trans(
                "guild_chat_sm_transfer",
                change.name2,
                change.name
            ),
            PermissionChangedData { permissionLevel: DeputyRank } change => Lang.Trans(
                "guild_chat_sm_promoted",
                change.name
            ),
            PermissionChangedData { permissionLevel: MemberRank } change => Lang.Trans(
                "guild_chat_sm_demoted",
                change.name
            ),
            GuildLevelUpData grown => Lang.Trans("guild_chat_sm_levelup", grown.level),
            GuildBossOpenData boss => Lang.Trans(
                "guild_chat_sm_summon_boss",
                Lang.Trans(boss.positions ?? ""),
                boss.name,
                Lang.Trans(boss.bossNameKey)
            ),
            GuildWarJoinData war => Lang.Trans(war.join ? "guild_war_90" : "guild_war_91", war.username),
            _ => "",
        };

    /// <summary>
    /// BuildRows skips a null and goes on with the next message.
    /// </summary>
    ChatData? CreateSingleChatData(GuildMessageEntity msg)
    {
        if (msg.type == GuildMessageType.text)
            return CreateTextData(msg);
        if (msg.type != GuildMessageType.action)
        {
            GuildDLog.Log("Receive unknown msg type.");
            return null;
        }
        (lastPullMsgUserId, lastPullUserMsgSeq, lastPullMsgTime) = ("", long.MinValue, 0);
        var type = msg.actionElem?.actionData?.actionType;
        if (IsGuildAction(type))
            return CreateGuildActionData(msg);
        // An action of another type, such as memberSwapGuildWar, gets a plain row without sender
        // or time rather than null, so it still enters the list.
        return type == ActionType.customGroupAction ? CreateActionData(msg) : new ChatData();
    }

    ChatTextData TextRow(GuildMessageEntity msg, ChatMsgType kind)
    {
        var row = Stamped(
            new ChatTextData
            {
                msgBoxType = kind,
                text = msg.textElem!.text,
                chatld = msg.textElem.chatId,
            },
            msg
        );
        // A repeat comes from the same sender in the same group, has the very next number and is
        // not empty. The times are unsigned, so the order is checked before subtracting: 100 after
        // 105 would otherwise wrap to a huge number. The fields are updated afterwards, even when
        // this row is no repeat, so each text is measured against its direct predecessor.
        row.isRepeat =
            (msg.sender, msg.groupID, row.msgSeq) == (lastPullMsgUserId, lastPullMsgGroupId, lastPullUserMsgSeq + 1)
            && msg.timestamp >= lastPullMsgTime
            && msg.timestamp - lastPullMsgTime < RepeatSeconds
            && !string.IsNullOrEmpty(row.text);
        (lastPullMsgUserId, lastPullMsgGroupId, lastPullUserMsgSeq, lastPullMsgTime) = (
            msg.sender,
            msg.groupID,
            row.msgSeq,
            msg.timestamp
        );
        if (kind == ChatMsgType.ChatPlayer)
        {
            // The player's own rows take name, icon and level from the current profile, not from
            // the message, so old messages show today's values.
            var own = InfoPersonal.GetInfoPersonal();
            (row.nickName, row.faceIcon) = (own.user_nickname, $"{own.portrait_id}");
            (row.level, row.board, row.board_count) = (Player.AccountLevel, own.portrait_edge, own.portrait_edge_count);
            return row;
        }
        // Only other people's texts count as new; ChatStateInfo(false) sets the count back to
        // zero.
        NewMsgCount++;
        // A sender without a readable card still has the text shown, at level and board 0, and logs nothing for it.
        var card = DataConvert.FromJsonNoLog<CustomTextData>(msg.userProfile?.customData);
        (row.nickName, row.faceIcon) = (msg.userProfile?.nickName ?? "", msg.userProfile?.faceIcon ?? "");
        (row.level, row.board, row.board_count) = (
            NumberIn.Int(card?.userLevel),
            NumberIn.Int(card?.board),
            NumberIn.Int(card?.boardCount)
        );
        return row;
    }
}
