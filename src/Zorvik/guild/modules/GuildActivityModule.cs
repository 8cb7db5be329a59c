using Zorvik.Guild.Data;
using Zorvik.Tool.Http;

namespace Zorvik.Guild.Module;

/// <summary>The guild's item activities and boss activities. All need a guild, also those whose address does not name it.</summary>
public class GuildActivityModule() : GuildFeatureModule(GuildModuleType.guildActivity)
{
    public HttpObject GuildActivityList(MessageDelgate<ActivityListData>? onComplete) =>
        OfGuild(Get($"activity")).Send(MessageEventType.activityList, onComplete);

    public HttpObject GetActivityInfo(int activityId, MessageDelgate<ActivityInfoData>? onComplete) =>
        OfGuild(Get($"activity")).Query("activityId", activityId).Send(MessageEventType.activityInfo, onComplete);

    public HttpObject GetActivityContributionRanking(
        int activityId,
        MessageDelgate<ActivityContributionRankingData>? onComplete
    ) =>
        OfGuild(Get($"activity/contribution-list"))
            .Query("activityId", activityId)
            .Send(MessageEventType.activityRanking, onComplete);

    public HttpObject SubmitActivityItem(int activityId, MessageDelgate<SubmitActiveItemData>? onComplete) =>
        Post($"activity/item", new SubmitActiveItemData.Request { guildId = GuildId, activityId = activityId })
            .Requiring(GuildId)
            .Send(MessageEventType.submitActivityItem, onComplete);

    public HttpObject GetActivityReward(int activityId, int boxId, MessageDelgate<GetActivityBoxData>? onComplete) =>
        Post(
                $"activity/user/gift",
                new GetActivityBoxData.Request
                {
                    guildId = GuildId,
                    activityId = activityId,
                    giftId = boxId,
                }
            )
            .Requiring(GuildId)
            .Send(MessageEventType.activityReward, onComplete);

    public HttpObject GetGuildActivityInfo(MessageDelgate<GuildActivityInfo>? onComplete) =>
        Get($"activity/getActivityGuildInfo")
            .Requiring(GuildId)
            .Send(MessageEventType.getActivityGuildInfo, onComplete);

    public HttpObject ClaimActivityReward(MessageDelgate<ClaimActivityReward>? onComplete) =>
        Get($"activity/claimActivityReward").Requiring(GuildId).Send(MessageEventType.claimActivityReward, onComplete);

    public HttpObject BossActivityList(MessageDelgate<BossActivityList>? onComplete) =>
        OfGuild(Get($"activities")).Send(MessageEventType.bossActivityList, onComplete);

    public HttpObject BossActivityRewardView(
        int pId,
        int pSeasonId,
        int pBossId,
        MessageDelgate<BossActivityRewardViewResponse>? onComplete
    ) =>
        OfGuild(Get($"activities/{pId}/seasons/{pSeasonId}"))
            .Query("bossId", pBossId)
            .Send(MessageEventType.BossActivityRewardView, onComplete);

    public HttpObject BossActivityOpen(
        int pId,
        int pSeasonId,
        bool pEnabled,
        MessageDelgate<OpenActivityResponse>? onComplete
    ) =>
        OfGuild(Patch($"activities/{pId}/seasons/{pSeasonId}", new OpenActivityResponse.Request { enabled = pEnabled }))
            .Send(MessageEventType.BossActivityOpen, onComplete);

    /// <summary>It has no event type of its own. Without a battle nothing is sent.</summary>
    public HttpObject BossActivityBattleSettlement(
        int pId,
        int pSeasonId,
        BossActivityBattleData? pData,
        MessageDelgate<BattleSettlementResponse>? onComplete
    ) =>
        OfGuild(Post($"activities/{pId}/seasons/{pSeasonId}", pData))
            .Query("action", "reward")
            .Query("bossId", pData?.bossId)
            .RequiringThat(pData != null)
            .Send(MessageEventType.BossActivityOpen, onComplete);

    GuildRequest OfGuild(GuildRequest request) => request.Query("guildId", GuildId).Requiring(GuildId);
}
