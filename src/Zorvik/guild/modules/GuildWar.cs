/*
 * Covers a guild war from joining and placing members to battles, history and reward. The paths
 * carry no guild id, so unlike the other modules these calls are sent even when the settings name
 * no guild. Only GuildWarBattlePosition checks its input and can fail unsent. Each method hands
 * its request to GuildRequest and the result arrives in the callback; no war state is kept here,
 * so a caller that needs fresh data must ask again.
 */
using Zorvik.Guild.Data;
using Zorvik.Tool.Http;
using static Zorvik.Guild.Module.GuildRequest;

namespace Zorvik.Guild.Module;

/// <summary>The war between two matched guilds. The service knows the guild from the player's token.</summary>
public class GuildWar() : GuildFeatureModule(GuildModuleType.guildWar)
{
    /// <summary>
    /// With no values in the path and no further condition, this is sent on every call.
    /// </summary>
    public HttpObject GuildWarInfo(MessageDelgate<GuildWarData>? onComplete) =>
        Get($"guild-war/info").Send(MessageEventType.getGuildWarInfo, onComplete);

    /// <summary>
    /// Separate from GuildWarInfo, with its own reply and event type, so neither refreshes the
    /// other.
    /// </summary>
    public HttpObject GuildWarBattleGround(MessageDelgate<GuildWarBattleGroundData>? onComplete) =>
        Get($"guild-war/battle-ground").Send(MessageEventType.getGuildWarBattleGround, onComplete);

    /// <summary>
    /// Lists the members; the details of one come from GuildWarMemberDetailInfo.
    /// </summary>
    public HttpObject GuildWarMembers(MessageDelgate<GuildWarMembersData>? onComplete) =>
        Get($"guild-war/members").Send(MessageEventType.getGuildWarMembers, onComplete);

    // The user's id is escaped like every value of a path, so that it names no other path of the service.
    public HttpObject GuildWarMemberDetailInfo(string? user_id, MessageDelgate<GuildWarMemberDetailData>? onComplete) =>
        Get($"guild-war/members/{Optional(user_id)}").Send(MessageEventType.getGuildWarMemberInfo, onComplete);

    /// <summary>
    /// A read that is sent as a POST, since the start index travels in the body and not in the
    /// query.
    /// </summary>
    public HttpObject GuildWarRankList(int start_index, MessageDelgate<WarRankingList.Response>? onComplete) =>
        Post($"guild-war/rank/list", new WarRankingList.Request { start_index = start_index })
            .Send(MessageEventType.getGuildWarRankList, onComplete);

    /// <summary>
    /// One address serves both choices: false is sent in the body like true and does not skip the
    /// call.
    /// </summary>
    public HttpObject GuildWarJoin(bool join, MessageDelgate<WarJoin.Response>? onComplete) =>
        Post($"guild-war/join", new WarJoin.Request { join = join }).Send(MessageEventType.guildWarJoin, onComplete);

    /// <summary>
    /// The flag is sent as allow_participate, so true allows and false disallows.
    /// </summary>
    public HttpObject GuildWarMembersParticipateSetting(
        bool participate,
        MessageDelgate<WarMembersParticipateSetting.Response>? onComplete
    ) =>
        Post(
                $"guild-war/members/participate-setting",
                new WarMembersParticipateSetting.Request { allow_participate = participate }
            )
            .Send(MessageEventType.guildWarMembersParticipateSetting, onComplete);

    /// <summary>
    /// The flag goes out unchanged as cancel_participate, so true asks for the cancelling. That is
    /// the reverse sense of the flag in GuildWarMembersParticipateSetting.
    /// </summary>
    public HttpObject GuildWarMembersCancelParticipateReservation(
        bool participate,
        MessageDelgate<WarMembersCancelParticipateReservation.Response>? onComplete
    ) =>
        Post(
                $"guild-war/members/cancel-participate-setting",
                new WarMembersCancelParticipateReservation.Request { cancel_participate = participate }
            )
            .Send(MessageEventType.guildWarCancelMembersParticipateReservation, onComplete);

    /// <summary>
    /// The entries at one index of the three arrays place one member. Index arrays shorter than the users' fail the
    /// call unsent.
    /// </summary>
    public HttpObject GuildWarBattlePosition(
        string[]? user_id,
        int[]? ground_index,
        int[]? pos_index,
        MessageDelgate<GuildWarBattlePosition.Response>? onComplete
    )
    {
        // Nobody to place is an empty placement, which is sent; users without their grounds or positions are not.
        var count = user_id?.Length ?? 0;
        // Three users with two grounds give false and nothing is sent. Two users with three
        // grounds and three positions give true, and the surplus entries are ignored. With null
        // users the count is 0, so null index arrays pass as well.
        var placed = (ground_index?.Length ?? 0) >= count && (pos_index?.Length ?? 0) >= count;
        // The body is built before RequiringThat can stop the call, so the list must stay empty
        // when the arrays are too short; indexing them would otherwise throw here instead of
        // failing through the callback. The check on placed also justifies the two null-forgiving
        // marks, because the selector runs only when there are users, and then both arrays are at
        // least as long.
        return Put(
                $"guild-war/battle/position",
                new GuildWarBattlePosition.Request
                {
                    member_position = placed
                        ?
                        [
                            .. (user_id ?? []).Select(
                                (user, index) =>
                                    new MemberPositionData
                                    {
                                        battle_ground_index = ground_index![index],
                                        position_index = pos_index![index],
                                        user_id = user,
                                    }
                            ),
                        ]
                        : [],
                }
            )
            .RequiringThat(placed)
            .Send(MessageEventType.guildBattlePosition, onComplete);
    }

    /// <summary>
    /// Returns the same data type as GuildWarLastBattleHistory; the address and the event type tell
    /// the two apart.
    /// </summary>
    public HttpObject GuildWarBattleHistory(MessageDelgate<GuildWarBattleHistory>? onComplete) =>
        Get($"guild-war/battle/history/list").Send(MessageEventType.guildBattleHistory, onComplete);

    /// <summary>
    /// Has an address of its own under "last", not a parameter of the other history call.
    /// </summary>
    public HttpObject GuildWarLastBattleHistory(MessageDelgate<GuildWarBattleHistory>? onComplete) =>
        Get($"guild-war/last/battle/history/list").Send(MessageEventType.guildLastBattleHistory, onComplete);

    /// <summary>
    /// The caller fills in the request and it is passed on untouched. GuildWarBattleReward reports
    /// under the same event type, so code that looks at the type alone cannot tell a start from a
    /// claimed reward; the response type does.
    /// </summary>
    public HttpObject GuildWarBattleStart(
        WarBattleStart.Request request,
        MessageDelgate<WarBattleStart.Response>? onComplete
    ) => Post($"guild-war/battle/start", request).Send(MessageEventType.guildBattleStart, onComplete);

    /// <summary>
    /// Sends the caller's record of the battle to the "save" address. Nothing here checks that
    /// GuildWarBattleStart was called before.
    /// </summary>
    public HttpObject GuildWarBattleClear(
        WarBattleSave.Request request,
        MessageDelgate<WarBattleSave.Response>? onComplete
    ) => Post($"guild-war/battle/save", request).Send(MessageEventType.guildBattleClear, onComplete);

    /// <summary>It has no event type of its own.</summary>
    public HttpObject GuildWarBattleReward(MessageDelgate<GuildWarBattleReward.Response>? onComplete) =>
        Post($"guild-war/reward/claim", new GuildWarBattleReward.Request())
            .Send(MessageEventType.guildBattleStart, onComplete);
}
