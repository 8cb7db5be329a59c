/*
 * Builds the guild service's read requests, along with two that change the own guild's details.
 * Most methods describe one call through GuildRequest, which escapes the path values, sends the
 * call and hands the result to the callback. The own guild's id is read from the shared settings
 * when a method is called, so a later change of guild does not touch a request already made.
 * GetMyGuildSetting writes that id; while it is empty, calls with the id in their path fail
 * unsent. The member cache is filled through GetSelfGuildMembers and GetTargetUserInfo, so an
 * override of either also changes what is cached.
 */
using Zorvik.Guild.Data;
using Zorvik.Tool.Http;

namespace Zorvik.Guild.Module;

/// <summary>
/// The read side of the guild service, and the keeper of the own guild's members. A class chosen in its place
/// (<see cref="GuildSDKManager.SetModuleType{T}"/>) may override its operations.
/// </summary>
public partial class GuildInfo : GuildFeatureModule
{
    /// <summary>
    /// The cache objects must exist before any caching method runs, as those call StartCache on
    /// them without a null check.
    /// </summary>
    public GuildInfo()
        : base(GuildModuleType.guildInfo) => CreatCache();

    /// <summary>
    /// Passes null for the extra conditions, which the longer overload takes as none.
    /// </summary>
    public virtual HttpObject GetGuildList(
        string? pKeyword,
        int pStartIndex,
        int pCount,
        MessageDelgate<GuildListData>? onComplete
    ) => GetGuildList(pKeyword, pStartIndex, pCount, null, onComplete);

    /// <summary>
    /// The conditions are added after the keyword and the paging, and a later value of a key
    /// replaces the earlier. A condition "count" = "5" therefore overrides a pCount of 20. An empty
    /// keyword is left out of the address.
    /// </summary>
    public virtual HttpObject GetGuildList(
        string? pKeyword,
        int pStartIndex,
        int pCount,
        Dictionary<string, string>? pCondition,
        MessageDelgate<GuildListData>? onComplete
    ) =>
        (pCondition ?? [])
            .Aggregate(
                Get($"teams").Query("keyword", pKeyword).Query("startIndex", pStartIndex).Query("count", pCount),
                (request, condition) => request.Query(condition.Key, condition.Value)
            )
            .Send(MessageEventType.infoGuildList, onComplete);

    /// <summary>
    /// Outside a guild the id is empty, so the call fails with code 4 and nothing is sent.
    /// </summary>
    public virtual HttpObject GetSelfGuildInfo(MessageDelgate<GuildInfoData>? onComplete) =>
        GetGuildInfo(GuildId, onComplete);

    /// <summary>
    /// Works for any guild and leaves the settings and caches alone.
    /// </summary>
    public virtual HttpObject GetGuildInfo(string? pGuildID, MessageDelgate<GuildInfoData>? onComplete) =>
        Get($"team/{pGuildID}").Send(MessageEventType.getInfoGuild, onComplete);

    /// <summary>Without a form nothing is sent.</summary>
    public virtual HttpObject UpdateGuildInfo(
        UpdateGuildInfoRequest? req,
        MessageDelgate<UpdateGuildInfoResponse>? onComplete
    ) =>
        Put($"team/{GuildId}", req?.GetUpdateBody())
            .RequiringThat(req != null)
            .Send(MessageEventType.updateInfoGuild, onComplete);

    /// <summary>
    /// Only values in the path are tested for being empty. The name travels in the body, so a null
    /// or empty one is still sent. The result carries the same event type as UpdateGuildInfo.
    /// </summary>
    public virtual HttpObject UpdateGuildName(
        string? guild_name,
        MessageDelgate<UpdateGuildInfoResponse>? onComplete
    ) =>
        Post($"team/{GuildId}/changeName", new { guildName = guild_name })
            .Send(MessageEventType.updateInfoGuild, onComplete);

    /// <summary>
    /// CacheMemberList calls this with start 0 and its own upper limit to read the whole guild in
    /// one request.
    /// </summary>
    public virtual HttpObject GetSelfGuildMembers(
        int pStartIndex,
        int pCount,
        MessageDelgate<MemberListData>? onComplete
    ) => GetGuildMembers(GuildId, pStartIndex, pCount, onComplete);

    /// <summary>
    /// Hands over one page and does not store it, even when the id is that of the own guild.
    /// </summary>
    public virtual HttpObject GetGuildMembers(
        string? pGuildID,
        int pStartIndex,
        int pCount,
        MessageDelgate<MemberListData>? onComplete
    ) =>
        Get($"team/{pGuildID}/member")
            .Query("startIndex", pStartIndex)
            .Query("count", pCount)
            .Send(MessageEventType.getMembers, onComplete);

    /// <summary>
    /// Looks the user up within the own guild only and stores nothing; UpdateUserForCache wraps it
    /// to keep the record.
    /// </summary>
    public virtual HttpObject GetTargetUserInfo(string? pTargetId, MessageDelgate<GuildMemberInfo>? onComplete) =>
        Get($"team/{GuildId}/member/{pTargetId}").Send(MessageEventType.targetUserInfo, onComplete);

