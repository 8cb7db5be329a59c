/*
 * Claims, buys and refreshes rewards: idle stage rewards, recharges, timed and review rewards,
 * bought auto rewards and used items. Simple claims build a request and pass the callback on,
 * while StageReward, GetTimeReward and BuyAutoReward handle the reply themselves to report the
 * result. Values that a reply may change, such as the next reward id or the free purchases left,
 * are read before sending. RechargeRefresh and RechargeItem go through RefreshUnnoticed, which
 * sets flags on the shared NetworkMgr instance before asking for user data.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    public void StageReward(Action<int>? callback = null) =>
        Request("/reward/auto.php")
            .Wanting(
                "UD_account_level_json",
                "UD_account_exp",
                "UD_stage_info",
                "UD_item_recharge_info",
                "UD_event_info",
                "UD_vip_info"
            )
            .WantingRewards()
            .Claiming()
            .Then(reply =>
            {
                // A null reply ends here, so neither the callback nor the reports run.
                if (reply == null)
                    return;
                var seconds = reply.MoneyRewardStackTime;
                // A privilege that the script cannot confirm does not cut the time.
                var privileged = false;
                TellScripts(() =>
                    privileged = LuaGlobal.IsPrivilege((int)EPrivilege.Increase_auto_reward_total_limit_time)
                );
                // The cap applies only to a confirmed privilege. If MaxRewardTime were 36000, a
                // stack of 50000 would become 36000 and one of 20000 would stay. The result goes
                // to both the callback and the report.
                if (privileged)
                    seconds = (int)Math.Min(seconds, DataMgr.GetSetting("MaxRewardTime"));
                callback?.Invoke(seconds);
                TGAWrapper.AutoReward(Text(seconds), false, 0);
                MMPMgr.Instance.TrackEvent("harvest_reward");
            });

    public void RechargeRefresh(Action? callback = null) => RefreshUnnoticed(["UD_item_recharge_info"], callback);

    public void RechargeItem(Action? callback = null)
    {
        // Set before the request so that they are in place when its reply is handled.
        // RechargeRefresh does not set them, which is why they are here and not in
        // RefreshUnnoticed.
        NetworkMgr.Instance.IgnoreHandlerRewardAdded = NetworkMgr.Instance.IgnoreHandlerRewardClear = true;
        RefreshUnnoticed(["UD_item_recharge_info", "UD_item_list", "fn_recharge"], callback);
    }

    public void RechargeBuy(int recharge_id, Action? callback = null) =>
        Request("/recharge/buy.php")
            .With(body => body.BuyAfkReward = new() { MstRechargeId = recharge_id })
            .WantingChanges("UD_item_recharge_info")
            .WantingRewards()
            .Send(callback);

    public void GetTimeReward(Action? callback = null)
    {
        // Read whole, as the server wrote it: a 32-bit sum would turn the id after 2147483647 negative.
        var id = Player.Record("UserTimeReward").GetLongValue("last_time_reward_id") + 1;
        Request("/reward/get_time_reward.php")
            .With(body => body.GetTimeReward = new() { MstTimeRewardId = id })
            .Wanting("UD_time_reward")
            .WantingRewards()
            .Claiming()
            .Then(_ =>
            {
                // The callback runs before the reports. These use the id captured before sending,
                // so a reply that advances last_time_reward_id does not shift them to the next
                // reward.
                callback?.Invoke();
                // The sample has no journey rewards, and a missing row reports 0.
                TGAWrapper.JourneyReward(DataMgr.Row("TimeReward", id).GetIntValue("success_time"));
                MMPMgr.Instance.TrackEvent("journey_reward");
            });
    }

    public void StageBonusReward(Action? callback = null) =>
        Request("/stage/get_bonus_reward.php")
            .WantingWith("UD_stage_bonus_reward_info", "select")
            .WantingRewards()
            .Send(callback);

    public void ReviewMove(string mst_review_id, Action? callback = null) =>
        Request("/review/progress.php")
            .With(body => body.ReviewProgress = new() { ReviewId = mst_review_id })
            .Wanting("UD_review_info")
            .Send(callback);

    /// <summary>
    /// Ends in SendTelling because its callback takes a bool, unlike ReviewMove, which sends the
    /// same id to record progress.
    /// </summary>
    public void ReviewReward(string mst_review_id, Action<bool>? callback = null) =>
        Request("/review/complete.php")
            .With(body => body.ReviewComplete = new() { ReviewId = mst_review_id })
            .Wanting("UD_review_info")
            .WantingRewards()
            .SendTelling(callback);

    public void BuyAutoReward(Action? callback = null)
    {
        // The counts serve only the reports: when the script cannot give them, the purchase goes on unreported.
        var freeLeft = AutoRewardBuyCount(is_free: true);
        Request("/reward/buy_auto_reward.php")
            .WantingChanges("UD_auto_reward_buy_v2")
            .WantingRewards()
            .Then(_ =>
            {
                callback?.Invoke();
                // The callback has already run by now. If the free count is missing, the remaining
                // count is not even asked for.
                if (freeLeft is not { } free || AutoRewardBuyCount(is_free: false) is not { } remaining)
                    return;
                // A free count of 0 before the purchase marks it as paid: 0 reports true and
                // tracks the event, while 2 reports false and tracks nothing.
                TGAWrapper.AutoReward("0", free == 0, remaining);
                if (free == 0)
                    MMPMgr.Instance.TrackEvent("gem_autoreward");
            });
    }

    /// <summary>
    /// Null means the script gave no count, which BuyAutoReward must tell apart from a real 0,
    /// because 0 marks a paid purchase.
    /// </summary>
    static int? AutoRewardBuyCount(bool is_free)
    {
        int? count = null;
        TellScripts(() => count = LuaGlobal.GetAutoRewardBuyCount(is_free, is_total: false));
        return count;
    }

    public void CheckMonthCardReward(Action? callback = null) => Request("/monthCard/checkMonthCard").Send(callback);

    /// <summary>
    /// Choices with a count of 0 are dropped: {5: 2, 8: 0} sends only reward 5 with a count of 2.
    /// The item id and amount travel as text, the choices as numbers.
    /// </summary>
    public void InventoryItemUse(
        long item_id,
        long item_amount,
        Dictionary<long, int>? choice_list,
        Action? callback = null
    ) =>
        Request("/item/use.php")
            .With(body =>
                body.ItemUse = new()
                {
                    UserItemId = Text(item_id),
                    ItemAmount = Text(item_amount),
                    ChoiceList =
                    {
                        choice_list!
                            .Where(choice => choice.Value != 0)
                            .Select(choice => new Proto.ChoiceItem
                            {
                                MstRewardId = choice.Key,
                                RewardCount = choice.Value,
                            }),
                    },
                }
            )
            .WantingRewards()
            .Send(callback);

    public void CheckNoviceBoostReward(Action? callback = null) =>
        Request("/Vorlund/game/novice_boost/check_daily_reward").Send(callback);

    static void RefreshUnnoticed(string[] partitions, Action? callback)
    {
        // Both flags belong to the shared NetworkMgr, not to this request, and must be set before
        // RequestUserData so that they already hold when it starts.
        NetworkMgr.Instance.IgnoreHandlerFailCallbak = NetworkMgr.Instance.IgnoreHandlerLoadingPopup = true;
        NetworkMgr.Instance.RequestUserData([.. partitions], callback);
    }
}
