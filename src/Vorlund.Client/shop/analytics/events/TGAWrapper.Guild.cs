/*
 * Reports guild activity, guild boss rankings and guild wars, and supplies the guild fields that
 * describe the player's membership. Events are put together from small maps, and a part whose
 * source is null is left out or falls back to defaults. Guild war reports have two sources: a
 * finished battle reads the current war and battle state, while collecting a reward reads the
 * reward record. Both pass through WarSides, so they share the same field names.
 */
using Zorvik.Guild.Data;

namespace Vorlund.Client;

public sealed partial class TGAWrapper
{
    /// <summary>
    /// The order matters: WarBattle picks a name by the zero-based number of the battle ground.
    /// </summary>
    static readonly string[] BattleFields = ["water", "fire", "desert", "forest", "wind"];
    /// <summary>
    /// Indexed by the state number, so 0 is "progress", 1 "victory" and 2 "defeat"; a number
    /// outside the array is reported as "draw".
    /// </summary>
    static readonly string[] GroundStates = ["progress", "victory", "defeat"];

    static GuildMgr Guilds => GuildMgr.Instance;

    /// <param name="value">The rank that is shown, or the cost of summoning the boss.</param>
    public static void Guild(string step, GuildInfoData? guild = null, BossItemInfo? boss = null, int value = 0)
    {
        // Members are keyed by the player's id as text. If none is found, the event goes out
        // without the member fields.
        var member = Guilds.GetMemberInfoByUid($"{Player.Usid}");
        Report(
            "guild",
            new()
            {
                { "step", step },
                guild == null ? null : GuildPart(guild),
                member == null ? null : MemberPart(member),
                boss == null ? null : BossPart(step, boss, value),
            }
        );
    }

    /// <summary>
    /// The boss ids must be given in the order A, B, C, because each is paired with the rank and
    /// damage fields of its letter.
    /// </summary>
    public static void GameEvent_GuildRanking(
        string step,
        GuildActivityInfo ranking,
        long boss_a,
        long boss_b,
        long boss_c
    )
    {
        List<PropertyMap> bosses =
        [
            Entry(boss_a, ranking.guildRankA, ranking.guildDamageA, ranking.personalRankA, ranking.personalDamageA),
            Entry(boss_b, ranking.guildRankB, ranking.guildDamageB, ranking.personalRankB, ranking.personalDamageB),
            Entry(boss_c, ranking.guildRankC, ranking.guildDamageC, ranking.personalRankC, ranking.personalDamageC),
        ];
        Report(
            "event_guild_rank",
            new()
            {
                { "step", step },
                { "rank_detail", bosses },
                { "reward_list", step == "collect" ? GetRewardList() : null },
            }
        );

        // The boss id is first turned into a hero index through GuildBossIndex, since names are
        // looked up by hero.
        static PropertyMap Entry(long boss, long guildRank, long guildDamage, long ownRank, long ownDamage) =>
            new()
            {
                { "minic_name", GetHeroName((int)DataMgr.GetCustom("GuildBossIndex", boss)) },
                { "guild_rank", guildRank },
                { "guild_damage", guildDamage },
                { "personal_rank", ownRank },
                { "personal_damage", ownDamage },
            };
    }

    public static void GuildWarInteraction(string step)
    {
        // Without battle ground data the list is empty, so "join" sends empty lists where other
        // steps send null.
        var grounds = Guilds.GuildWarBattleGroundInfoData?.battle_ground_info ?? [];
        // Flattens the members of all grounds into one list. Both fields below are made from it in
        // the same order, so the id and the nickname at one position belong to the same member.
        var members = step == "join" ? grounds.SelectMany(ground => ground.member_position).ToList() : null;
        Report(
            "guild_war_interaction",
            new()
            {
                { "step", step },
                { "join_user_id", members?.ConvertAll(member => new PropertyMap { { "usid", member.user_id } }) },
                {
                    "join_user_nickname",
                    members?.ConvertAll(member => new PropertyMap { { "nickname", member.username } })
                },
            }
        );
    }

    /// <param name="rewards">On collecting, the first one's count is multiplied by the war's reward amount.</param>
    public static void GuildWarBattleEnd(string step, InfoItem[]? rewards = null)
    {
        // Sends nothing when no battle took place or when the step is neither of the two handled
        // here. Collecting without a reward record still reports, using a blank one.
        if (step == "battle_end" && BattleResult != EBattleResult.No_Battle)
            Report("guild_war_battle_end", new() { WarStanding(step), WarBattle() });
        else if (step == "collect")
            ReportWarReward(step, Guilds.GuildWarBattleRewardData?.guild_war_result_info ?? new(), rewards);
    }

    static PropertyMap GuildMembership()
    {
        // The id and name are null outside a guild, while if_guild is sent either way.
        var guild = Guilds.IsInGuild() ? Guilds.GetSelfGuildInfoData() : null;
        return new()
        {
            { "if_guild", Guilds.IsInGuild() },
            { "guild_id", guild?.guildId },
            { "guild_name", guild?.guildName },
        };
    }

    /// <summary>
    /// The epoch is in UTC, so the result is shifted to the time zone of the device: 3600 is 01:00
    /// UTC and shows as 02:00 at UTC+1.
    /// </summary>
    static DateTime LocalTime(long unixSeconds) => DateTime.UnixEpoch.AddSeconds(unixSeconds).ToLocalTime();

