using Zorvik.Guild.Data;
using Zorvik.Tool.Http;

namespace Zorvik.Guild.Module;

/// <summary>The guild's stream of actions, with sign-in, gifts, donations and help.</summary>
public class GuildActionModule() : GuildFeatureModule(GuildModuleType.guildAction)
{
    public HttpObject GetJoinRequestList(string? lastActionId, int count, MessageDelgate<ActionList>? onComplete) =>
        Get($"team/{GuildId}/applicationList")
            .Query("actionId", lastActionId)
            .Query("count", Positive(count))
            .Send(MessageEventType.actionList, onComplete);

    /// <summary>Without a list of types nothing is sent.</summary>
    public HttpObject GetActionList(
        List<int>? types,
        ActionStatus status,
        string? lastActionId,
        int count,
        MessageDelgate<ActionList>? onComplete
    ) =>
        Get($"team/{GuildId}/action")
            .Query("actionStatus", Positive((int)status))
            .Query("actionId", lastActionId)
            .Query("count", Positive(count))
            .QueryEach("actionType", (types ?? []).Select(Positive))
            .RequiringThat(types != null)
            .Send(MessageEventType.actionList, onComplete);

    public HttpObject GetActionList(
        int actionType,
        ActionStatus status,
        string? lastActionId,
        int count,
        MessageDelgate<ActionList>? onComplete
    ) => GetActionList([actionType], status, lastActionId, count, onComplete);

    public HttpObject GetItemHelpList(
        ActionStatus status,
        string? lastActionId,
        int count,
        MessageDelgate<ActionList>? onComplete
    ) => GetActionList((int)ActionType.requestItemHelp, status, lastActionId, count, onComplete);

    public HttpObject GetAssistanceHelpActionList(
        ActionStatus status,
        string? lastActionId,
        int count,
        MessageDelgate<ActionList>? onComplete
    ) => GetActionList((int)ActionType.assistanceHelp, status, lastActionId, count, onComplete);

    public HttpObject GetGiftBoxActionList(
        ActionStatus status,
        string? lastActionId,
        int count,
        MessageDelgate<ActionList>? onComplete
    ) => GetActionList((int)ActionType.giftBox, status, lastActionId, count, onComplete);

    /// <summary>Without a list of ids nothing is sent.</summary>
    public HttpObject GetActionInfo(List<string>? actionIdList, MessageDelgate<ActionList>? onComplete) =>
        Get($"team/{GuildId}/actionList")
            .QueryEach("actionId", actionIdList ?? [])
            .RequiringThat(actionIdList != null)
            .Send(MessageEventType.actionInfo, onComplete);

    public HttpObject SendItemHelp(int caseId, MessageDelgate<SendCustomActionDataResponse>? onComplete) =>
        SendCustomGuildAction(
            (int)ActionType.requestItemHelp,
            new SendItemHelpRequestData { id = FormattableString.Invariant($"{caseId}") }.ToJson(),
            onComplete
        );

    public HttpObject HelpPlayerItem(string? actionId, MessageDelgate<EmptyData>? onComplete) =>
        Post($"team/{GuildId}/itemAction/{actionId}").Send(MessageEventType.itemHelpActionHelp, onComplete);

    public HttpObject HelpYourselfList(MessageDelgate<HelpYourselfList>? onComplete) =>
        Get($"team/{GuildId}/helper").Send(MessageEventType.helpYourselfList, onComplete);

    public HttpObject SendCustomActionByGroup(
        int actionType,
        string? jsonData,
        string? groupID,
        MessageDelgate<SendCustomActionDataResponse>? onComplete
    ) => SendCustomGroupAction(ActionDataRequest.GetRequestByJson(actionType, jsonData), groupID, onComplete);

    public HttpObject SendCustomGuildAction(
        int actionType,
        string? jsonData,
        MessageDelgate<SendCustomActionDataResponse>? onComplete
    ) => SendCustomActionByGroup(actionType, jsonData, GuildId, onComplete);

