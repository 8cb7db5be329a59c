/*
 * Defines what a chat back end must offer and builds the convenient send operations on top of it.
 * Text, fixed chat and custom actions are wrapped as action JSON by TextAction or LocalAction and
 * then funnel into SendGroupCustom or SendC2CCustom, so a back end carries them all by overriding
 * these two. Incoming messages go the other way: the back end hands an event to OnReciveEvent,
 * which raises OnReciveMessageEvent. Joining and leaving pass through ForOtherGroup, which screens
 * the group id before the back end sees it.
 */
using Zorvik.Guild.Data;

namespace Zorvik.Guild.Module;

public enum SelectIMType
{
    none,
    Editor,
    TIM,
    RTM,
    TIMPC,
}

/// <summary>
/// The chat module. A back end carries its messages by overriding the virtual operations; what a back end leaves out
/// does nothing and never completes.
/// </summary>
public abstract partial class GuildInteractive() : GuildFeatureModule(GuildModuleType.guildInterAction), IReciveEvent
{
    /// <summary>
    /// The code given to onComplete when a request is turned down here, before any back end has
    /// been asked.
    /// </summary>
    const int Refused = -1;

    public event MessageDelgate? OnReciveMessageEvent;

    public static SelectIMType ImType { get; private set; } = SelectIMType.TIM;

    public bool IsLogin { get; set; }

    /// <summary>
    /// Stores the choice and nothing more: a chat module that already exists is neither replaced
    /// nor told.
    /// </summary>
    public static void SetIMType(SelectIMType service) => ImType = service;

    public abstract void Login(MessageDelgate? onComplete);

    /// <summary>
    /// Every group send built by this class ends here, with jsonData already in the form of a
    /// serialized action.
    /// </summary>
    public abstract void SendGroupCustom(string? jsonData, string? groupId, MessageDelgate? onComplete);

    /// <summary>
    /// Reached through JoinGroup, groupId is neither null nor empty nor the guild's own; a direct
    /// call skips that test.
    /// </summary>
    public abstract void JoinOtherGroup(string groupId, MessageDelgate? onComplete);

    public abstract void QuitOtherGroup(string groupId, MessageDelgate? onComplete);

    public virtual void Logout(MessageDelgate? onComplete) { }

    public virtual void UInitIM() { }

    public virtual void MsgMarkAllMessageAsRead() { }

    /// <summary>
    /// Passes the text on as it is, whereas SendGroupText wraps it as a customTextChat action and
    /// goes through SendGroupCustom.
    /// </summary>
    public virtual void SendRealGroupText(string? text, string? groupId, MessageDelgate? onComplete) { }

    /// <summary>
    /// A back end that does not override this also loses SendC2CText, SendC2CFixedChat and
    /// SendC2CCustomAction, which all end here and would then never call onComplete.
    /// </summary>
    public virtual void SendC2CCustom(string? jsonData, string? targetId, MessageDelgate? onComplete) { }

    public virtual void SendRealC2CText(string? text, string? targetId, MessageDelgate? onComplete) { }

    public virtual void GetC2CHistoryMessageList(
        int count,
        string? userId,
        string? lastMsgId,
        MessageDelgate<MessageListData>? onComplete
    ) { }

    public virtual void GetGroupHistoryMessageList(
        int count,
        string? groupId,
        string? lastMsgId,
        MessageDelgate<MessageListData>? onComplete
    ) { }

    public virtual void SetIMInfo(IMUserProfile profile, MessageDelgate? onComplete) { }

    /// <summary>
    /// The way over the chat connection; TranslateText asks the guild service for the same over
    /// HTTP.
    /// </summary>
    public virtual void SendTranslateText(
        string? originalMsg,
        string? targetLanguage,
        MessageDelgate<TranslateData>? onComplete
    ) { }

    /// <summary>
    /// The guard keeps a failing subscriber from breaking the back end that delivers the message.
    /// The subscribers share one invocation, so those after the one that throws do not get this
    /// event.
    /// </summary>
    public void OnReciveEvent(MesssageEventBase raised) =>
        SdkGuard.Run(
            () => OnReciveMessageEvent?.Invoke(raised),
            failure => GuildDLog.LogErrorFormat("OnReciveEvent->{0}:{1}", GetType().Name, failure)
        );

    public void SendGuildText(string? text, MessageDelgate? onComplete) => SendGroupText(text, GuildId, onComplete);

    public void SendGroupText(string? text, string? groupId, MessageDelgate? onComplete) =>
        SendGroupCustom(TextAction(text), groupId, onComplete);

