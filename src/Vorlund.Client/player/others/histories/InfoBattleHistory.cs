/*
 * Turns the battle histories handed to it into the records that the screens list, and keeps them
 * in three static maps: one shared by the duel and world arenas, one for the advanced arena and
 * one for guild wars. Each Set method empties its map and fills it again, so a map holds only the
 * history given last. The conversion also registers the fighters with InfoPersonal; the arena
 * records keep just the usid it gives back. It reads the selected battle type, the player's usid
 * and the guild war data at the moment of the call, so these must be current before a history is
 * handed in.
 */
using Zorvik.Guild.Data;

namespace Vorlund.Client;

/// <summary>The past fights that the screens list, by battle id and in the order they came.</summary>
public static class InfoBattleHistory
{
    /// <summary>The duel arena's or the world arena's, whichever was asked for last.</summary>
    public static readonly OrderedDictionary<long, InfoArenaHistory> DictArenaHistory = [];

    public static readonly OrderedDictionary<long, InfoArenaAdvancedHistory> DictArenaAdvancedHistory = [];
    public static readonly OrderedDictionary<long, InfoGuildWarHistory> DictGuildWarBattleHistory = [];

    /// <summary>
    /// Runs once, on the first use of the class and after the field initialisers, so the maps exist
    /// before Reset can be called.
    /// </summary>
    static InfoBattleHistory() => StaticState.OnReset(Reset);

    public static void SetInfoArenaHistory(IEnumerable<Proto.ArenaBattleInfo> battleHistory)
    {
        DictArenaHistory.Clear();
        // A battle id that comes twice keeps its first position but takes the later data: ids 7,
        // 9, 7 leave two entries, with the second 7 at index 0.
        battleHistory.Select(Duel).ForEach(fight => DictArenaHistory[fight.battle_id] = fight);
    }

    public static void ClearInfoArenaHistory() => DictArenaHistory.Clear();

    public static int GetInfoArenaHistoryCount() => DictArenaHistory.Count;

    public static InfoArenaHistory GetInfoArenaHistory(long battle_id) => DictArenaHistory.OrBlank(battle_id);

    /// <summary>
    /// The index is the position in order of arrival, counted from 0, and has nothing to do with
    /// the battle id.
    /// </summary>
    public static InfoArenaHistory GetInfoArenaHistoryByIndex(int index) => DictArenaHistory.AtOrBlank(index);

    public static void SetInfoArenaAdvancedHistory(IEnumerable<Proto.AdvancedArenaBattleHistory> battleHistory)
    {
        DictArenaAdvancedHistory.Clear();
        battleHistory.Select(AdvancedFight).ForEach(fight => DictArenaAdvancedHistory[fight.battle_id] = fight);
    }

    public static int GetInfoArenaAdvancedHistoryCount() => DictArenaAdvancedHistory.Count;

    public static InfoArenaAdvancedHistory GetInfoArenaAdvancedHistory(long battle_id) =>
        DictArenaAdvancedHistory.OrBlank(battle_id);

    public static InfoArenaAdvancedHistory GetInfoArenaAdvancedHistoryByIndex(int index) =>
        DictArenaAdvancedHistory.AtOrBlank(index);

    /// <param name="isSeason">The history is the running season's, and not that of the last war.</param>
    public static void SetInfoGuildWarHistory(GuildWarBattleHistory battleHistory, bool isSeason)
    {
        // Emptied before the list is looked at, so a history without a list leaves no fights from
        // the one before.
        DictGuildWarBattleHistory.Clear();
        // A null that stands among the fights is passed over.
        foreach (
            var fight in battleHistory.history_list?.OfType<GuildWarBattleHistory.GuildWarBattleHistoryInfo>() ?? []
        )
        {
            // A fight without an attacker passes null here, and the sides are still worked out.
            var (own, other, isOwnAttack) = SidesOf(battleHistory, isSeason, fight.attack_user_info?.user_id);
            // The banners come as own and other but are needed as attacker and defender. When the
            // other guild attacked, the pair is swapped, or each fighter would be registered under
            // the opposing guild's name and icon.
            var (attackers, defenders) = isOwnAttack ? (own, other) : (other, own);
            InfoPersonal.SetInfoPersonal(fight.attack_user_info, attackers.Name, attackers.Icon);
            InfoPersonal.SetInfoPersonal(fight.defense_user_info, defenders.Name, defenders.Icon);
            // The replay log id serves as the battle id here, so it is both the key and
            // battle_log_id.
            DictGuildWarBattleHistory[fight.replay_log_id] = new()
            {
                battle_log_id = fight.replay_log_id,
                battle_ground_type = fight.battle_ground_type,
                attack_defense_star_count = fight.attack_defense_star_count,
                attack_star_count = fight.attack_star_count,
                defense_star_count = fight.defense_star_count,
                attack_user_info = fight.attack_user_info,
                defense_user_info = fight.defense_user_info,
            };
        }
    }

    public static int GetInfoGuildWarHistoryCount() => DictGuildWarBattleHistory.Count;

