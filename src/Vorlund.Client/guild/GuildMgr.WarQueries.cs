/*
 * Answers questions about the guild war from data already held: the season, the member list and
 * both sides' battle grounds. It sends no request itself, so until that data is there the answers
 * fall back to null, false, 0 or season 1. Ground questions pick a side with Grounds, an entry
 * with GroundAt, and read its places through PositionsOf, which turns a missing ground into an
 * empty list. The war's limits come from the season's table row through WarRules.
 */
using Zorvik.Guild.Data;

namespace Vorlund.Client;

// Questions about the war. A ground is named by its place in its side's list, from 0.
public sealed partial class GuildMgr
{
    const int GroundOpen = 0;
    const int GroundWon = 1;
    const int GroundLost = 2;
    const int GroundDrawn = 3;

    /// <summary>The key of the season's row in "GuildWarInfo"; 1 when none is known.</summary>
    internal int WarSeason => Math.Max(1, GuildWarInfoData?.season_info?.mst_guild_war_info_id ?? 1);

    /// <summary>
    /// Looks up the season's own id rather than WarSeason, so with no season info this is null
    /// instead of the row of season 1.
    /// </summary>
    DataDynamic? WarRules =>
        GuildWarInfoData?.season_info is { } season
            ? DataMgr.GetDynamicData("GuildWarInfo", season.mst_guild_war_info_id, notnull: false)
            : null;

    /// <summary>
    /// A war record alone is not enough: its season id must equal the current season's, so a record
    /// of another season counts as not joined.
    /// </summary>
    public bool IsGuildWarJoin() =>
        GuildWarInfoData is { season_info: { } season, guild_war_info: { } war } && season.season_id == war.season_id;

    // A season whose row names no personnel asks for none, as any column a row leaves out reads 0.
    public bool IsAbleGuildWarJoin() =>
        Grounds(mine: true) is [_, ..] grounds
        && WarRules is { } rules
        && PositionsOf(grounds).Count(IsTaken) >= rules.GetIntValue("guildwar_personnel");

    /// <summary>
    /// False as well when the player is in no guild or their own member record is not cached, since
    /// HasRight needs both.
    /// </summary>
    public bool IsGuildWarPermission(bool is_permission_matching) =>
        HasRight(is_permission_matching ? "guild_war_matching" : "guild_war_member_change");

    public GuildWarMemberInfo? GetGuildWarMemberData(string? user_id) =>
        GuildWarMembersInfoData?.members?.Find(member => member.user_id == user_id);

    public BattleGroundInfo? GetGuildWarUserBattleGroundData(string? user_id, bool mine = true) =>
        Grounds(mine)?.Find(ground => PositionsOf(ground).Exists(position => position.user_id == user_id));

    public GuildMemberBase? GetGuildWarUserBattleGroundPositionData(string? user_id, bool mine = true) =>
        PositionsOf(Grounds(mine)).FirstOrDefault(position => position.user_id == user_id);

    public bool IsGuildWarBattleGroundInfoJoin(int ground) => GetGuildWarBattleGroundUserData(ground) != null;

    public GuildMemberBase? GetGuildWarBattleGroundUserData(int ground) =>
        PositionsOf(GroundAt(ground, mine: true)).Find(position => IsSelf(position.user_id));

    public int GetGuildWarBattleGroundInfoJoinCount(int ground) =>
        PositionsOf(GroundAt(ground, mine: true)).Count(IsTaken);

    public int GetGuildWarBattleParticipateCount() =>
        GuildWarMembersInfoData?.members?.Count(member => member.allow_participate) ?? 0;

    public int GetGuildWarUserBattleGroundAttackCount(int ground, bool mine = true) =>
        PositionsOf(GroundAt(ground, mine)).Sum(position => position.attack_count);

    /// <summary>0 until both sides have used all their attacks there; then the stars decide: 1 won, 2 lost, 3 drawn.</summary>
    public int IsGuildWarUserBattleGroundSate(int ground)
    {
        if ((GroundAt(ground, mine: true), GroundAt(ground, mine: false)) is not ({ } own, { } other))
            return GroundOpen;
        // The own side's number of places sets the target for both sides: with battle_max_count 2
        // and 5 places, each side must have made exactly 10 attacks.
        var allAttacks = (WarRules?.GetIntValue("battle_max_count") ?? 0) * PositionsOf(own).Count;
        if (
            GetGuildWarUserBattleGroundAttackCount(ground) != allAttacks
            || GetGuildWarUserBattleGroundAttackCount(ground, mine: false) != allAttacks
        )
            return GroundOpen;
        return own.battle_star_count.CompareTo(other.battle_star_count) switch
        {
            > 0 => GroundWon,
            < 0 => GroundLost,
            _ => GroundDrawn,
        };
    }

    /// <summary>
    /// A place without a user id is free but still stands in the list, so the taken ones are
    /// counted with this and not by the list's length.
    /// </summary>
    static bool IsTaken(GuildMemberBase position) => !string.IsNullOrEmpty(position.user_id);

    static List<GuildMemberBase> PositionsOf(BattleGroundInfo? ground) => ground?.member_position ?? [];

    static IEnumerable<GuildMemberBase> PositionsOf(List<BattleGroundInfo>? grounds) =>
        grounds?.SelectMany(PositionsOf) ?? [];

    List<BattleGroundInfo>? Grounds(bool mine) =>
        mine
            ? GuildWarBattleGroundInfoData?.battle_ground_info
            : GuildWarBattleGroundInfoData?.match_guild_battle_ground_info;

    /// <summary>
    /// An index below 0 or past the end gives null, which callers turn into a count of 0, no
    /// position or an open ground.
    /// </summary>
    BattleGroundInfo? GroundAt(int ground, bool mine) => Grounds(mine)?.ElementAtOrDefault(ground);
}
