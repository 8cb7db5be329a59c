/*
 * Requests leaderboards and hall of fame data, and keeps ranks in the GDRanking records. Those
 * records are keyed by ranking type, then boss, then rank, with totals such as size on the levels
 * above. Abyss_Init resets and then copies sizes around its request, while GetActivityLeaderboard
 * adjusts the range from the ranks already held and passes the reply's board to StoreLeaderboard.
 * The other methods only send a request and hand the callback on.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    /// <summary>
    /// Ranking types whose sizes Abyss_Init clears before its request and copies after it; both
    /// loops must cover the same types.
    /// </summary>
    static readonly int[] AbyssRankings = [4, 5, 6];

    // These are kept once for each boss.
    static readonly int[] BossRankings = [203, 204];

    /// <summary>
    /// The indicator is left out only when there is no callback.
    /// </summary>
    public void Leaderboard_Init(Action? callback, int index_start, int index_end) =>
        Request(RefreshPath)
            .WantingRanks(0, index_start, index_end, 0)
            .Wanting("UD_hall_of_fame_reward")
            .WithoutIndicator(callback == null)
            .Send(callback);

    public void HallOfFameRefreshSingle(Action? callback, int hof_type) =>
        Request(RefreshPath)
            .WantingWith("GD_hall_of_fame_single", Text(hof_type))
            .Wanting("UD_hall_of_fame_reward")
            .Send(callback);

    public void HallOfFameGetReward(
        Action? callback,
        long hof_type,
        long hof_value_01,
        long hof_value_02,
        long hof_value_03
    ) =>
        Request("/hall_of_fame/get_reward.php")
            .With(body =>
                body.HofGetReward = new()
                {
                    MstHofId = hof_type,
                    ContentValue1 = hof_value_01,
                    ContentValue2 = hof_value_02,
                    ContentValue3 = hof_value_03,
                }
            )
            .Wanting("UD_hall_of_fame_reward")
            .WantingChanges("UD_item_list")
            .Send(callback);

    public void RankList(Action? callback, int rank_type, int index_start, int index_end) =>
        Request(RefreshPath).WantingRanks(rank_type, index_start, index_end).WithoutIndicator().Send(callback);

    public void Abyss_Init(Action? callback, int index_start, int index_end)
    {
        // Sizes are cleared first so that a ranking the reply does not fill counts as 0 instead of
        // keeping an earlier size.
        foreach (var type in AbyssRankings)
            Player.Record("GDRanking", type).Put("size", 0);
        Request(RefreshPath)
            .WantingRanks(0, index_start, index_end, 1)
            .Then(_ =>
            {
                // Copied into a field of its own, so later changes to size leave the count from
                // this load intact.
                foreach (var ranking in AbyssRankings.Select(type => Player.Record("GDRanking", type)))
                    ranking.Put("abyss_init_size", ranking.GetIntValue("size"));
                callback?.Invoke();
            });
    }

    public void GetActivityLeaderboard(
        Action? callBack,
        int activityId,
        int rankType,
        int indexFrom,
        int indexTo,
        int boss_type
    )
    {
        // One is taken off the count here just as StoreLeaderboard does for size, so the two must
        // change together.
        var heldRanks = Player.GetDynamicInfoCount("GDRanking", rankType, boss_type) - 1;
        // A start beyond the held ranks is pulled back to the last one: with 100 held, 120 or 100
        // becomes 99, while 50 stays. With none held, the start is sent as given.
        if (heldRanks > 0 && indexFrom >= heldRanks)
            indexFrom = heldRanks - 1;
        Request(UserPath("activity/getActivityLeaderboard"))
            .With(body =>
                body.ActivityLeaderboardParam = new()
                {
                    ActivityId = activityId,
                    RankType = rankType,
                    IndexFrom = indexFrom,
                    IndexTo = indexTo,
                    BossType = boss_type,
                }
            )
            .Then(reply =>
            {
                // A reply that is null or has no board stores nothing, but the callback still
                // runs.
                if (reply?.ActivityLeaderBoard is { } board)
                    StoreLeaderboard(board, activityId);
                callBack?.Invoke();
            });
    }

    /// <summary>
    /// Writes one page of a board. Rows are keyed by rank, so a page overwrites the ranks it
    /// contains and leaves other stored ranks in place.
    /// </summary>
    static void StoreLeaderboard(Proto.Ranking board, int activityId)
    {
        var type = board.RankingType;
        // Types 203 and 204 take the boss from the board, which keeps one boss's ranks from
        // overwriting another's: type 203 with value 7 goes under (203, 7), while type 5 goes
        // under (5, 0).
        var boss = BossRankings.Contains((int)type) ? board.RankingValue01 : 0;
        foreach (var entry in board.RankingData)
        {
            // An entry without personal info is read from an empty message, so its power and guild
            // fields get defaults instead of causing a null reference.
            var player = entry.PersonalInfo ?? new();
            Player
                .Record("GDRanking", type, boss, (int)entry.RankingNo)
                .Put("user_rank", entry.RankingNo)
                .Put("ranking_type", type)
                .Copy(entry, "value_01", "value_02", "value_03", "value_04", "value_05", "user_battle_id")
                .Copy(player, "total_power", "guild_name")
                .Put("guild_icon", NumberIn.Int(player.GuildIcon))
                .Put("usid", InfoPersonal.SetInfoPersonal(entry.PersonalInfo).usid);
        }

        var summary = Player.Record("GDRanking", type, boss);
        // Counted after the loop so that the rows just stored are included.
        summary.Put("size", Player.GetDynamicInfoCount("GDRanking", type, boss) - 1).Put("activityId", activityId);
        // Without an entry for the player, GDRanking_My keeps what it held.
        if (board.RankingDataForMy is not { } mine)
            return;
        var card = InfoPersonal.GetInfoPersonal(0);
        // Here count is the number of entries in this reply, not the stored size. Guild name and
        // icon come from the local card, while rank and values come from the reply.
        Player
            .Record("GDRanking_My", type, boss)
            .Put("count", board.RankingData.Count)
            .Put("user_rank", mine.RankingNo)
            .Put("ranking_type", type)
            .Copy(mine, "value_01", "value_02")
            .Put("usid", Player.Usid)
            .Put("guild_name", card.guild_name)
            .Put("guild_icon", card.guild_icon);
    }
}