    public static InfoGuildWarHistory GetInfoGuildWarHistory(long battle_id) =>
        DictGuildWarBattleHistory.OrBlank(battle_id);

    public static InfoGuildWarHistory GetInfoGuildWarHistoryByIndex(int index) =>
        DictGuildWarBattleHistory.AtOrBlank(index);

    /// <summary>
    /// Finds the name and icon of both guilds and whether the attacker is one of ours. The running
    /// season takes them from GuildMgr, the last war from the history itself. Where guild data is
    /// missing, the names and icons are null.
    /// </summary>
    static (Banner Own, Banner Other, bool IsOwnAttack) SidesOf(
        GuildWarBattleHistory history,
        bool isSeason,
        string? attacker
    )
    {
        if (!isSeason)
        {
            // The last war carries its own member list, so the attacker is looked up among those
            // who belonged to the guild in that history.
            var (own, other) = (history.guild_info, history.match_guild_info);
            return (
                new(own?.guild_name, own?.guild_icon),
                new(other?.guild_name, other?.guild_icon),
                own?.guild_member_list?.Contains(attacker!) == true
            );
        }
        var guilds = GuildMgr.Instance;
        var (ours, theirs) = (guilds.GuildWarInfoData?.guild_war_info, guilds.GuildWarInfoData?.match_guild_war_info);
        return (
            new(ours?.guild_name, ours?.guild_icon),
            new(theirs?.guild_name, theirs?.guild_icon),
            guilds.GetGuildWarMemberData(attacker) != null
        );
    }

    /// <summary>
    /// A bot id above 0 marks a bot opponent, whose power comes from LoadBot; for a person the
    /// power in the reply is used.
    /// </summary>
    static InfoArenaHistory Duel(Proto.ArenaBattleInfo fight) =>
        new()
        {
            battle_id = fight.UserBattleId,
            usid = InfoPersonal.SetInfoPersonal(fight.PersonalInfo, fight.MstArenaBotId).usid,
            arena_rank = fight.ArenaRank,
            elo_point = fight.EloPoint,
            battle_power = fight.MstArenaBotId > 0 ? DuelBotPower(fight.MstArenaBotId) : fight.BattlePower,
            challenge_diff_elo_point = fight.ChallengeDiffEloPoint,
            challenge_battle_result = fight.ChallengeBattleResult,
            past_time = fight.PastTime,
            revenge_result = fight.RevengeResult,
            battle_type = fight.BattleType,
            replay_battle_history_id = fight.ReplayBattleHistoryId,
        };

    /// <summary>
    /// LoadBot gets the bot's id negated, so bot 12 is asked for as -12. The arena is told from the
    /// battle type now selected, not from the fight, and the world arena also passes a value of its
    /// season.
    /// </summary>
    static long DuelBotPower(int bot) =>
        GlobalFunction.IsBattleWorldArena(UserData.Instance.SelectBattleType)
            ? InfoBattlePlayer.LoadBot(
                -bot,
                EBattleType.ArenaWorldAttack,
                SeasonLevels.SelectedDuel.GetLongValue("activity_arena_world_bot_id")
            )
            : InfoBattlePlayer.LoadBot(-bot, EBattleType.ArenaAttack);

    static InfoArenaAdvancedHistory AdvancedFight(Proto.AdvancedArenaBattleHistory fight)
    {
        // A side missing from the reply becomes a blank one, so the reads below find default
        // values instead of failing.
        var (attacker, defender) = (fight.AdvancedArenaUserAttacker ?? new(), fight.AdvancedArenaUserDefender ?? new());
        // The player counts as the attacker only if the attacker's usid is his; in every other
        // case, also when the attacker has no personal info, the defender is taken as his side.
        var (own, opponent) =
            (long?)attacker.PersonalInfo?.Usid == UserData.Instance.Usid ? (attacker, defender) : (defender, attacker);
        // Stays 0 for a person, so InfoPersonal gets a bot id only for a bot.
        var bot = opponent.IsBot ? (long)opponent.UserId : 0;
        return new()
        {
            battle_id = fight.BattLogIndex,
            battle_result = fight.BattleResult,
            usid = InfoPersonal.SetInfoPersonal(opponent.PersonalInfo, bot).usid,
            battle_power = opponent.IsBot
                ? InfoBattlePlayer.LoadBot(-bot, EBattleType.ArenaAdvancedAttack)
                : opponent.BattlePower,
            after_rank = opponent.AfterRank,
            change_rank = opponent.RankChange,
            change_coin = opponent.CoinChange,
            after_my_rank = own.AfterRank,
            replay_battle_history_id = fight.ReplayBattleHistoryId,
        };
    }

    static void Reset()
    {
        // The maps are readonly and public, so they are emptied in place and references held
        // elsewhere see the change.
        DictArenaHistory.Clear();
        DictArenaAdvancedHistory.Clear();
        DictGuildWarBattleHistory.Clear();
    }

    readonly record struct Banner(string? Name, string? Icon);
}
