/*
 * Turns the arena sections of a reply into records, timers and mission progress. The duel and
 * advanced arenas write into lasting records, because flags and grades stored by earlier replies
 * are read back or have to survive; the world arena's records are started through Fresh. Missions
 * move after a battle save and not on a plain refresh. A missing section leaves the stored state
 * alone, whereas a standing without the player's own line raises an error.
 */
using static Ostrel.BattleLogic.EMissionActionId;

namespace Vorlund.Client;

// The duel, advanced and world arenas.
public sealed partial class ProtoParser
{
    const int RewardClaimable = 1;

    /// <summary>
    /// The fields that both hall of fame resolvers copy for a ranker. Each adds its own id and
    /// portrait fields in front, and the suffix tells the rankers apart within one record.
    /// </summary>
    static readonly string[] WorldRankerFields =
    [
        "user_nickname",
        "guild_icon",
        "guild_name",
        "rank1_count",
        "rank2_count",
        "rank3_count",
        "mst_account_title_id",
        "mst_portrait_id_for_model",
    ];

    /// <summary>
    /// The table's name speaks of adventures, but this record holds the advanced arena's standing,
    /// season and charges. Two reply sections write to it.
    /// </summary>
    static InfoBase AdvancedArena => Record("UD_adventure_info");

    /// <summary>No reply clears the flag: the scripts do, once they have shown the new season.</summary>
    static void LatchNewSeason(InfoBase record, Google.Protobuf.IMessage season)
    {
        if (!record.GetBoolValue("new_season_flag"))
            record.Copy(season, "new_season_flag");
    }

    void Resolve_UD_arena_user_info()
    {
        if (userDataRes.ArenaInfo is not { } arena)
            return;
        var record = Record("UD_arena_user_info")
            .Copy(arena, "arena_duel_rank", "elo_point", "arena_highest_grade")
            .Put("arena_tier", LuaGlobal.GetArenaTier(arena.EloPoint));
        // Ends as the highest grade whose reward can be claimed, or 0. With grades 2 and 5
        // claimable and 4 in another state it is 5. Grade 1 is left out, so a claimable grade 1
        // alone gives 0.
        var highestClaimable = 0;
        foreach (var reward in arena.ArenaRewardStatus?.GradeUpReward ?? [])
        {
            record.Put($"grade_reward_status_{reward.Grade}", reward.RewardStatus);
            if (reward is { RewardStatus: RewardClaimable, Grade: > 1 })
                highestClaimable = Math.Max(highestClaimable, reward.Grade);
        }
        // Without a reward status the stored season_reward stays, yet the red dot below is worked
        // out from this reply alone and does not count the season reward then.
        if (arena.ArenaRewardStatus is { } status)
            record.Copy(status, "season_reward");
        record
            .Put("receive_enable", highestClaimable)
            .Put("RedDot", highestClaimable > 0 || arena.ArenaRewardStatus?.SeasonReward == RewardClaimable);

        // The standing is stored for any reply with arena info, but the missions count won
        // battles, so other replies stop here.
        if (!IsWonBattleSave)
            return;
        Missions.Progress(1, ArenaNormal_BattleClear1, ArenaNormal_BattleClear2);
        Missions.Progress(0, ArenaNormal_Tier1, ArenaNormal_Tier2);
        // The third mission wants a win against a stronger side; equal total power does not count.
        if (LastBattle.GetSendPlayLogTotalPower(Side.Ally) < LastBattle.GetSendPlayLogTotalPower(Side.Enemy))
            Missions.Progress(1, ArenaNormal_BattleClear3);
    }

    void Resolve_UD_arena_mst_info()
    {
        if (userDataRes.ArenaMstInfo is not { } info)
            return;
        // Season 0 is taken as season 1, so that both the stored id and the row lookup below have
        // a season to work with.
        var seasonId = info.ArenaSeasonId != 0 ? info.ArenaSeasonId : 1;
        var record = Record("UD_arena_mst_info")
            .Put("arena_season_id", seasonId)
            .Copy(info, "arena_weekly_cycle", "arena_status", "arena_remain_time");
        SetTimer(ETimer.Arena_Normal, info.ArenaRemainTime);
        // A server names no season without its row in the tables that it hands out, so a missing row is an error.
        var season = RequireRow("ArenaSeasonInfo", seasonId);
        record
            .Put("season_name_key", season.GetStrValue("season_name_key"))
            .Put("season_reward_mst_item_id", season.GetValue("season_reward_mst_item_id"));
    }

    void Resolve_UD_arena_new_season()
    {
        if (userDataRes.ArenaNewSeason is { } season)
            LatchNewSeason(Record("UD_arena_new_season"), season);
    }

    void Resolve_UD_arena_grade_info()
    {
        if (userDataRes.ArenaGradeInfo is not { } grades)
            return;
        var record = Record("UD_arena_grade_info");
        // Equal grades mean no change and leave the stored pair alone. After 3 to 4 was stored, a
        // reply with 4 and 4 still leaves 3 to 4 for the scripts to show.
        if (grades.PastGrade != grades.NowGrade)
            record.Copy(grades, "past_grade", "now_grade");
    }

