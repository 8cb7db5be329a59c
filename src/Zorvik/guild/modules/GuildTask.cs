/*
 * Lists the guild's missions and lets the player start them, claim their rewards and donate items.
 * The guild id from the settings is part of each path, so without a guild the calls fail with code
 * 4 and are not sent. Other input is not checked here.
 */
using Zorvik.Guild.Data;
using Zorvik.Tool.Http;
using static Zorvik.Guild.Module.GuildRequest;

namespace Zorvik.Guild.Module;

/// <summary>The guild's timed missions.</summary>
public class GuildTask() : GuildFeatureModule(GuildModuleType.guildTask)
{
    /// <summary>
    /// Reads the missions of the guild, whereas GetMyGuildMissionData reads the player's own.
    /// </summary>
    public HttpObject GetGuildTaskInfo(MessageDelgate<GuildTaskResponse>? onComplete) =>
        Get($"team/{GuildId}/missions").Send(MessageEventType.getGuildTaskInfo, onComplete);

    /// <summary>The log of the missions.</summary>
    public HttpObject GetGuildDispatchInfo(MessageDelgate<GuildDispatchContentResponse>? onComplete) =>
        Get($"team/{GuildId}/missions/logs").Send(MessageEventType.getGuildDispatchInfo, onComplete);

    /// <summary>
    /// The path names no user; only the guild id is put into it.
    /// </summary>
    public HttpObject GetMyGuildMissionData(MessageDelgate<MyGuildMissionDataResponse>? onComplete) =>
        Get($"team/{GuildId}/myMissions").Send(MessageEventType.getGuildMissionData, onComplete);

    // The mission's id is escaped like every value of a path, so that it names no other path of the service.
    public HttpObject AcceptMission(string? missionUuid, MessageDelgate<BaseData>? onComplete) =>
        Post($"team/{GuildId}/missions/{Optional(missionUuid)}/start").Send(MessageEventType.acceptMission, onComplete);

    /// <summary>
    /// Several missions are claimed in one request. The list goes into the body, so an empty one is
    /// still sent.
    /// </summary>
    public HttpObject ClaimMissionReward(List<string> uuids, MessageDelgate<MissionRewardResponse>? onComplete) =>
        Post($"team/{GuildId}/missions/claim", new MissionRewardRequest { MissionUuids = uuids })
            .Send(MessageEventType.cliamMissionReward, onComplete);

    /// <summary>
    /// Item and count are sent as given, a count of zero included.
    /// </summary>
    public HttpObject MissionDonate(int itemId, int count, MessageDelgate<MissionDonateData.Response>? onComplete) =>
        Post($"team/{GuildId}/donateV2", new MissionDonateData.Request { ItemId = itemId, Count = count })
            .Send(MessageEventType.missionDonate, onComplete);
}
