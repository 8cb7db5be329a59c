/*
 * Stores the champions arena: the season with its areas, the matches of one area, the player's
 * cheers and the claimed rewards. Season data, area choices and the player's own result share the
 * keyless Champions record, while matches and cheers have records keyed by round. For an area, the
 * matches are passed one by one to a TournamentRun, which gathers the player's progress and writes
 * it out once the list is through.
 */
using System.Globalization;

namespace Vorlund.Client;

// The champions arena: a tournament whose matches are named "round_number".
public sealed partial class ProtoParser
{
    const string ChampionsTable = "UD_arena_champions_info";
    const int ChampionsJoinRank = 8;

    static InfoBase Champions => Record(ChampionsTable);

    /// <summary>
    /// "2_5" gives round 2 and number 5, and further parts are ignored. A name without an
    /// underscore gives null, and the callers then skip that entry.
    /// </summary>
    static (int Round, int Number)? PlaceOf(string matchId) =>
        matchId.Split('_') is [var round, var number, ..] ? (ParseInt(round), ParseInt(number)) : null;

    void Resolve_UD_arena_champions_info()
    {
        // Put before the check, so the rank is there even when the reply has no season. Info
        // without a season is treated as no info.
        var record = Champions.Put("arena_champion_join_rank", ChampionsJoinRank);
        if (userDataRes.ChampionsArenaInfo is not { SeasonInfo: { } season } info)
            return;
        record
            .Copy(season, "season_id", "mst_champion_info_id", "status")
            .Copy(info, "my_battle_area_id", "last_season_my_battle_area_id");
        // A choice already made is kept; the player's own area is filled in while nothing is
        // selected. The same goes for last season's area.
        if (record.GetValue("select_battle_area_id") == 0)
            record.Put("select_battle_area_id", info.MyBattleAreaId);
        if (record.GetValue("select_last_battle_area_id") == 0)
            record.Put("select_last_battle_area_id", info.LastSeasonMyBattleAreaId);

        SetTimer(ETimer.Arena_Champion_Season, ServerTime.SecondsUntil(season.SeasonEndTime));
        SetTimer(ETimer.Arena_Champion_Status, ServerTime.SecondsUntil(season.StatusEndTime));
        StoreAreas("area", info.BattleAreaIdList);
        StoreAreas("last_area", info.LastSeasonBattleAreaIdList);

        // The season's id is kept in the local preferences, so the flag is raised once for a new
        // season: with 4 stored, season 5 raises it and stores 5, and the next reply for season 5
        // ends here. Steps meant for every reply belong above this line.
        if (season.SeasonId == Player.GetPlayerPrefsToInt("ArenaChampionsSeasonId"))
            return;
        record.Put("is_show_champion", true);
        Player.SetPlayerPrefs("ArenaChampionsSeasonId", season.SeasonId);
    }

    // The areas are numbered from 0, so the first one lands in the root record.
    static void StoreAreas<T>(string name, IList<T> areas)
        where T : INumber<T>
    {
        foreach (var (index, area) in areas.Index())
            Record(ChampionsTable, index).Put(name, double.CreateChecked(area));
        // Entries past the end of a shorter list are not removed, so readers have to go by this
        // count.
        Champions.Put($"{name}_list_count", areas.Count);
    }

    void Resolve_UD_arena_champions_battle_area_info()
    {
        if (userDataRes.ChampionsArenaBattleAreaInfo is not { } area)
            return;
        // Both requests answer with the same section, and the path tells the current season's area
        // from the last one's. They have tables of their own, so looking at one does not replace
        // the other.
        var isCurrent = Path == "/Vorlund/game/champions_arena/battle_area/info";
        var table = isCurrent ? "UD_arena_champions_battle_area_info" : "UD_arena_champions_last_battle_area_info";
        Fresh(table).Copy(area, "season_id", "battle_area_id");

        var run = new TournamentRun((ulong)Player.Usid);
        foreach (var match in area.MatchList)
        {
            // A match whose name gives no place is neither stored nor followed.
            if (PlaceOf(match.MatchId) is not var (round, number))
                continue;
            var record = Record(table, round, number)
                .Copy(
                    match,
                    "match_id",
                    "idx",
                    "round",
                    "prev_match_id1",
                    "prev_match_id2",
                    "ranker1_uid",
                    "ranker2_uid",
                    "winner_uid"
                );
            // The log's name is cut to its number: "battleLog_123" is stored as 123. A match
            // without a log gets no battle_id.
            if (match.BattleLogId != "")
                record.Put("battle_id", NumberIn.Long(match.BattleLogId.Replace("battleLog_", "")));
            run.Follow(match, round, number);
        }

        if (area.ChampionInfo is { } champion)
            Champions
                .Put("champion_uid", champion.Uid)
                .Copy(champion, "total_champions", "total_second_place", "total_semi_finals");
        // Last season's matches must not replace the player's group and result in the running
        // tournament.
        if (isCurrent)
            run.WriteTo(Champions);
        foreach (var player in area.PlayerInfo.Values)
            InfoPersonal.SetInfoPersonal(player);
    }

