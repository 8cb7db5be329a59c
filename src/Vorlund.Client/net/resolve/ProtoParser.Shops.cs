/*
 * Carries the summoning, town shop, paid reward and month card parts of the reply in userDataRes
 * over to the player's records and timers. The steps share no state beyond that reply and the
 * request path, so they do not depend on each other's order. They differ in what becomes of older
 * records: some empty the table first, others overwrite only the rows that the reply names. Before
 * changing a step, check which of the two it does, as that decides whether a row missing from the
 * reply survives.
 */
namespace Vorlund.Client;

// Summoning, the town's shops and what else is bought.
public sealed partial class ProtoParser
{
    void Resolve_UD_gacha_character_free()
    {
        foreach (var free in userDataRes.GachaCharacterFree)
        {
            Record("UD_gacha_character_free", free.MstGachaCharacterId, free.GachaType, free.GachaIdx)
                .Copy(free, "free_gacha_count");
            SetTimer(ETimer.GachaCharacterFree, free.FreeGachaRemainTime);
        }
    }

    void Resolve_UD_gacha_character_tribe()
    {
        const string Table = "UD_gacha_character_tribe";
        if (userDataRes.GachaCharacterTribe is not { } tribes)
            return;
        // Fresh drops the earlier rows, so a tribe that the reply no longer lists does not linger.
        // The official id goes on the root record, apart from the rows below.
        Fresh(Table).Copy(tribes, "official_mst_tribe_gacha_id");
        // The official id comes first and gets a row like the bought ones: official 7 with bought
        // 3 and 5 gives rows 7, 3 and 5. An id met twice writes the same row again.
        foreach (
            var id in tribes
                .UserGachaCharacterTribeInfo.Select(bought => bought.MstTribeGachaId)
                .Prepend(tribes.OfficialMstTribeGachaId)
        )
            Record(Table, id).Put("mst_tribe_gacha_id", id);
        SetTimer(ETimer.GachaCharacterTribe, tribes.OfficialRemainTime);
    }

    void Resolve_UD_gacha_character_info()
    {
        foreach (var gacha in userDataRes.GachaCharacterInfo)
            Record("UD_gacha_character_info", gacha.MstGachaCharacterId, gacha.GachaType)
                .Copy(gacha, "must_grade5_count");
    }

    void Resolve_UD_town_gacha_bonus_status()
    {
        if (userDataRes.TownGachaBonusStatus is not { } bonus)
            return;
        // The gauge is read digit by digit, one state for each, so 102 holds the digits 1, 0 and
        // 2. A minus sign has no place in that, and the exception ends the work on this reply.
        if (bonus.Status < 0)
            throw new FormatException($"The summon bonus gauge holds {bonus.Status}, which gives no states.");
        Record("GachaBonus").PutNumbered("", ((long)bonus.Status).Digits());
    }

    void Resolve_UD_pet_gacha_info()
    {
        // A repeated field that was not sent looks the same as an empty one, so an empty list must
        // leave the stored rows alone.
        if (userDataRes.PetGachaInfo.Count > 0)
            Clear("UD_pet_gacha_info");
        foreach (var gacha in userDataRes.PetGachaInfo)
            Record("UD_pet_gacha_info", gacha.GachaId, gacha.GachaType)
                .Put("must_grade5_count", gacha.MustMainRewardCount)
                .PutNumbered("gacha_pet_wish", gacha.WishList);
    }

    void Resolve_UD_pet_gacha_free_info()
    {
        foreach (var free in userDataRes.PetGachaFreeInfo)
        {
            Record("UD_pet_gacha_free_info", free.GachaId, free.GachaType, free.GachaIdx)
                .Put("gacha_pet_free_count", free.FreeCount);
            SetTimer(ETimer.GachaPetFree, free.FreeRemainTime);
        }
    }

    void Resolve_UD_pet_gacha_gauge_reward_state()
    {
        const string Table = "UD_pet_gacha_gauge_reward_state";
        // The reply to a claim starts the table anew, while other replies only overwrite the
        // states they name and keep the rest.
        if (Path == "/Vorlund/game/gacha/pet/claim/bonus")
            Clear(Table);
        // The states are fields of one root record, not rows of their own.
        foreach (var (name, state) in userDataRes.PetGachaGaugeRewardState)
            Record(Table).Put(name, state);
    }

    void Resolve_UD_town_shop_info()
    {
        if (userDataRes.TownShopInfo.Count > 0)
            Player.DictTownShop.Clear();
        foreach (var shop in userDataRes.TownShopInfo)
        {
            // The four lists are drawn from the same ShopData in the same order, so one index
            // means the same goods in each of them. Filtering or sorting only one would pair goods
            // with the wrong count or reward.
            Player.AddTownShop(
                shop.UserShopId,
                (int)shop.MstTownShopId,
                shop.ResetCount,
                [.. shop.ShopData.Select(goods => goods.UserShopGoodsId)],
                [.. shop.ShopData.Select(goods => (int)goods.MstTownShopItemId)],
                [.. shop.ShopData.Select(goods => goods.PossibleBuyCount)],
                [.. shop.ShopData.Select(goods => goods.MstRewardId)],
                shop.ShopCycle
            );
        }
    }

    void Resolve_UD_auto_reward_buy()
    {
        if (userDataRes.AutoRewardBuy is not { } left)
            return;
        Record("UD_auto_reward_buy_v2")
            .Copy(left, "free_remain_count", "buy_remain_count", "vip_free_remain_count", "vip_buy_remain_count");
        SetTimer(ETimer.BuyAutoReward, left.ResetRemainTime);
    }

    void Resolve_UD_month_card_info()
    {
        foreach (var card in userDataRes.MonthCardInfo)
        {
            var record = Record("UD_month_card_info", card.CardId).Put("isPurchasedBefore", card.HasPurchasedBefore);
            // A negative time means that there is none to store: the purchase flag above is kept,
            // but the expiration field and the timer stay untouched.
            if (card.ExpirationTimeStamp < 0)
                continue;
            record.Put("expirationTimeStamp", card.ExpirationTimeStamp);
            // The card id is added to the timer's number, so each card counts on its own: card 2
            // uses MonthCard + 2.
            SetTimer(ETimer.MonthCard, card.ExpirationTimeStamp, offset: card.CardId);
        }
    }
}