    public void SendC2CText(string? text, string? targetId, MessageDelgate? onComplete) =>
        SendC2CCustom(TextAction(text), targetId, onComplete);

    public void SendGuildFixedChat(string? chatTag, MessageDelgate? onComplete) =>
        SendGroupFixedChat(chatTag, GuildId, onComplete);

    /// <summary>
    /// The tag itself becomes the actionData of the action, without being wrapped in JSON first as
    /// a free text is.
    /// </summary>
    public void SendGroupFixedChat(string? chatTag, string? groupId, MessageDelgate? onComplete) =>
        SendGroupAction(chatTag, ActionType.fixedChatContent, groupId, onComplete);

    public void SendC2CFixedChat(string? chatTag, string? targetId, MessageDelgate? onComplete) =>
        SendC2CCustomAction(chatTag, ActionType.fixedChatContent, targetId, onComplete);

    public void SendGuildCustomAction(string? jsonData, MessageDelgate? onComplete) =>
        SendGroupCustomAction(jsonData, GuildId, onComplete);

    public void SendGroupCustomAction(string? jsonData, string? groupId, MessageDelgate? onComplete) =>
        SendGroupAction(jsonData, ActionType.customAction, groupId, onComplete);

    public void SendGroupAction(string? jsonData, ActionType actionType, string? groupId, MessageDelgate? onComplete) =>
        SendGroupCustom(LocalAction(actionType, jsonData), groupId, onComplete);

    public void SendC2CCustomAction(
        string? jsonData,
        ActionType actionType,
        string? targetId,
        MessageDelgate? onComplete
    ) => SendC2CCustom(LocalAction(actionType, jsonData), targetId, onComplete);

    /// <summary>The guild's own group is neither joined nor left this way.</summary>
    public void JoinGroup(string? groupId, MessageDelgate? onComplete) =>
        ForOtherGroup(groupId, JoinOtherGroup, MessageEventType.joinGroup, onComplete);

    /// <summary>
    /// Refused for the guild's own group just as JoinGroup is, under the quitGroup event type.
    /// </summary>
    public void QuitGroup(string? groupId, MessageDelgate? onComplete) =>
        ForOtherGroup(groupId, QuitOtherGroup, MessageEventType.quitGroup, onComplete);

    public void GetGuildHistoryMessageList(int count, string? lastMsgId, MessageDelgate<MessageListData>? onComplete) =>
        GetGroupHistoryMessageList(count, GuildId, lastMsgId, onComplete);

    /// <summary>
    /// Answers at once with code 0, for back ends that have no login exchange of their own. IsLogin
    /// is left as it was.
    /// </summary>
    private protected void AnswerLogin(string message, MessageDelgate? onComplete) =>
        CallEvent(
            onComplete,
            new(MessageEventType.interactiveSystem)
            {
                code = 0,
                eventMsg = message,
                data = new InteractiveSystemMessage(InteractiveSystemMessageType.login),
            }
        );

    /// <summary>
    /// The JSON is nested: an object with msgText "hi" is serialized to a string, and that string
    /// becomes the actionData of the outer object. A reader has to parse twice, as MergeEntity does
    /// through Init and GetActionData.
    /// </summary>
    static string? TextAction(string? text) =>
        BaseData.ToJson(
            new ActionData_CustomTextChat.Request
            {
                actionType = ActionType.customTextChat,
                actionData = BaseData.ToJson(new ActionData_CustomTextChat.Request.ActionDataJson { msgText = text })!,
            }
        );

    /// <summary>
    /// Starts from the local action data, so whatever GetLocalActionData fills in travels along;
    /// the type and the payload are then overwritten, with a null payload sent as "".
    /// </summary>
    static string? LocalAction(ActionType actionType, string? jsonData)
    {
        var action = ActionData.GetLocalActionData();
        (action.actionType, action.actionData) = (actionType, jsonData ?? "");
        return action.ToJson();
    }

    void ForOtherGroup(
        string? groupId,
        Action<string, MessageDelgate?> operation,
        MessageEventType kind,
        MessageDelgate? onComplete
    )
    {
        // A refusal still answers through onComplete, so the caller is not left waiting. The
        // operation runs only with a usable id, which is why it can take a string that is not
        // null.
        if (string.IsNullOrEmpty(groupId) || groupId == GuildId)
            CallEvent(onComplete, new(kind) { code = Refused, eventMsg = "groupId faild." });
        else
            operation(groupId, onComplete);
    }
}