    static PropertyMap GuildPart(GuildInfoData guild) =>
        new()
        {
            { "guild_id", guild.guildId },
            { "guild_name", guild.guildName },
            { "guild_level", guild.guildLevel },
            { "guild_exp_current", guild.guildExp },
            { "guild_member_total", guild.guildMemberCount },
            { "guild_point_current_7", guild.currentEngagementPoints },
            { "guild_point_total_7", guild.lastWeekEngagementPoints },
        };

    /// <summary>
    /// The coins are read from the player and not from the member, so the member passed in has to
    /// be the player's own entry.
    /// </summary>
    static PropertyMap MemberPart(GuildMemberInfo member) =>
        new()
        {
            { "user_guild_point_7", member.engagementPoints },
            { "user_role", Lang.TransToLENG($"guild_position_{member.permissionLevel}") },
            { "user_join_time", LocalTime(member.joinGuildTime) },
            { "user_guild_coin", Owned(EItem.GuildCoin) },
        };

    static PropertyMap BossPart(string step, BossItemInfo boss, int value)
    {
        // Damage comes from the current battle, so a battle's end must be reported before another
        // battle replaces it. Steps not named here send the boss id alone.
        PropertyMap? details = step switch
        {
            "boss_battle_end" => new()
            {
                { "boss_damage_dealt", Battle.GetResultDamage() },
                { "boss_active_time", LocalTime(boss.EndTime) },
                { "reward_list", GetRewardList() },
            },
            "show_rank" => new() { { "rank", value } },
            "summon_boss" => new() { { "active_point_cost", value } },
            _ => null,
        };
        return new() { { "boss_id", boss.BossId }, details };
    }

    static PropertyMap WarStanding(string step)
    {
        // Any piece of the war data may be missing; the season then reads 0 and a missing side
        // becomes a blank GuildWarInfo.
        var war = Guilds.GuildWarInfoData;
        return WarSides(
            war?.season_info?.season_id ?? 0,
            step,
            war?.guild_war_info ?? new(),
            war?.match_guild_war_info ?? new()
        );
    }

    static PropertyMap WarSides(int season, string step, GuildWarInfo own, GuildWarInfo rival) =>
        new()
        {
            { "guild_war_id", season },
            { "step", step },
            { "total_guild_star", own.battle_star_count },
            { "guild_war_point", own.score },
            { "guild_war_rank", own.rank },
            { "opponent_guild_id", rival.guild_id },
            { "opponent_guild_name", rival.guild_name },
            { "opponent_guild_star", rival.battle_star_count },
            { "opponent_guild_war_point", rival.score },
        };

    static PropertyMap WarBattle()
    {
        // The selected field counts from 1, the arrays from 0: field 3 becomes 2, which is
        // "desert". An unset 0 becomes -1, for which ElementAtOrDefault gives null, and the name
        // is sent empty.
        var ground = Player.SelectBattleField - 1;
        // The result is named only for a win or a loss and is empty otherwise, because WinOrLose
        // alone would call every other outcome a loss.
        return new()
        {
            { "battle_field", BattleFields.ElementAtOrDefault(ground) ?? "" },
            {
                "battle_field_status",
                GroundStates.ElementAtOrDefault(Guilds.IsGuildWarUserBattleGroundSate(ground)) ?? "draw"
            },
            { "opponent_player_usid", Player.SelectBattleValue1 },
            { "battle_order_id", Player.SelectBattleWave },
            { "battle_result", IsWon || BattleResult == EBattleResult.Lose ? WinOrLose : "" },
            { "battle_star_earned", Guilds.GuildWarBattleClearData?.attack_star_count ?? 0 },
            { "player_start_deck", GetLogTeamData(Side.Ally, at_start: true) },
            { "enemy_start_deck", GetLogTeamData(Side.Enemy, at_start: true) },
            { "player_end_deck", GetLogTeamData(Side.Ally, at_start: false) },
            { "enemy_end_deck", GetLogTeamData(Side.Enemy, at_start: false) },
            { "player_pet_use", PetsOf(Side.Ally) },
            { "enemy_pet_use", PetsOf(Side.Enemy) },
            PetMeters(Side.Ally, "player_"),
            PetMeters(Side.Enemy, "enemy_"),
        };
    }

    static void ReportWarReward(string step, GuildWarBattleReward.GuildWarBattleRewardInfo war, InfoItem[]? rewards)
    {
        // The reward record is flat, so it is split into two GuildWarInfo objects holding just the
        // values WarSides reads.
        var data = WarSides(
            war.season_id,
            step,
            new()
            {
                battle_star_count = war.battle_star_count,
                score = war.score,
                rank = war.rank,
            },
            new()
            {
                guild_id = war.match_guild_id,
                guild_name = war.match_guild_name,
                battle_star_count = war.match_guild_battle_star_count,
                score = war.match_guild_score,
            }
        );
        // Null and empty rewards both fail this pattern, and the event then goes out without the
        // reward and bonus fields.
        if (rewards is [var first, ..])
        {
            // This changes the caller's own item and must come before GetItemList, which reads the
            // count. A count of 10 with a reward amount of 3 is reported as 30; passing the same
            // array again would multiply it once more.
            first.Count *= war.reward_amount;
            data.Add("reward_list", GetItemList(rewards));
            data.Add("win_lose_bonuses", war.battle_star_count);
        }
        Report("guild_war_battle_end", data);
    }
}
