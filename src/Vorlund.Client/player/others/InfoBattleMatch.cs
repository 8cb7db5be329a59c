/*
 * Keeps the opponents on offer in four modes, each in a dictionary of its own, and gives them out
 * by user id or by place in the list. A Set call replaces the whole list of its mode and drops the
 * line-up loaded in InfoBattlePlayer. While the list is read, each opponent's card is filed in
 * InfoPersonal. In the duel and advanced modes a bot's power is found by loading his line-up from
 * the tables, which goes through the same shared state.
 */
using Opponents = System.Collections.Generic.OrderedDictionary<long, Vorlund.Client.InfoBattle>;

namespace Vorlund.Client;

/// <summary>The opponents on offer in the player-versus-player modes, and the loading of one opponent's line-up.</summary>
public static partial class InfoBattleMatch
{
    /// <summary>
    /// Keyed by user id, negative for a bot. The dictionary keeps the order of the server's list,
    /// on which the look-up by index relies.
    /// </summary>
    public static readonly Opponents DictArenaMatch = [];
    public static readonly Opponents DictArenaAdvancedMatch = [];
    public static readonly Opponents DictGlobalArenaMatch = [];
    public static readonly Opponents DictGuildWarMatch = [];

    static InfoBattleMatch() => StaticState.OnReset(Reset);

    public static void SetInfoArenaMatch(IEnumerable<Proto.ArenaDefenderInfo> list) =>
        Replace(DictArenaMatch, list.Select(defender => DuelOpponent(defender, EBattleType.ArenaAttack, 0)));

    /// <summary>
    /// The world bot id is the same for the whole list and is used only for its bots.
    /// </summary>
    public static void SetInfoGlobalArenaMatch(IEnumerable<Proto.ArenaDefenderInfo> list, int mst_world_bot_id) =>
        Replace(
            DictGlobalArenaMatch,
            list.Select(defender => DuelOpponent(defender, EBattleType.ArenaWorldAttack, mst_world_bot_id))
        );

    public static void SetInfoArenaAdvancedMatch(IEnumerable<Proto.AdvancedArenaMatchListResp> list) =>
        Replace(DictArenaAdvancedMatch, list.Select(AdvancedOpponent));

    /// <summary>
    /// Unlike in the advanced arena, a bot here keeps the power that the server sent.
    /// </summary>
    public static void SetInfoGuildWarMatch(IEnumerable<Proto.AdvancedArenaMatchListResp> list) =>
        Replace(DictGuildWarMatch, list.Select(RankedOpponent));

    public static InfoBattle GetInfoArenaMatch(long usid) => DictArenaMatch.OrBlank(usid);

    public static InfoBattle GetInfoArenaMatchByIndex(int index) => DictArenaMatch.AtOrBlank(index);

    public static int GetInfoArenaMatchCount() => DictArenaMatch.Count;

    public static bool IsInfoArenaMatch() => DictArenaMatch.Count > 0;

    public static void ClearInfoArenaMatch() => DictArenaMatch.Clear();

    public static InfoBattle GetInfoArenaAdvancedMatch(long usid) => DictArenaAdvancedMatch.OrBlank(usid);

    /// <summary>
    /// Counts by falling grade, not in the order of the list: grades 2, 5, 3 give 5 at index 0 and
    /// 3 at index 1. Equal grades keep the order of the list, since the sort is stable.
    /// </summary>
    public static InfoBattle GetInfoArenaAdvancedMatchByIndex(int index) =>
        DictArenaAdvancedMatch.AtOrBlank(
            index,
            DictArenaAdvancedMatch.Values.OrderByDescending(opponent => opponent.grade)
        );

    public static int GetInfoArenaAdvancedMatchCount() => DictArenaAdvancedMatch.Count;

    public static bool IsInfoArenaAdvancedMatch() => DictArenaAdvancedMatch.Count > 0;

    public static void ClearInfoArenaAdvancedMatch() => DictArenaAdvancedMatch.Clear();

    public static InfoBattle GetInfoGlobalArenaMatch(long usid) => DictGlobalArenaMatch.OrBlank(usid);

