/*
 * Reports what the player gains, spends, buys, is offered, summons and claims, one event per
 * public method. Many figures are not passed in but read from lists that Player keeps of the
 * latest change, such as ListLastAddItem and ListLastSubItem. Such a method must therefore run
 * after those lists are filled and before the next change replaces them. Balances are likewise
 * read as they stand at the call.
 */
namespace Vorlund.Client;

// Items gained and spent, shops, offers and summons. Every key is spelt as the analytics service knows it.
public sealed partial class TGAWrapper
{
    const int SecondsPerMinute = 60;

    /// <summary>
    /// The reward_id comes from the first item gained. The first hero is asked only when the items
    /// give no id, and 0 is sent when neither does.
    /// </summary>
    public static void Get(string source) =>
        Report(
            "get",
            new()
            {
                { "source", SourceName(source) },
                { "item_list", GetItemList(Player.ListLastAddItem) },
                { "character_object", GetHeroList(Player.ListLastAddHero) },
                { "product_id", BusinessMgr.Instance.curProductId ?? "" },
                {
                    "reward_id",
                    Player.ListLastAddItem.FirstOrDefault()?.RewardId
                        ?? Player.ListLastAddHero.FirstOrDefault()?.RewardId
                        ?? 0
                },
            }
        );

    /// <summary>
    /// The gem amount is that of the last Ruby entry among the items spent, not a sum: entries of
    /// 50 and then 30 send 30. Without a Ruby entry it is 0. What is left is the balance at the
    /// time of the call.
    /// </summary>
    public static void Cost(string source) =>
        Report(
            "cost",
            new()
            {
                { "source", SourceName(source) },
                { "item_list", ItemsUsedUp() },
                { "character_object", GetHeroList(Player.ListLastDeleteHero) },
                {
                    "gem_spent_amount",
                    Player.ListLastSubItem.FindLast(item => item.Index == (int)EItem.Ruby)?.Count ?? 0
                },
                { "gem_spent_left", Owned(EItem.Ruby) },
            }
        );

    public static void TownShopBuy(int shop_id) => ReportPurchase(InfoTownShop.GetShopName(shop_id, eng: true));

    public static void ArenaShopBuy() => ReportPurchase("advance arena");

    /// <summary>
    /// The rewards are optional because the rest of the event stands without them. The remaining
    /// currency is counted for the same item that paid, so the cost should already have been taken
    /// when this is called.
    /// </summary>
    public static void TownShopReset(int shop_id, int cost_item_id, int cost_amount, InfoItem[]? rewards = null) =>
        Report(
            "shop",
            new()
            {
                { "step", "refresh" },
                { "shop_type", InfoTownShop.GetShopName(shop_id, eng: true) },
                { "cost_currency_name", GetItemName(cost_item_id) },
                { "cost_amt", cost_amount },
                { "currency_remains", Player.GetItemCountByIndex(cost_item_id) },
                { "refresh_item", GivenItems(rewards) },
            }
        );

    public static void IapShow(
        string market_product_id,
        string product_id,
        float price,
        string? panel_id = null,
        string? source = null
    ) => Report("iap_show", OfferPart(market_product_id, product_id, price, panel_id, source));

    public static void IapClick(string market_product_id, string product_id, float price) =>
        Report("iap_click", OfferPart(market_product_id, product_id, price, null, null));

    public static void IapFirstIapReceive(int activity_id, string step) =>
        Report("first_iap_receive", new() { { "step", step }, { "activityID", activity_id } });

    /// <param name="choice_list">What the player chose from; the service is not told.</param>
    public static void GachaOpen(
        int result_code,
        string gacha_type,
        string currency_type,
        int item_id,
        int item_amount,
        int choice_type,
        int[]? choice_list,
        int gacha_up
    )
    {
        // A result_code of 0 is success; the code also goes to FailureReason for the error. A
        // choice_type of 1 or more is turned into a tribe's name, and anything lower is sent as an
        // empty string.
        Report(
            "gacha_open",
            new()
            {
                { "gacha_type", gacha_type },
                { "currency_type", currency_type },
                { "item_id", item_id },
                { "item_amount", item_amount },
                { "character_object", GetHeroList(Player.ListLastAddHero, add_count: true) },
                { "result", Outcome(result_code == 0) },
                { "error_code", FailureReason(result_code) },
                Spending(EItem.Ruby, "gems_spend", "gems_before_gacha"),
                Spending(EItem.HeroGachaStone, "stone_spend", "stone_before_gacha"),
                Spending(EItem.HeroGachaTribeStone, "cost_item_spend", "cost_item_before_gacha"),
                { "choice_type", choice_type >= 1 ? TribeName(choice_type) : "" },
                { "gacha_up", gacha_up },
            }
        );

        // Works back to the balance before the summon by adding what was spent to what is owned
        // now, which needs the payment to have been taken already. With 300 rubies spent and 700
        // left, gems_spend is 300 and gems_before_gacha is 1000. For a currency that is not
        // item_id, spent is 0 and the balance is sent as it is.
        PropertyMap Spending(EItem currency, string spentKey, string beforeKey)
        {
            var spent = item_id == (int)currency ? item_amount : 0;
            return new() { { spentKey, spent }, { beforeKey, Owned(currency) + spent } };
        }
    }