    /// <summary>
    /// Going through the cache update means a success also refreshes the player's own record in
    /// cacheMembers, and a reply that names no member reaches the callback as an error.
    /// </summary>
    public virtual HttpObject GetSelfUserInfo(MessageDelgate<GuildMemberInfo>? onComplete) =>
        UpdateUserForCache(Setting.UserID, onComplete);

    /// <summary>
    /// Needs only the user's id, so it is sent even when the own guild's id is empty.
    /// </summary>
    public virtual HttpObject GetUserGuildInfo(string? pUserId, MessageDelgate<TargetUserGuildInfo>? onComplete) =>
        Get($"users/{pUserId}").Send(MessageEventType.getUserGuildInfo, onComplete);

    /// <summary>Asks which guild the player is in; the settings follow the answer.</summary>
    public virtual HttpObject GetMyGuildSetting(MessageDelgate<GetMyTeamRespose>? onComplete) =>
        Get($"myTeam")
            .SendStoring(MessageEventType.getGuildSetting, onComplete, team => Setting.GuildID = team.guildId ?? "");

    /// <summary>
    /// The path holds no values, so a missing guild id does not stop this call.
    /// </summary>
    public virtual HttpObject GetGuildSigninInfo(MessageDelgate<GuildSigninInfo>? onComplete) =>
        Get($"mySignInfo").Send(MessageEventType.getSigninInfo, onComplete);

    /// <summary>Without a list nothing is sent.</summary>
    public virtual HttpObject GetUserInfoList(List<string>? userIdList, MessageDelgate<UserInfoList>? onComplete) =>
        Get($"userSimpleInfo")
            .QueryEach("peerId", userIdList ?? [])
            .RequiringThat(userIdList != null)
            .Send(MessageEventType.actionInfo, onComplete);

    /// <summary>
    /// Like the sign-in query, it is sent whether or not a guild id is set.
    /// </summary>
    public virtual HttpObject GetHelpMessage(MessageDelgate<HelpYouMessage>? onComplete) =>
        Get($"helpMsg").Send(MessageEventType.getHelpMessage, onComplete);

    /// <summary>
    /// funType selects the ranking and T is the record its entries are read into. The compiler
    /// cannot check that the two belong together, so the wrappers below pair them. All rankings
    /// share one event type.
    /// </summary>
    public virtual HttpObject GetMemberRankingBase<T>(
        string funType,
        int page,
        int pageSize,
        MessageDelgate<MemberRankingList<T>>? onComplete
    ) =>
        Get($"team/{GuildId}/user-ranking-list")
            .Query("type", funType)
            .Query("pageNum", page)
            .Query("pageSize", pageSize)
            .Send(MessageEventType.getMemberRanking, onComplete);

    /// <summary>
    /// Page and size are passed on unchanged, here and in the other wrappers.
    /// </summary>
    public virtual HttpObject GetMemberRankingWeeklyEngagementPoint(
        int page,
        int pageSize,
        MessageDelgate<MemberRankingList<MemberRankInfoWeeklyEngagement>>? onComplete
    ) => GetMemberRankingBase("weeklyEngagementPoints", page, pageSize, onComplete);

    /// <summary>
    /// The text is the service's key for the ranking and must stay paired with this record type.
    /// </summary>
    public virtual HttpObject GetMemberRankingWeeklyHelpTimes(
        int page,
        int pageSize,
        MessageDelgate<MemberRankingList<MemberRankInfoWeeklyHelpTimes>>? onComplete
    ) => GetMemberRankingBase("weeklyHelpTimes", page, pageSize, onComplete);

    /// <summary>
    /// The key ends in "Num", unlike the record's name, so it cannot be derived from the type.
    /// </summary>
    public virtual HttpObject GetMemberRankingWeeklyPraiseNum(
        int page,
        int pageSize,
        MessageDelgate<MemberRankingList<MemberRankInfoWeeklyPraise>>? onComplete
    ) => GetMemberRankingBase("weeklyPraiseNum", page, pageSize, onComplete);

    /// <summary>
    /// The key sent is plain "stageLayer", without the "weekly" of the method's name.
    /// </summary>
    public virtual HttpObject GetMemberRankingWeeklyStageLayer(
        int page,
        int pageSize,
        MessageDelgate<MemberRankingList<MemberRankInfoStageLayer>>? onComplete
    ) => GetMemberRankingBase("stageLayer", page, pageSize, onComplete);

    /// <summary>
    /// Here too the key has no "weekly" in it.
    /// </summary>
    public virtual HttpObject GetMemberRankingWeeklyPVPScore(
        int page,
        int pageSize,
        MessageDelgate<MemberRankingList<MemberRankInfoPVPScore>>? onComplete
    ) => GetMemberRankingBase("pvpScore", page, pageSize, onComplete);

    /// <summary>
    /// The guild id is a query value here, not part of the path. An empty one is left out and the
    /// request still goes out, where the calls under team/ would fail unsent.
    /// </summary>
    public virtual HttpObject GetGuildLogList(MessageDelgate<GuildLogListResponse>? onComplete) =>
        Get($"logs").Query("guildId", GuildId).Send(MessageEventType.getGuildLogList, onComplete);
}
