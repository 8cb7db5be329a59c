namespace Vorlund.Client;

/// <summary>The past fights that the screens list, by battle id and in the order they came.</summary>
public static class InfoBattleHistory
{
    /// <summary>The duel arena's or the world arena's, whichever was asked for last.</summary>
    public static readonly OrderedDictionary<long, InfoArenaHistory> DictArenaHistory = [];

    public static readonly OrderedDictionary<long, InfoArenaAdvancedHistory> DictArenaAdvancedHistory = [];
    public static readonly OrderedDictionary<long, InfoGuildWarHistory> DictGuildWarBattleHistory = [];

    static InfoBattleHistory() => StaticState.OnReset(Reset);

    public static void SetInfoArenaHistory(IEnumerable<Proto.ArenaBattleInfo> battleHistory)
    {
        DictArenaHistory.Clear();
        battleHistory.Select(Duel).ForEach(fight => DictArenaHistory[fight.battle_id] = fight);
    }

    public static void ClearInfoArenaHistory() => DictArenaHistory.Clear();

    public static int GetInfoArenaHistoryCount() => DictArenaHistory.Count;

    public static InfoArenaHistory GetInfoArenaHistory(long battle_id) => DictArenaHistory.OrBlank(battle_id);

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

    // TODO(guild): SetInfoGuildWarHistory(GuildWarBattleHistory battleHistory, bool isSeason), which also writes both members' cards.

    public static int GetInfoGuildWarHistoryCount() => DictGuildWarBattleHistory.Count;

    public static InfoGuildWarHistory GetInfoGuildWarHistory(long battle_id) =>
        DictGuildWarBattleHistory.OrBlank(battle_id);

    public static InfoGuildWarHistory GetInfoGuildWarHistoryByIndex(int index) =>
        DictGuildWarBattleHistory.AtOrBlank(index);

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
        var (attacker, defender) = (fight.AdvancedArenaUserAttacker ?? new(), fight.AdvancedArenaUserDefender ?? new());
        var (own, opponent) =
            (long?)attacker.PersonalInfo?.Usid == UserData.Instance.Usid ? (attacker, defender) : (defender, attacker);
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
        DictArenaHistory.Clear();
        DictArenaAdvancedHistory.Clear();
        DictGuildWarBattleHistory.Clear();
    }
}
