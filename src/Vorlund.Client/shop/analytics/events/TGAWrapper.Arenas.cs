/*
 * Reports the claim of an arena reward, and the extra event that a duel, an advanced-arena battle
 * or a tile battle sends beside the general battle events. BattleStart and BattleEnd call
 * ReportModeBattle, which chooses the event by the selected battle type and sends nothing for
 * other types. A null result means the start of the battle throughout, and decides the step name
 * and which figures are sent.
 */
namespace Vorlund.Client;

public sealed partial class TGAWrapper
{
    const string OwnRankings = "GDRanking_My";
    const int AdvancedArenaRanking = 11;
    const int LastAdvancedWave = 3;

    /// <summary>
    /// Despite its key, gem_left is the owned count of whichever item the first reward is.
    /// </summary>
    public static void DungeonArenaClaim() =>
        Report(
            "dungeon_arena",
            new()
            {
                { "arena_step", "claim" },
                { "arena_reward_claim", GetFirstRewardName() },
                { "amount", GetFirstRewardCount() },
                { "gem_left", Player.GetItemCountByIndex(GetFirstRewardIndex()) },
                { "rank", Player.RecordOrEmpty("UD_arena_user_info").GetIntValue("arena_duel_rank") },
            }
        );

    /// <summary>The event that some modes send besides the battle's own.</summary>
    /// <param name="result">Null at the start of the battle.</param>
    static void ReportModeBattle(string? result, bool ended)
    {
        if (BattleType == EBattleType.ArenaAttack)
            ReportDuel(result);
        else if (BattleType == EBattleType.ArenaAdvancedAttack)
            ReportAdvancedArena(result, ended);
        else if (BattleType == EBattleType.Dungeon_Tile)
            ReportTileBattle(result);
    }

    static void ReportDuel(string? result)
    {
        // The moment is the prefix of the record's keys: a start reads before_elo_point,
        // before_tier and before_rank, an end reads after_elo_point and its siblings.
        var (step, moment) = result == null ? ("arena_battle_start", "before") : ("arena_battle_end", "after");
        var (own, rival) = (
            Player.RecordOrEmpty("ArenaResult", Side.Ally),
            Player.RecordOrEmpty("ArenaResult", Side.Enemy)
        );
        ReportBattle(
            "dungeon_arena",
            new()
            {
                { "arena_step", step },
                { "player_deck", GetSimulatorTeamData(Side.Ally) },
                { "power", PowerOf(Side.Ally) },
                { "arena_point", own.GetIntValue($"{moment}_elo_point") },
                { "arena_grade", own.GetIntValue($"{moment}_tier") },
                { "enemy_deck", GetSimulatorTeamData(Side.Enemy) },
                { "enemy_power", PowerOf(Side.Enemy) },
                { "enemy_arena_point", rival.GetIntValue($"{moment}_elo_point") },
                { "if_bot", rival.GetBoolValue("is_bot") },
                { "result", result },
                { "rank", own.GetIntValue($"{moment}_rank") },
            }
        );
    }

    static void ReportAdvancedArena(string? result, bool ended)
    {
        var season = Player.RecordOrEmpty("UD_adventure_info");
        // SelectBattleValue1 finds both the rival's card and the match record. A negative usid in
        // the match record is reported as a bot, while the card's id and server number are sent
        // without their sign.
        var rival = InfoPersonal.GetInfoPersonal(Player.SelectBattleValue1);
        // The whole match is decided only when wave 3 ends. At the end of wave 2, battle_result is
        // filled but battle_result_final stays null. At wave 3 the final result comes from the
        // viewer's BattleStatus rather than from the result passed in, and a battle the player
        // gave up cannot count as won.
        var isDecided = result != null && Player.SelectBattleWave == LastAdvancedWave;
        ReportBattle(
            "advance_arena",
            new()
            {
                { "step", result == null ? "advance_arena_battle_start" : "advance_arena_battle_end" },
                { "season_id", season.GetIntValue("season_id") },
                { "battle_order_id", Player.SelectBattleWave },
                { "arena_grade", season.GetIntValue("grade") },
                { "player_arena_coin", Owned(EItem.ArenaAdvancedCoin) },
                Decks(),
                // A rival whose card was never seen has the blank card's id, which has no absolute value.
                { "enemy_uid", rival.usid == long.MinValue ? 0 : Math.Abs(rival.usid) },
                { "enemy_server", Math.Abs(rival.server_no) },
                { "is_bot", InfoBattleMatch.GetInfoArenaAdvancedMatch(Player.SelectBattleValue1).usid < 0 },
                { "battle_result", result },
                { "champion_point", Player.RecordOrEmpty(OwnRankings, AdvancedArenaRanking).GetIntValue("value_03") },
                { "pet_use", result == null ? null : PetsOf(Side.Ally) },
                {
                    "battle_result_final",
                    isDecided ? Outcome(ended && BattleViewer.Instance.BattleStatus == (int)EBattleResult.Win) : null
                },
            }
        );
    }
}
