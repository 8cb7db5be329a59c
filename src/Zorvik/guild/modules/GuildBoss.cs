using Zorvik.Guild.Data;
using Zorvik.Tool.Http;
using static Zorvik.Guild.Module.GuildRequest;

namespace Zorvik.Guild.Module;

/// <summary>The bosses that a guild fights together. What travels at a battle's start and end is the game's own JSON.</summary>
public class GuildBoss() : GuildFeatureModule(GuildModuleType.guildBoss)
{
    public HttpObject OpenBossChallenge(string? bossType, MessageDelgate<BossChallengeData.Response>? onComplete) =>
        Post($"team/{GuildId}/bosses/open", new BossChallengeData.Request { BossType = bossType })
            .Send(MessageEventType.openBossChallenge, onComplete);

    public HttpObject BossBattleStart(
        string? bossUuid,
        string? customData,
        MessageDelgate<BossBattleStartData.Response>? onComplete
    ) =>
        Post(
                $"team/{GuildId}/bosses/{Optional(bossUuid)}/battleStart",
                new BossBattleStartData.Request { CustomData = customData }
            )
            .Send(MessageEventType.bossBattleStart, onComplete);

    public HttpObject BossBattleEnd(
        string? bossUuid,
        string? customData,
        MessageDelgate<BossBattleEndData.Response>? onComplete
    ) =>
        Post(
                $"team/{GuildId}/bosses/{Optional(bossUuid)}/battleSave",
                new BossBattleEndData.Request { CustomData = customData }
            )
            .Send(MessageEventType.bossBattleEnd, onComplete);

    public HttpObject GetBossLeaderboard(
        string? bossUuid,
        int startIdx,
        int count,
        MessageDelgate<BossLeaderboardResponse>? onComplete
    ) =>
        Get($"team/{GuildId}/bosses/{Optional(bossUuid)}/leaderboard")
            .Query("startIndex", startIdx)
            .Query("count", count)
            .Send(MessageEventType.getBossLeaderboard, onComplete);

    public HttpObject GetBossReward(string? bossUuid, MessageDelgate<BossRewardResponse>? onComplete) =>
        Get($"team/{GuildId}/bosses/{Optional(bossUuid)}/getLastReward")
            .Send(MessageEventType.getBossReward, onComplete);

    public HttpObject QueryGuildBossList(MessageDelgate<GuildBossListResponse>? onComplete) =>
        Get($"team/{GuildId}/bosses").Send(MessageEventType.getGuildBossList, onComplete);

    public HttpObject GetUserRewardStatus(string? bossUuid, MessageDelgate<UserRewardStatusResponse>? onComplete) =>
        Get($"team/{GuildId}/bosses/{Optional(bossUuid)}/rewardStatus")
            .Send(MessageEventType.getUserRewardStatus, onComplete);
}
