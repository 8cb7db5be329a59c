using Zorvik;
using Zorvik.Guild;
using Zorvik.Guild.Data;

namespace Vorlund.Client;

// What the guild service raises on its own.
public sealed partial class GuildMgr
{
    const int JoinCoolDown = 112314;
    const int TooManyDeputies = 112408;
    const int RemovedByOfficer = 2;

    static void Toast(string key, params object?[] values) =>
        PopupMgr.Instance?.ShowToast(values.Length == 0 ? Lang.Trans(key) : Lang.Trans(key, values));

    // The reply resolver keeps the blocked ids in the block list's record (2, 0).
    static bool IsBlocked(string? sender) =>
        sender != null && Player.GetDynamicInfoData("UD_block_list", 2, 0L)?.GetBoolValue(sender) == true;

    // Codes below this are the transport's own states, such as a connection that failed or timed out.
    const int FirstHttpStatus = 100;
    const int LastHttpStatus = 599;

    /// <summary>
    /// What the player reads of a failed guild call: the text that the game names the refusal by, else the code's
    /// own text, else what kind of failure it was with its code, for the transport's codes and the service's
    /// unnamed refusals have no text of their own and would show the player a bare key.
    /// </summary>
    public static string ErrorTextOf(int code) =>
        RefusalKeyOf(code) is { } refusal
            ? Lang.Trans(refusal)
            : FailureText.Of(
                code,
                details: null,
                unnamed =>
                    unnamed switch
                    {
                        < FirstHttpStatus => Lang.Trans("guild_error_unreachable"),
                        <= LastHttpStatus => Lang.Trans("guild_error_status", unnamed),
                        _ => Lang.Trans("guild_error_refused", unnamed),
                    }
            );

    /// <summary>The language key of a refusal of the guild service that the game names to the player, or null.</summary>
    internal static string? RefusalKeyOf(int code) =>
        code switch
        {
            112303 => "guild_error_no_member",
            112305 => "guild_error_not_available_member",
            112306 => "guild_error_already_applied",
            112316 => "guild_error_not_enough_gem",
            112317 or 112318 => "guild_ui_14",
            112401 => "guild_create_error_1",
            112402 => "guild_ui_16",
            112403 => "guild_error_no_guild",
            112406 => "guild_error_member_full",
            112412 => "guild_create_error_2",
            _ => null,
        };

    /// <summary>
    /// The player's words for the answer of the request that failed last, where it was none of the guild service's
    /// protocol, naming its address and what came; otherwise null. A caller reads it as it hears of its failure.
    /// </summary>
    public string? LastWrongAnswer { get; internal set; }

    static void OnReciveC2CMessage(GuildMessageEntity message) => GuildDLog.Log("OnReciveC2CMessage");

    // Chat messages come through their own events.
    static void OnReceiveSdkMessage(MesssageEventBase raised) { }

    void OnReceiveSdkEvent(MesssageEventBase raised)
    {
        GuildDLog.Log("OnReceiveMessageEvent:" + raised.ToJson());
        switch (raised.type)
        {
            case MessageEventType.onTokenfail:
                RefreshToken(NetworkMgr.Instance.Token);
                break;
            case MessageEventType.otherLogin:
                NetworkMgr.Instance.ShowReloadPopup(
                    Lang.Trans("ui_disconnect_popup_title"),
                    Lang.Trans("server_err_123008")
                );
                break;
            // The caller hears of its failure just before this event, in the same frame, and a toast that it put up
            // names the failure in the caller's own words: the code's words would only replace them.
            case MessageEventType.otherError when PopupMgr.Instance?.HasToastedThisFrame == true:
                break;
            // What came was no answer of the service's, and the code, such as a status, would tell it as a refusal.
            case MessageEventType.otherError when WrongAnswers.Told(WrongAnswers.Guild, raised.eventMsg) is { } wrong:
                if (PopupMgr.Instance?.IsAlertSaying(wrong) == false)
                    PopupMgr.Instance.ShowToast(wrong);
                break;
            // An alert that the caller put up to offer the call again may name the refusal itself: a toast beneath
            // it would say the same sentence a second time.
            case MessageEventType.otherError when PopupMgr.Instance?.IsAlertSaying(ErrorTextOf(raised.code)) == true:
                break;
            // The local server never refuses a deputy, so the sample has no table of guild levels.
            case MessageEventType.otherError when raised.code == TooManyDeputies:
                Toast(
                    "guild_popup_exceed_subleader",
                    DataMgr
                        .Row("GuildInfo", GetSelfGuildInfoData()?.guildLevel ?? 0)
                        .GetIntValue("max_sub_guild_master")
                );
                break;
            case MessageEventType.otherError when raised.code != JoinCoolDown:
                PopupMgr.Instance?.ShowToast(ErrorTextOf(raised.code));
                break;
            case MessageEventType.onReciveNewMessage:
                OnReceiveSdkMessage(raised);
                break;
        }
    }

