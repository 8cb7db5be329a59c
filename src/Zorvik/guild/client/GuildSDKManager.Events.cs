/*
 * Sorts what the modules raise into the static events that the game subscribes to. SendEvent logs
 * the raised event and hands it to Route, which picks a path by type: new messages, system tips,
 * message updates or the rest. On the message path, an action carried inside the message is
 * applied to the guild id or the member cache before the message itself is delivered. The events
 * are static and outlive the manager object, which is why ClearSubscribers has to empty them.
 * Setting's guild id and channel map decide how tips and group messages are sorted, so the login
 * data must be in place first.
 */
using Zorvik.Guild.Data;
using Zorvik.Guild.Tool;

namespace Zorvik.Guild;

// Everything that the modules and the envelope raise is sorted into these events.
public sealed partial class GuildSDKManager
{
    /// <summary>Every event that is no chat message.</summary>
    public static event MessageDelgate? OnReciveEvent;

    /// <summary>Every new chat message, after the event of its category.</summary>
    public static event ReciveNewMessageDelgate? OnReciveAllMessage;
    public static event ReciveNewMessageDelgate? OnReciveGuildMessage;
    public static event ReciveNewMessageDelgate? OnReciveOtherGroupMessage;
    public static event ReciveNewMessageDelgate? OnReciveC2CMessage;

    /// <summary>A direct message from the system's notice user.</summary>
    public static event ReciveNewMessageDelgate? OnReciveNoticeMessage;
    /// <summary>
    /// Updates skip RouteMessage: channelType and isAdmin stay as they arrived, and
    /// OnReciveAllMessage is not raised.
    /// </summary>
    public static event ReciveNewMessageDelgate? OnReciveUpdateMessage;
    public static event ReciveSystemMessage? OnReciveGroupSystemMessage;
    public static event ReciveSystemMessage? OnReciveGuildSystemMessage;

    /// <summary>The settings already hold the new guild's id.</summary>
    public static event Action<ActionData>? OnJoinedGuild;

    /// <summary>The settings still hold the old guild's id.</summary>
    public static event Action<ActionData>? OnKickedGuild;
    public static event Action? OnKickOffline;
    public static event Action? OnTokenfail;

    public static void SendEvent(MesssageEventBase raised)
    {
        GuildDLog.LogJson("OnReciveMessageEventCall", raised);
        var isMessage =
            raised.type
            is MessageEventType.onReciveNewMessage
                or MessageEventType.onSystemTipMessage
                or MessageEventType.onMessageUpdate;
        var prefix = isMessage ? "[OnReciveMessageEventCall+NewMessage]:" : "[OnReciveMessageEventCall+AllEvent]:";
        // What Route throws, such as a failed cast of the data, ends here as a log entry with the
        // event's JSON, so the raising module can go on.
        SdkGuard.Run(() => Route(raised), failure => GuildDLog.LogException(prefix + raised.ToJson(), failure));
    }

    /// <summary>
    /// An event added to this class has to be added here too, or its subscribers survive Clear,
    /// UnInit and a reset of the static state.
    /// </summary>
    static void ClearSubscribers()
    {
        OnReciveAllMessage = OnReciveGuildMessage = OnReciveOtherGroupMessage = null;
        OnReciveC2CMessage = OnReciveNoticeMessage = OnReciveUpdateMessage = null;
        OnReciveGroupSystemMessage = OnReciveGuildSystemMessage = null;
        OnJoinedGuild = OnKickedGuild = null;
        OnKickOffline = OnTokenfail = null;
        OnReciveEvent = null;
    }

    static void Route(MesssageEventBase raised)
    {
        switch (raised.type)
        {
            case MessageEventType.onReciveNewMessage:
                RouteMessage((GuildMessageEntity)raised.data!);
                break;
            case MessageEventType.onSystemTipMessage:
                RouteTip((GroupSystemMessageEntity)raised.data!);
                break;
            case MessageEventType.onMessageUpdate:
                Deliver(OnReciveUpdateMessage, "OnReciveUpdateMessage", (GuildMessageEntity)raised.data!);
                break;
            default:
                OnReciveEvent?.Invoke(raised);
                if (raised.type == MessageEventType.onTokenfail)
                    OnTokenfail?.Invoke();
                if (raised.type == MessageEventType.onKickOffline)
                    OnKickOffline?.Invoke();
                break;
        }
    }

    static void RouteMessage(GuildMessageEntity message)
    {
        // Without a sender, isAdmin keeps the value it came with.
        if (message.sender != null)
            message.isAdmin = message.sender == ExtraSetting.SystemNoticeUser;
        switch (message.categoryType)
        {
            case MessageCategoryType.P2PMessage:
                RouteDirectMessage(message);
                break;
            case MessageCategoryType.GuildMessage:
                message.channelType = ChannelType.guild;
                // The action goes to the member cache before the message is delivered, so
                // subscribers read the cache after the change. An action message without an action
                // throws in ActionOf, and then neither this event nor OnReciveAllMessage is
                // raised.
                if (ActionOf(message) is { } action)
                    OnReciveGroupAction(action);
                Deliver(OnReciveGuildMessage, "OnReciveGuildMessage", message);
                break;
            case MessageCategoryType.OtherGroupMessage:
                // A group that the channel map does not know, or a null id, gives a null
                // channelType.
                message.channelType = Setting.channelMap[message.groupID]?.channelType;
                Deliver(OnReciveOtherGroupMessage, "OnOtherGroupMessage", message);
                break;
        }
        Deliver(OnReciveAllMessage, "OnReciveAllMessage", message);
    }