    void Resolve_AdvancedArenaUserInfo()
    {
        if (userDataRes.AdvancedArenaUserInfo is { } standing)
            StoreAdvancedStanding(standing);
        // Handled apart from the standing, as a reply may bring either one. When both come, the
        // charge values written here replace those from the standing.
        if (userDataRes.RefreshAdvancedChargeItemInfo is not { } charge)
            return;
        AdvancedArena.Put("charge_timer", charge.ChargeItemRemainingTime).Put("charge_count", charge.ChargeItemCount);
        SetTimer(ETimer.Arena_Advanced_Charge, charge.ChargeItemRemainingTime);
    }

    void StoreAdvancedStanding(Proto.AdvancedArenaUserInfoResp standing)
    {
        // Checked before anything is written, so a standing without this line changes nothing in
        // the record.
        var own =
            standing.Info
            ?? throw new FormatException("The advanced arena's standing has no line of the player's own.");
        // Has to be read before the new grade is put, since the mission check at the end compares
        // the two.
        var oldGrade = AdvancedArena.GetIntValue("grade");
        AdvancedArena
            .Put("grade", own.Rank)
            .Put("battle_power", own.BattlePower)
            .Put("season_id", standing.SeasonId)
            .Put("season_timer", standing.RemainingTime)
            .Put("season_freezing", standing.IsFreezingTime)
            .Put("charge_timer", standing.ChargeItemRemainingTime)
            .Put("charge_count", standing.ChargeItemCount);
        SetTimer(ETimer.Arena_Advanced_Season, standing.RemainingTime);
        if (standing.NewSeasonInfo is { } season)
            LatchNewSeason(AdvancedArena, season);
        if (standing.GradeInfo is { } grades)
            AdvancedArena.Copy(grades, "now_grade", "past_grade");
        // Counts a rise after a battle, such as 3 to 4. The same rise seen in a reply to any other
        // path is stored without mission progress.
        if (oldGrade < own.Rank && Path == BattleSavePath)
            Missions.Progress(0, ArenaAdvanced_League, ArenaAdvanced_Challenger_Ranking);
    }

    void Resolve_AdvancedArenaMatchList()
    {
        // An empty list is read as "not sent", so the opponents already stored stay.
        if (userDataRes.AdvancedArenaMatchList.Count > 0)
            InfoBattleMatch.SetInfoArenaAdvancedMatch(userDataRes.AdvancedArenaMatchList);
    }

    void Resolve_AdvancedArenaHistory()
    {
        if (userDataRes.AdvancedArenaBattleHistory is { } history)
            InfoBattleHistory.SetInfoArenaAdvancedHistory(history.BattleHistoryList);
    }

    void Resolve_AdvancedArenaShopInfo()
    {
        if (userDataRes.AdvancedArenaShopInfo is not { } shop)
            return;
        // Products that the reply leaves out would otherwise keep their old purchase counts.
        Clear("UD_AdvancedShopShop");
        foreach (var product in shop.Info)
            Record("UD_AdvancedShopShop", product.ProductId).Put("purchased_count", product.PurchasedCount);
    }

    void Resolve_UD_world_arena_info()
    {
        if (userDataRes.WorldArenaUser is not { } user)
            return;
        var record = Fresh("UD_world_arena_info")
            .Copy(user, "user_id", "season_id", "point", "grade", "before_grade", "refresh_count")
            .Put("activity_id", user.MstActivityId)
            .Put("is_claimed_season_reward", user.ClaimedSeasonReward)
            .Put("last_refresh_times", user.LastRefreshTime);
        // The grade is part of the key: grade 3 is stored as is_claimed_grade_reward_3.
        foreach (var (grade, isClaimed) in user.ClaimedGradeReward)
            record.Put($"is_claimed_grade_reward_{grade}", isClaimed);
    }

    void Resolve_UD_world_arena_hof_info()
    {
        if (userDataRes.WorldArenaHofInfoRes is not { } season)
            return;
        var record = Fresh("UD_world_arena_hof_info").Copy(season, "season_id");
        // The rank becomes the suffix, so the season's first place is found under keys such as
        // usid_1 and guild_name_1.
        foreach (var ranker in season.WorldArenaRankInfo)
            record.CopyWithSuffix($"_{ranker.Rank}", ranker, ["usid", .. WorldRankerFields]);
    }

    void Resolve_UD_world_arena_hof_info_list()
    {
        var seasons = userDataRes.WorldArenaHofInfoListRes;
        if (seasons.Count == 0)
            return;
        // The number of seasons is stored as "index", which tells a reader how many of the
        // numbered keys below to expect.
        var record = Fresh("UD_world_arena_hof_info_list").Put("index", seasons.Count);
        foreach (var (number, season) in seasons.Numbered())
        {
            record.Put($"season_id{number}", season.SeasonId);
            foreach (var ranker in season.WorldArenaRankInfo)
            {
                // Two numbers are needed because all seasons share one record: number 2 and rank 1
                // give user_usid_2_1 and guild_name_2_1, beside season_id2 for the season itself.
                // The player's id is named user_usid here, but usid in the single season's record.
                var suffix = $"_{number}_{ranker.Rank}";
                record
                    .Put("user_usid" + suffix, (long)ranker.Usid)
                    .CopyWithSuffix(
                        suffix,
                        ranker,
                        ["mst_portrait_id", "mst_portrait_edge_id", "mst_portrait_edge_count", .. WorldRankerFields]
                    );
            }
        }
    }
}
