/*
 * Stores ranking pages and the hall of fame as records, and builds a personal card for each ranked
 * player. StoreRank is shared by the full ranking and its first place, and hands bots of the
 * advanced arena on to DescribeBot, which replaces what the reply says of them. The hall of fame's
 * holders and rewards meet in one table under the same form of key.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParser
{
    const string HallOfFame = "GD_hall_of_fame";
    const int HallOfFameTypes = 8;
    const int AdvancedArenaRanking = 11;

    // Rows are never removed, so the pages of a ranking add up.
    void Resolve_GD_ranking_range()
    {
        foreach (var ranking in userDataRes.Ranking)
        {
            var type = ranking.RankingType;
            foreach (var entry in ranking.RankingData)
            {
                StoreRank(Record("GDRanking", type, 0, (int)entry.RankingNo), type, entry);
                if (entry.RankingNo == 1)
                    StoreRank(Record("GDRanking_Top1", type), type, entry);
            }
            // Record runs before the count is taken, so the record that receives the size already
            // exists by then. One is taken off for it.
            Record("GDRanking", type).Put("size", Player.GetDynamicInfoCount("GDRanking", type) - 1);
            if (ranking.RankingDataForMy is not { } mine)
                continue;
            // The count here is the length of the page just sent, while the size above covers the
            // pages stored so far.
            Record("GDRanking_My", type)
                .Put("count", ranking.RankingData.Count)
                .Put("user_rank", mine.RankingNo)
                .Put("ranking_type", type)
                .Copy(mine, "value_01", "value_02", "value_03")
                .Put("usid", Player.Usid);
        }
    }

    static void StoreRank(InfoBase record, long type, Proto.RankingData entry)
    {
        var card = InfoPersonal.SetInfoPersonal(entry.PersonalInfo);
        record
            .Put("user_rank", entry.RankingNo)
            .Put("ranking_type", type)
            .Copy(entry, "value_01", "value_02", "value_03", "value_04", "value_05", "user_battle_id")
            .Put("usid", entry.PersonalInfo == null ? 0 : card.usid);
        // Has to come after the copy above, because DescribeBot overwrites value_02 and the card's
        // nickname.
        if (type == AdvancedArenaRanking && entry.PersonalInfo is { Usid: < 0 })
            DescribeBot(record, card);
    }

    // A bot's user id is minus its row's key. Its power is worked out once a season and kept in that row.
    static void DescribeBot(InfoBase record, InfoPersonal card)
    {
        // A user id of -120 leads to row 120.
        var bot = DataMgr.Row("AdvancedBot", -card.usid);
        // BotSetting must run before the power and nickname are read below, as the row may still
        // hold nothing or an earlier season's values.
        if (
            bot.GetValue("arena_advanced_power") == 0
            || bot.GetIntValue("arena_advanced_season_id") != AdvancedArena.GetIntValue("season_id")
        )
            InfoBattlePlayer.BotSetting((int)EBattleType.ArenaAdvancedAttack, -card.usid, 0);
        record.Put("value_02", bot.GetValue("arena_advanced_power"));
        card.user_nickname = bot.GetStrValue("arena_advanced_nickname");
    }

    void Resolve_GD_hall_of_fame_single()
    {
        foreach (var place in userDataRes.HallOfFame)
            Record(HallOfFame, place.MstHofId, place.ContentValue1, place.ContentValue2, (int)place.ContentValue3)
                .Put("usid", UsidOf(place.PersonalInfo));
    }

    void Resolve_UD_hall_of_fame_reward()
    {
        var rewards = userDataRes.HallOfFameReward;
        // Without rewards in the reply the red dots stay as they were.
        if (rewards.Count == 0)
            return;
        foreach (var reward in rewards)
            Record(HallOfFame, reward.MstHofType, reward.ContentValue1, reward.ContentValue2, (int)reward.ContentValue3)
                .Copy(reward, "hof_status");

        var claimable = rewards.Where(reward => reward.HofStatus == RewardClaimable).ToList();
        Record(HallOfFame).Put("RedDot", claimable.Count > 0);
        // Each type is written even when nothing is claimable, which puts out a dot lit by an
        // earlier reply.
        for (var type = 1; type <= HallOfFameTypes; type++)
            Record(HallOfFame, type).Put("RedDot", claimable.Exists(reward => reward.MstHofType == type));
    }
}
