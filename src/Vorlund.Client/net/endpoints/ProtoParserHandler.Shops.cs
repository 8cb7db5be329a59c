/*
 * Buys from a town shop and resets one. A reset only asks for the shop and item tables, while a
 * buy passes its reply to FinishTownShopBuy. That method stores the remaining count, tells
 * missions and red dots, calls the caller back and then reports the purchase.
 */
namespace Vorlund.Client;

public sealed partial class ProtoParserHandler
{
    public void TownShopBuy(
        int usr_shop_id,
        int usr_item_id,
        long shop_cycle,
        long buy_count,
        Action? callback = null
    ) =>
        Request("/town/shop/buy")
            .With(body =>
                body.ShopBuy = new()
                {
                    UserShopId = usr_shop_id,
                    // A negative id has no unsigned form; the request then goes without its data.
                    UserShopProductId = checked((ulong)usr_item_id),
                    ShopCycle = shop_cycle,
                    BuyCount = buy_count,
                }
            )
            .WantingRewards()
            .Then(reply =>
                FinishTownShopBuy(Player.GetTownShopByUserId(usr_shop_id), usr_item_id, buy_count, reply, callback)
            );

    public void TownShopReset(ulong usr_shop_id, Action? callback = null) =>
        Request("/town/shop/reset")
            .With(body => body.ResetShop = new() { UserShopId = (long)usr_shop_id, UserId = (ulong)Player.Usid })
            .Wanting("UD_town_shop_info")
            .WantingChanges("UD_item_list")
            .Send(callback);

    /// <summary>
    /// The shop is looked up when the reply arrives, not when the request is sent. If none is
    /// found, the count, the missions and the purchase report are skipped, but the callback still
    /// runs.
    /// </summary>
    static void FinishTownShopBuy(
        InfoTownShop? shop,
        int product,
        long count,
        Proto.UserDataRes? reply,
        Action? callback
    )
    {
        // Without data the reply tells nothing of what is left, which is not the same as nothing left.
        if (reply != null)
            shop?.SetRemainCount(product, reply.PossibleBuyCount);
        // Picks the missions by shop id. Buying 3 in shop 1002 passes 3 to both daily missions,
        // and shop 1004 does the same for the soul missions. Another id, or no shop, gives an
        // empty list.
        EMissionActionId[] actions = shop?.mst_shop_id switch
        {
            1001 or 1002 or 1003 => [EMissionActionId.ShopDaily_Buy1, EMissionActionId.ShopDaily_Buy2],
            1004 => [EMissionActionId.ShopSoul_Buy1, EMissionActionId.ShopSoul_Buy2],
            _ => [],
        };
        TellScripts(() => Missions.Progress(count, actions));
        // Comes after the mission progress, so that the red dots are judged on the new state, and
        // is left out when no mission was told.
        if (actions.Length > 0)
            CheckRedDots();
        callback?.Invoke();
        if (shop != null)
            TGAWrapper.TownShopBuy(shop.mst_shop_id);
    }
}
