/*
 * Sends the requests of the duel arena and the advanced arena: user info, rankings, opponents,
 * battle history, rewards and the shop. Where a reply is read here, opponents go to
 * InfoBattleMatch, history to InfoBattleHistory, and the player's own advanced rank to a record on
 * Player. Most callbacks carry no data, so the caller reads those stores once it is called back.
 * StoreDefence and StoreHistory write to their store before they call back, and that order must
 * stay.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    const int DuelRanking = 3;
    /// <summary>
    /// Picks the ranking list in WantingRanks and is also the key of the player's own record in
    /// "GDRanking_My", so both uses must stay equal.
    /// </summary>
    const int AdvancedRanking = 11;

    /// <summary>The duel arena's tier for a point total: the highest tier beyond every bound, and 0 in a game without tiers.</summary>
    public long GetArenaTier(long point)
    {
        // The sample's arena has no tiers, and a missing table is a game without them.
        var tiers = DataMgr.Rows("ArenaGrade");
        // The rows must be in ascending order, because the first bound that reaches the points
        // wins, and a bound includes its own value. With bounds 1000, 2000 and 0, a total of 1000
        // gives the first tier, 1500 the second, and 2500 falls through to the last row. A bound
        // of 0 is passed over in the search, so such a row is reached only as the last one.
        return (
                tiers.FirstOrDefault(tier => tier.GetLongValue("max_point") is not 0 and var most && most >= point)
                ?? tiers.LastOrDefault()
            )?.Key1
            ?? 0;
    }

    public void ArenaInfo(Action? callback = null) =>
        Request(RefreshPath)
            .Wanting("UD_arena_mst_info", "UD_arena_user_info", "UD_arena_grade_info", "UD_arena_new_season")
            .Send(callback);

    public void ArenaRankList(Action? callback, int index_start, int index_end) =>
        Request(RefreshPath).WantingRanks(DuelRanking, index_start, index_end).Send(callback);

    /// <summary>
    /// The reward type is sent as text in a list of one entry.
    /// </summary>
    public void ArenaReward(int reward_type, Action<int>? callback = null, Action? fail_callback = null) =>
        Request("/arena/duel/get_reward.php")
            .With(body =>
                body.ArenaReward = new()
                {
                    RewardList = { new Proto.ArenaRewardRequest { RewardType = Text(reward_type) } },
                }
            )
            .Wanting("UD_arena_user_info")
            .WantingRewards()
            .OnFailure(fail_callback)
            .Then(reply =>
            {
                // Only the grade of the last entry is passed on. The pattern does not match a
                // missing or empty list, and then the callback is not run.
                if (reply?.RewardGradeInfo is [.., var last])
                    callback?.Invoke(last.Grade);
            });

    /// <summary>
    /// Uses the same endpoint as ArenaReward, with the reward type fixed at "1" and the tier in
    /// Value01. The two delegates are joined, so the caller's callback runs first and the claim is
    /// reported after it; with a null callback the report still runs.
    /// </summary>
    public void ArenaTierUpReward(int tier, Action? callback = null, Action? fail_callback = null) =>
        Request("/arena/duel/get_reward.php")
            .With(body =>
                body.ArenaReward = new()
                {
                    RewardList =
                    {
                        new Proto.ArenaRewardRequest { RewardType = "1", Value01 = Text(tier) },
                    },
                }
            )
            .Wanting("UD_arena_user_info")
            .WantingRewards()
            .OnFailure(fail_callback)
            .Send(callback + TGAWrapper.DungeonArenaClaim);

    public void ArenaMatchingList(Action? callback = null) =>
        Request("/arena/duel/defender_list.php")
            .Then(reply =>
            {
                // An empty or missing list leaves the stored opponents as they were, and the
                // caller is called back regardless.
                if (reply?.DefenderInfoList is { Count: > 0 } defenders)
                    InfoBattleMatch.SetInfoArenaMatch(defenders);
                callback?.Invoke();
            });

    public void ArenaHistoryList(Action? callback = null) =>
        Request("/arena/duel/battle_history.php")
            .With(body => body.ArenaBattleHistory = new() { LastUserBattleId = "0" })
            .Wanting("UD_arena_user_info")
            .Then(reply => StoreHistory(reply, callback));

    /// <summary>
    /// The opponent is stored under the id that was asked for; the reply is not checked for one.
    /// </summary>
    public void ArenaMatchingDetailInfo(long defender_usid, Action? callBack = null) =>
        Request("/arena/duel/get_challenger_info.php")
            .With(body => body.ArenaChallengerInfo = new() { DefenderUsid = Text(defender_usid) })
            .Then(reply => StoreDefence(reply, defender_usid, reply?.HeroSkinHandbook, callBack));

    public void AdvancedArenaUserInfo(Action? callback = null) =>
        Request("/arena/advanced/advanced_arena_info")
            .Then(reply =>
            {
                // Both writes need the info block. Without it the stored profile and rank stay as
                // they are, and the callback still runs.
                if (reply?.AdvancedArenaUserInfo?.Info is { } info)
                {
                    InfoPersonal.SetInfoPersonal(info.PersonalInfo);
                    Player.Record("GDRanking_My", AdvancedRanking).Put("value_03", info.ChampsArenaPointRank);
                }
                callback?.Invoke();
            });

    /// <summary>
    /// Nothing in the reply is read here; the callback only tells the caller that it can go on.
    /// </summary>
    public void AdvancedArenaMatchList(Action? callback = null) => Request("/arena/advanced/match_list").Send(callback);

    public void AdvancedArenaMatchingDetailInfo(long defender_usid, Action? callback = null) =>
        Request("/arena/advanced/get_challenger_info.php")
            .With(body => body.AdvancedArenaChallengerInfoPostData = new() { DefenderUsid = Text(defender_usid) })
            .Then(reply =>
            {
                // As in the duel arena, a missing defence means no call back, so the caller never
                // opens a view on another opponent's data.
                if (reply?.GetAdvancedArenaBattleChallengerInfo is not { } defence)
                    return;
                InfoBattleMatch.SetInfoArenaAdvancedMatchHeroList(defender_usid, defence, reply.HeroSkinHandbook);
                callback?.Invoke();
            });

    public void AdvancedArenaRankList(Action? callback, int index_start, int index_end) =>
        Request(RefreshPath).WantingRanks(AdvancedRanking, index_start, index_end).Send(callback);

    public void AdvancedArenaBattleHistory(Action? callback = null) =>
        Request("/arena/advanced/battle_history").Send(callback);

    public void AdvancedArenaShopInfo(Action? callback = null) => Request("/arena/advanced/shop/info").Send(callback);

    /// <summary>
    /// Takes the product's id and how many to buy; the rewards are asked for along with the
    /// purchase.
    /// </summary>
    public void AdvancedArenaShopBuy(long product_unique, int product_purchase_count, Action? callback = null) =>
        Request("/arena/advanced/shop/buy")
            .With(body =>
                body.BuyAdvancedArenaShopRequest = new()
                {
                    ProductUniqueID = product_unique,
                    PurchaseCount = product_purchase_count,
                }
            )
            .WantingRewards()
            .Send(callback);

    public void AdvancedArenaChargeInfo(Action? callback = null) =>
        Request("/arena/advanced/refresh_challenger_coin").Send(callback);

    public void AdvancedArenaChargeRecv(Action? callback = null) =>
        Request("/arena/advanced/receive_incr_challenger_coin").WantingRewards().Send(callback);

    /// <summary>
    /// Any one of the three parts is enough, so a reply with slots but no deck still counts. The
    /// attribute tells the compiler that the reply is not null after a true result, which lets
    /// StoreDefence read it without further checks.
    /// </summary>
    static bool HasDefence([NotNullWhen(true)] Proto.UserDataRes? reply) =>
        reply != null && (reply.DefenderDeckList.Count > 0 || reply.SoulChainInfo != null || reply.SlotInfo.Count > 0);

    // Without a defence there is no call back: the cache would still hold the previous opponent.
    static void StoreDefence(Proto.UserDataRes? reply, long defender, Proto.HeroSkinHandbook? skins, Action? stored)
    {
        if (!HasDefence(reply))
            return;
        InfoBattleMatch.SetInfoArenaMatchHeroList(
            defender,
            reply.DefenderDeckList,
            reply.SoulChainInfo,
            reply.SlotInfo,
            reply.UserTalent,
            skins,
            reply.GrowthSystemInfoRes,
            reply.DefenderDeckPositionPetInfoList
        );
        stored?.Invoke();
    }

    // A reply without a history, even one without data, leaves none cached.
    static void StoreHistory(Proto.UserDataRes? reply, Action? stored)
    {
        if (reply?.BattleHistory is { Count: > 0 } history)
            InfoBattleHistory.SetInfoArenaHistory(history);
        else
            InfoBattleHistory.ClearInfoArenaHistory();
        stored?.Invoke();
    }
}