    void OnReceiveGuildMessage(GuildMessageEntity message)
    {
        if (message.type == GuildMessageType.text && !IsSelf(message.sender) && !IsBlocked(message.sender))
        {
            NewGuildChatMsgCount++;
            NoticeLuaMessage(NoticeType.ReceiveTextMsg, false);
        }
        else if (message is { type: GuildMessageType.action, actionElem.actionData: { } action })
        {
            OnGuildAction(action);
        }
    }

    void OnGuildAction(ActionData action)
    {
        switch (action.actionType)
        {
            case ActionType.applyJoinRequest:
                NoticeLuaMessage(NoticeType.applyJoinRequest, false);
                break;
            case ActionType.bossOpen:
                QueryGuildBossList(() =>
                {
                    RefreshGuildReddot(true);
                    NoticeLuaMessage(NoticeType.GuildBossOpen, false);
                });
                break;
            case ActionType.permissionChanged:
                NoticeLuaMessage(NoticeType.permissionChanged, IsSelf(action.userId));
                break;
            case ActionType.fixGuildName:
                NoticeLuaMessage(NoticeType.ChangeGuildName, false);
                break;
            // The member cache has let go of whoever parted, whether they left or were removed, and the guild's screen
            // draws the list again from it, so that nobody is offered a button on a member who is gone. It asks the
            // service nothing: the guild may be being dissolved, and gone by the time a question came.
            case ActionType.kickPlayer when !IsSelf(action.userId):
                ListCachedMembers();
                Pass(GuildPopup, NoticeType.KickPlayer, false);
                break;
        }
    }

    void OnReciveGuildSystemMessage(GroupSystemMessageEntity message)
    {
        var isOwn = IsSelf(message.action?.userId);
        switch (message.action?.actionType)
        {
            case ActionType.memberSwapGuildWar:
                NoticeLuaMessage(NoticeType.GuildWarMemberSwap, isOwn);
                break;
            case ActionType.joinGuildWar:
                NoticeLuaMessage(NoticeType.GuildWarJoinOrCancel, isOwn);
                break;
            case ActionType.joinRequest:
                GuildDLog.Log("A player asks to join the guild: " + message.action.actionData);
                Player.SetPlayerPrefs(ApplyRedDot, IsAcceptPermission() ? 1 : 0);
                if (IsAcceptPermission())
                    RefreshGuildReddot(false);
                NoticeLuaMessage(NoticeType.GuildJoinRequest, isOwn);
                break;
        }
    }

    void OnReciveNoticeMessage(GuildMessageEntity message)
    {
        GuildDLog.Log("OnReciveNoticeMessage");
        var action = message.actionElem?.actionData;
        if (action?.actionType == ActionType.refuseJoin)
            NoticeLuaMessage(NoticeType.refuseJoin, false);
        else if (action?.actionType == ActionType.kickPlayer)
            OnMemberParted(action);
    }

    void OnMemberParted(ActionData action)
    {
        GuildDLog.Log("Left the guild");
        if (DataConvert.FromJson<KicPlayerData>(action.actionData)?.type == RemovedByOfficer)
        {
            if (IsSelf(action.userId))
            {
                CleanGuildInfoCache();
                Toast("guild_number_kicked");
            }
            NoticeLuaMessage(NoticeType.KickPlayer, IsSelf(action.userId));
        }
        NewGuildChatMsgCount = 0;
        if (IsGuildChannelSelected)
            NewMsgCount = 0;
    }

    void OnJoinedGuild(ActionData action)
    {
        GuildDLog.Log("OnJoinedGuild，data" + action.actionData);
        NoticeLuaMessage(NoticeType.JoinNewGuild, false);
    }
}