    public HttpObject SendCustomGroupAction(
        ActionDataRequest actionRequest,
        string? groupID,
        MessageDelgate<SendCustomActionDataResponse>? onComplete
    ) => Post($"team/{groupID}/customMsg", actionRequest).Send(MessageEventType.sendCustomAction, onComplete);

    public HttpObject SendCustomGroupAction(
        ActionDataRequest actionRequest,
        MessageDelgate<SendCustomActionDataResponse>? onComplete
    ) => SendCustomGroupAction(actionRequest, GuildId, onComplete);

    public HttpObject DaySignIn(MessageDelgate<SignInDataResponse>? onComplete) =>
        Post($"team/{GuildId}/sign").Send(MessageEventType.signInAction, onComplete);

    public HttpObject WeekSignIn(MessageDelgate<SignInDataResponse>? onComplete) =>
        Post($"team/{GuildId}/weekSign").Send(MessageEventType.weekSignInAction, onComplete);

    public HttpObject GetGiftBoxList(MessageDelgate<ActionGiftBoxList>? onComplete) =>
        Get($"team/{GuildId}/gift").Send(MessageEventType.getGiftBoxList, onComplete);

    public HttpObject GiftBoxReceiveAward(string? giftId, MessageDelgate<ActionGiftBoxReward>? onComplete) =>
        Post($"team/{GuildId}/gift/{giftId}").Send(MessageEventType.giftBoxReceiveAward, onComplete);

    public HttpObject GiveLikeToAction(string? actionId, MessageDelgate<GiveLikeToAction>? onComplete) =>
        Post($"team/{GuildId}/action/{actionId}/praise").Send(MessageEventType.giveLikeToAction, onComplete);

    public HttpObject GiveLikeToPlayer(
        string? actionId,
        string? userId,
        MessageDelgate<GiveLikeToPlayer>? onComplete
    ) =>
        Post($"team/{GuildId}/action/{actionId}/helper/{userId}/praise")
            .Send(MessageEventType.giveLikeToPlayer, onComplete);

    public HttpObject DonateToGuild(int caseId, MessageDelgate<ActionDonateToGuild>? onComplete) =>
        Post($"team/{GuildId}/donate", new ActionDonateToGuild.DonateRequest { caseId = caseId })
            .Send(MessageEventType.donateToGuild, onComplete);

    public HttpObject SendAssistanceHelp(
        ulong singleId,
        int configId,
        MessageDelgate<SendCustomActionDataResponse>? onComplete
    ) =>
        SendCustomGuildAction(
            (int)ActionType.assistanceHelp,
            new ActionAssistanceHelp { id = singleId, eggId = configId }.ToJson(),
            onComplete
        );

    public HttpObject HelpAssistanceHelpAction(string? actionId, MessageDelgate<EmptyData>? onComplete) =>
        Post($"team/{GuildId}/action/{actionId}/assist").Send(MessageEventType.helpAssistanceHelpAction, onComplete);

    /// <summary>With lists of different lengths, nothing is sent and nobody is called.</summary>
    public HttpObject? HelpAssistanceActionList(
        List<string>? actionIds,
        List<long>? transIds,
        MessageDelgate<HelpAssistanceActionListData>? onComplete
    )
    {
        if (actionIds != null && transIds != null && actionIds.Count != transIds.Count)
            return null;
        // Without either list nothing is sent, and the caller hears of it.
        var items = (actionIds ?? []).Zip(
            transIds ?? [],
            (action, transaction) =>
                new HelpAssistanceActionListData.Request.ReqItem { actionId = action, transId = transaction }
        );
        return Post($"teams/{GuildId}/assists", new HelpAssistanceActionListData.Request { items = [.. items] })
            .RequiringThat(actionIds != null && transIds != null)
            .Send(MessageEventType.helpAssistanceActionList, onComplete);
    }

    static int? Positive(int number) => number >= 1 ? number : null;
}