    void Resolve_UD_arena_champions_cheering_info()
    {
        const string Table = "UD_arena_champions_cheering_info";
        if (userDataRes.ChampionsArenaCheeringInfo is not { } info)
            return;
        var root = Fresh(Table).Copy(info, "season_id", "battle_area_id");
        var lastRound = 0;
        foreach (var cheer in info.CheeringList)
        {
            if (PlaceOf(cheer.MatchId) is not var (round, number))
                continue;
            // Keyed by round alone, so a second cheer in the same round would write over the
            // first.
            Record(Table, round).Copy(cheer, "match_id", "ranker_uid").Put("round", round).Put("group", number);
            lastRound = Math.Max(lastRound, round);
        }
        // Stays 0 when the list has no usable cheer.
        root.Put("last_cheering_round", lastRound);
    }

    void Resolve_UD_arena_champions_claim_reward()
    {
        if (userDataRes.ChampionsArenaClaimReward is not { } claim)
            return;
        // A missing half is replaced by an empty message, so its fields are written as zeros and
        // an earlier claim's reward does not linger.
        var (champion, cheering) = (claim.ChampionRewardInfo ?? new(), claim.CheeringRewardInfo ?? new());
        Record("UD_arena_champions_claim_reward")
            .Put("champion_ranker_uid", champion.RankerUid)
            .Put("champion_reward_id", RewardId(champion.RewardId))
            .Put("champion_reward_amount", champion.RewardAmount)
            .Put("cheering_ranker_uid", cheering.Uid)
            .Put("cheering_reward_id", RewardId(cheering.RewardId))
            .Put("cheering_win_count", cheering.WinCount);

        // The ids come as text, where empty means no reward. Any other text that is not a number
        // throws.
        static long RewardId(string text) => text == "" ? 0 : long.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>The player's way through the matches: the group, and the latest decided match with whether it is still unseen.</summary>
    sealed class TournamentRun(ulong me)
    {
        const int MatchesInGroup = 4;

        bool takesPart;
        /// <summary>
        /// 0 means not found yet. Groups count from 1.
        /// </summary>
        int group;
        /// <summary>
        /// 0 until a decided match of the player is found.
        /// </summary>
        int shownRound;
        bool isWinner;
        bool isUnseen;

        /// <summary>
        /// Called once for each match, in list order. The group is taken at a round 1 match once
        /// the player has been seen, so the list has to give round 1 before later rounds. Numbers 1
        /// to 4 are group 1 and 5 to 8 are group 2.
        /// </summary>
        public void Follow(Proto.ChampionsArenaMatch match, int round, int number)
        {
            var isMine = match.Ranker1Uid == me || match.Ranker2Uid == me;
            takesPart |= isMine;
            if (takesPart && group == 0 && round == 1)
                group = (number - 1) / MatchesInGroup + 1;
            // Keeps the player's decided match of the highest round. After a win in round 1 and a
            // loss in round 2, with round 3 undecided, round 2 is kept as a loss. A winner of 0
            // means the match is still open.
            if (!isMine || shownRound >= match.Round || match.WinnerUid == 0)
                return;
            (shownRound, isWinner) = (match.Round, match.WinnerUid == me);
            // Each side has its own viewed mark, so the one for the player's side must be read.
            isUnseen = !(match.Ranker2Uid == me ? match.IsViewResultRanker2 : match.IsViewResultRanker1);
        }

        /// <summary>
        /// Writes the defaults as well, so for a player without a match any earlier result is reset
        /// to false and 0.
        /// </summary>
        public void WriteTo(InfoBase record) =>
            record
                .Put("is_player", takesPart)
                .Put("player_group", group)
                .Put("is_show_result", isUnseen)
                .Put("is_show_result_winner", isWinner)
                .Put("show_result_round", shownRound);
    }
}