    public static InfoBattle GetInfoGlobalArenaMatchByIndex(int index) => DictGlobalArenaMatch.AtOrBlank(index);

    public static int GetInfoGlobalArenaMatchCount() => DictGlobalArenaMatch.Count;

    public static bool IsInfoGlobalArenaMatch() => DictGlobalArenaMatch.Count > 0;

    public static void ClearInfoGlobalArenaMatch() => DictGlobalArenaMatch.Clear();

    public static InfoBattle GetInfoGuildWarMatch(long usid) => DictGuildWarMatch.OrBlank(usid);

    /// <summary>
    /// Sorted by falling grade as in the advanced arena, and anew at each call.
    /// </summary>
    public static InfoBattle GetInfoGuildWarMatchByIndex(int index) =>
        DictGuildWarMatch.AtOrBlank(index, DictGuildWarMatch.Values.OrderByDescending(opponent => opponent.grade));

    public static int GetInfoGuildWarMatchCount() => DictGuildWarMatch.Count;

    public static bool IsInfoGuildWarMatch() => DictGuildWarMatch.Count > 0;

    public static void ClearInfoGuildWarMatch() => DictGuildWarMatch.Clear();

    /// <summary>
    /// The opponents arrive as a lazy query, so they are built in the last step, after the reset
    /// and the clearing. Building a bot loads his line-up, so a list with bots leaves the last of
    /// them loaded.
    /// </summary>
    static void Replace(Opponents mode, IEnumerable<InfoBattle> opponents)
    {
        InfoBattlePlayer.InitInfoBattlePlayer();
        mode.Clear();
        // A repeated id overwrites the earlier opponent but keeps his place. An opponent without
        // personal info has the id of a blank card, long.MinValue.
        opponents.ForEach(opponent => mode[opponent.usid] = opponent);
    }

    /// <summary>
    /// The card must be filed before the bot is loaded, because LoadBot writes the bot's name and
    /// power into the filed card. Bot 7 is filed under -7 and loaded by that same id.
    /// </summary>
    static InfoBattle DuelOpponent(Proto.ArenaDefenderInfo defender, EBattleType type, int worldBotId) =>
        new()
        {
            usid = InfoPersonal.SetInfoPersonal(defender.PersonalInfo, defender.MstArenaBotId).usid,
            battle_power =
                defender.MstArenaBotId >= 1
                    ? InfoBattlePlayer.LoadBot(-defender.MstArenaBotId, type, worldBotId)
                    : defender.BattlePower,
            elo_point = defender.EloPoint,
            arena_duel_rank = defender.ArenaDuelRank,
        };

    /// <summary>
    /// For a bot the user id is the bot's id, and his card is filed under its negative.
    /// </summary>
    static InfoBattle RankedOpponent(Proto.AdvancedArenaMatchListResp match) =>
        new()
        {
            usid = InfoPersonal.SetInfoPersonal(match.PersonalInfo, match.IsBot ? (long)match.UserId : 0).usid,
            grade = match.Rank,
            battle_power = match.BattlePower,
        };

    static InfoBattle AdvancedOpponent(Proto.AdvancedArenaMatchListResp match)
    {
        // This files the card that LoadBot then completes. The power sent for a bot is replaced by
        // the one worked out from the tables.
        var opponent = RankedOpponent(match);
        if (match.IsBot)
            opponent.battle_power = InfoBattlePlayer.LoadBot(-(long)match.UserId, EBattleType.ArenaAdvancedAttack);
        else
            opponent.champs_arena_point_rank = match.ChampsArenaPointRank;
        return opponent;
    }

    /// <summary>
    /// Also drops the two snapshots, so that SetWaveData cannot hand out an opponent from before
    /// the reset.
    /// </summary>
    static void Reset()
    {
        Array.ForEach(
            [DictArenaMatch, DictArenaAdvancedMatch, DictGlobalArenaMatch, DictGuildWarMatch],
            mode => mode.Clear()
        );
        (advancedSnapshot, cached_challenger_response_data) = (null, null);
    }
}