    public static void AutoReward(string duration, bool is_gems, int remain_amount) =>
        Report(
            "harvest",
            new()
            {
                { "is_gems", is_gems },
                { "remain_amount", remain_amount },
                { "duration", duration },
                { "item_reward", GetRewardSimpleList() },
            }
        );

    /// <summary>
    /// The integer division drops the unfinished minute: 150 seconds are sent as 2, and 59 as 0.
    /// </summary>
    public static void JourneyReward(int seconds) =>
        Report(
            "Journey_Reward",
            new() { { "min", seconds / SecondsPerMinute }, { "item_reward", GetRewardSimpleList() } }
        );

    public static void VipPoint(string source, int amount) =>
        Report("vip_point", new() { { "source", source }, { "vip_point_amount", amount } });

    public static void VipPannel(
        int level,
        int exp,
        int require_exp,
        string? reason,
        string step,
        InfoItem[]? items = null
    ) =>
        Report(
            "vip_pannel",
            new()
            {
                { "current_vip_level", level },
                { "current_vip_exp", exp },
                { "level_require_exp", require_exp },
                { "get_reason", reason },
                { "step", step },
                { "item_list", GivenItems(items) },
            }
        );

    /// <param name="basic_rewards">Their counts are lowered by what the reply's rewards match of them.</param>
    public static void Dismantle(InfoItem[]? basic_rewards) =>
        Report(
            "Dismantle",
            new()
            {
                { "dismantle_object", GetItemList(Player.ListLastSubItem) },
                { "reward_list", GetItemList(Player.ListLastAddItem) },
                { "extra_reward", GetItemList(RewardsBeyond(basic_rewards ?? [])) },
            }
        );

    public static void ReturnReward(string step, InfoItem[]? rewards = null) =>
        Report("return_rewards", new() { { "step", step }, { "reward_list", GivenItems(rewards) } });

    /// <summary>
    /// Rewards are attached only to the step spelt exactly RECEIVE. They are not passed in, so the
    /// mail's rewards must already be the latest ones recorded.
    /// </summary>
    public static void Mail(string step) =>
        Report(
            "mail",
            new() { { "step", step }, { "reward_object", step == "RECEIVE" ? GetRewardSimpleList() : null } }
        );

    /// <summary>
    /// Unlike Mail, this reports the rewards the caller passes, whatever the step is. Null sends no
    /// reward list, while an empty array is still handed to GetRewardSimpleList.
    /// </summary>
    public static void Quest(string step, string quest_type, int task_id, int task_level, InfoItem[]? rewards = null) =>
        Report(
            "quest",
            new()
            {
                { "step", step },
                { "quest_type", quest_type },
                { "task_id", task_id },
                { "achievement_level", task_level },
                { "reward_object", rewards == null ? null : GetRewardSimpleList(rewards) },
            }
        );

    // All battles are saved through one path, which would say nothing of where a reward came from.
    static string? SourceName(string? source) =>
        source?.Contains("/battle/savev2") == true ? BattleType.ToString() : source;

    /// <summary>
    /// A purchase is described by one item and one currency, those of the first reward and the
    /// first spending. The remaining amount is looked up by the same first spending, so it belongs
    /// to the currency named in the event.
    /// </summary>
    static void ReportPurchase(string shop) =>
        Report(
            "shop",
            new()
            {
                { "step", "purchase" },
                { "shop_type", shop },
                { "goods_id", GetFirstRewardIndex() },
                { "goods_name", GetFirstRewardName() },
                { "cost_currency_name", GetFirstSpendName() },
                { "cost_amt", GetFirstSpendCount() },
                { "currency_remains", Player.GetItemCountByIndex(GetFirstSpendIndex()) },
            }
        );

    /// <summary>
    /// A panel or source that the caller leaves out is looked up in BusinessMgr by product id.
    /// IapClick passes null for both and so relies on that lookup, while IapShow can override
    /// either one.
    /// </summary>
    static PropertyMap OfferPart(string marketId, string productId, float price, string? panel, string? source) =>
        new()
        {
            { "pannel_type", Given(panel) ?? BusinessMgr.Instance.GetProductData(productId, "panelId") },
            { "market_product_id", marketId },
            { "product_id", productId },
            { "product_price_new", price },
            { "source", Given(source) ?? BusinessMgr.Instance.GetSourceKey(productId) },
        };

    static List<InfoItem> RewardsBeyond(InfoItem[] basic)
    {
        // A copy, because entries are removed below and Player's own list must keep them for other
        // readers.
        List<InfoItem> extra = [.. Player.ListLastAddItem];
        // Runs from the end so that RemoveAt shifts only entries already visited.
        for (var i = extra.Count - 1; i >= 0; i--)
        {
            var added = extra[i];
            // A gained entry is dropped only if a single basic entry of the same item still covers
            // its whole count; nothing is split. With 10 basic and two gains of 6, the later gain
            // is covered and leaves 4, so the earlier one stays in the result with its full 6.
            if (Array.Find(basic, item => item.Index == added.Index && item.Count >= added.Count) is not { } covering)
                continue;
            // Using up the count keeps one basic reward from covering more than its amount. The
            // change is made on the caller's own objects, so passing the same array a second time
            // can give a different answer.
            covering.Count -= added.Count;
            extra.RemoveAt(i);
        }
        return extra;
    }
}