    static void RouteDirectMessage(GuildMessageEntity message)
    {
        message.channelType = ChannelType.c2c;
        var action = ActionOf(message);
        if (action != null)
            OnReciveC2CAction(action, message.isAdmin);
        // A plain notice has no action, so action?.actionType is null, differs from
        // updateChatMessage and is delivered. A notice that carries updateChatMessage reaches only
        // OnReciveAllMessage.
        if (!message.isAdmin)
            Deliver(OnReciveC2CMessage, "OnC2CMessageRecive", message);
        else if (action?.actionType != ActionType.updateChatMessage)
            Deliver(OnReciveNoticeMessage, "OnReciveNoticeMessage", message);
    }

    /// <summary>
    /// Outside a guild GuildID is "", so without the length check a tip with an empty group id
    /// would pass as a guild tip. With GuildID "g1", a tip for "g1" goes to the guild event, and
    /// one for "g2" or "" to the group event.
    /// </summary>
    static void RouteTip(GroupSystemMessageEntity tip) =>
        SdkGuard.Run(
            () =>
                (
                    tip.groupId is { Length: > 0 } && tip.groupId == Setting.GuildID
                        ? OnReciveGuildSystemMessage
                        : OnReciveGroupSystemMessage
                )?.Invoke(tip),
            failure => GuildDLog.LogException("[OnReciveSystemMessageCall]:" + tip.ToJson(), failure)
        );

    static ActionData? ActionOf(GuildMessageEntity message) =>
        message.type == GuildMessageType.action
            ? message.actionElem?.actionData ?? throw new InvalidDataException("An action message has no action.")
            : null;

    // Only the service itself can throw a player out.
    static void OnReciveC2CAction(ActionData action, bool isFromService)
    {
        GuildDLog.LogFormat(
            "[OnReciveC2CAction]:actionId={0}, actionType={1}, actionData={2}",
            action.actionId,
            action.actionType,
            action.actionData
        );
        if (action.actionType == ActionType.kickPlayer && isFromService)
        {
            InfoModule?.ClearCache();
            // The id is cleared after this, so that subscribers can still read which guild was
            // lost. Raise catches what they throw, so a failing subscriber cannot keep the id in
            // place.
            Raise(OnKickedGuild, action);
            SetGuildID("");
        }
        else if (action.actionType == ActionType.applyJoinRequest)
        {
            SetGuildID(action.guildId);
            Raise(OnJoinedGuild, action);
        }
    }

    // Keeps the member cache in step with the guild.
    static void OnReciveGroupAction(ActionData action)
    {
        GuildDLog.LogFormat(
            "[OnReciveGroupAction]:actionId={0}, actionType={1}, actionData={2}",
            action.actionId,
            action.actionType,
            action.actionData
        );
        switch (action.actionType)
        {
            case ActionType.applyJoinRequest:
                InfoModule?.AddMemberToCache(action.GetActionData<ActionData_JoinMemberResponse>()?.info);
                break;
            case ActionType.kickPlayer:
                // Touches the cache alone. GuildID and OnKickedGuild depend on the direct message
                // that OnReciveC2CAction handles.
                InfoModule?.RemoveUserFromCache(action.userId);
                break;
            case ActionType.permissionChanged:
                ChangeRanks(action);
                break;
            case ActionType.guildLevelUp:
                InfoModule?.CacheGuildInfo(null);
                break;
        }
    }

    /// <summary>
    /// One action can change two ranks: permissionLevel goes to userId and permissionLevel2 to
    /// userId2, written into the cached objects in place. If userId is not cached or the action has
    /// no data, no rank is set and CacheMembers gets null instead. A userId2 that is not cached is
    /// passed over.
    /// </summary>
    static void ChangeRanks(ActionData action)
    {
        var member = InfoModule?.GetMemberInfoOnlyCache(action.userId);
        if (member != null && action.GetActionData<ActionData_PermissionChanged>() is { } change)
        {
            member.permissionLevel = change.permissionLevel;
            InfoModule?.GetMemberInfoOnlyCache(change.userId2)?.permissionLevel = change.permissionLevel2;
            return;
        }
        GuildDLog.LogFormat("PermissionChanged.data={0}, member={1}", action.ToJson(), member);
        InfoModule?.CacheMembers(null);
    }

    /// <summary>
    /// The guard stands around one event's subscribers: a throw skips the rest of that event's
    /// list, but RouteMessage still goes on to OnReciveAllMessage. The key only names the event in
    /// the log.
    /// </summary>
    static void Deliver(ReciveNewMessageDelgate? subscribers, string key, GuildMessageEntity message) =>
        SdkGuard.Run(
            () => subscribers?.Invoke(message),
            failure => GuildDLog.LogException($"[CallReciveMessage]:key:{key},msg:{message.ToJson()}", failure)
        );

    static void Raise(Action<ActionData>? subscribers, ActionData action) =>
        SdkGuard.Run(
            () => subscribers?.Invoke(action),
            failure =>
                GuildDLog.LogException($"[CallActionEvent]:key:{action.actionType},action:{action.ToJson()}", failure)
        );
}
