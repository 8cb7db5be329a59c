namespace Vorlund.Client;

/// <summary>One of the player's town shops, with its goods and the price of a new stock.</summary>
public sealed class InfoTownShop : InfoBase
{
    const string ShopTable = "TownshopInfo";
    const string GoodsTable = "TownshopItemList";
    const string FirstResetItem = "mst_townshop_first_reset_price_item_id";
    const string FirstResetPrice = "mst_townshop_first_reset_price_ini";

    /// <summary>Leaves room in a sort key for the row's line, which decides among goods of the same order.</summary>
    const int LinesPerOrder = 10000;

    /// <summary>The kind of price that the shop asks.</summary>
    public int buy_index;

    /// <summary>The goods by the player's own goods id.</summary>
    public OrderedDictionary<long, (int MasterId, int Remaining, long Order, long RewardId)> dict_item_data = [];

    public long usr_shop_id
    {
        get => GetLongValue(nameof(usr_shop_id));
        set => SetValue(nameof(usr_shop_id), value);
    }

    public int mst_shop_id
    {
        get => GetIntValue(nameof(mst_shop_id));
        set => SetValue(nameof(mst_shop_id), value);
    }

    public int reset_count
    {
        get => GetIntValue(nameof(reset_count));
        set => SetValue(nameof(reset_count), value);
    }

    public long shop_cycle
    {
        get => GetLongValue(nameof(shop_cycle));
        set => SetValue(nameof(shop_cycle), value);
    }

    public static string GetShopName(int shop_id, bool eng = false)
    {
        var key = Client.DataMgr.Row(ShopTable, shop_id).GetStrValue("mst_townshop_local_title");
        return eng ? Lang.TransToLENG(key) : Lang.Trans(key);
    }

    public DataDynamic? GetShopData() => GetData(ShopTable, mst_shop_id);

    public DataDynamic? GetShopItemData(int usr_shopitem_id) =>
        dict_item_data.TryGetValue(usr_shopitem_id, out var goods)
            ? GetData(GoodsTable, mst_shop_id, goods.MasterId)
            : null;

    public int GetShopItemBuyCount(int usr_shopitem_id) => dict_item_data.GetValueOrDefault(usr_shopitem_id).Remaining;

    public long GetShopItemRewardId(int usr_shopitem_id) => dict_item_data.GetValueOrDefault(usr_shopitem_id).RewardId;

    public void SetRemainCount(int usr_item_id, int count)
    {
        if (dict_item_data.TryGetValue(usr_item_id, out var goods))
            dict_item_data[usr_item_id] = goods with { Remaining = count };
    }

    public void SetRewardId(int usr_item_id, long reward_id)
    {
        if (dict_item_data.TryGetValue(usr_item_id, out var goods))
            dict_item_data[usr_item_id] = goods with { RewardId = reward_id };
    }

    /// <summary>Whether the shop takes a special item for a reset, and the player has enough of it.</summary>
    public bool IsAbleResetFirstItem() =>
        (Column(FirstResetItem), Column(FirstResetPrice)) is (not 0 and var item, not 0 and var price)
        && UserData.Instance.IsItemCountByIndex(item, price);

    public long GetResetPayItemIndex() =>
        Column(IsAbleResetFirstItem() ? FirstResetItem : "mst_townshop_reset_price_item_id");

    public int GetResetPay() =>
        IsAbleResetFirstItem()
            ? Column(FirstResetPrice)
            : Column("mst_townshop_reset_price_ini") + Column("mst_townshop_reset_price_add") * reset_count;

    /// <summary>Goods that the table does not know are left out.</summary>
    internal void Stock(long id, int masterId, int remaining, long rewardId)
    {
        if (GetData(GoodsTable, mst_shop_id, masterId) is not { } row)
            return;
        if (buy_index == 0)
            buy_index = row.GetIntValue("mst_grocery_price_type_id");
        dict_item_data[id] = (masterId, remaining, row.GetIntValue("order") * LinesPerOrder + row.table_row, rewardId);
    }

    int Column(string name) => GetShopData()?.GetIntValue(name) ?? 0;
}
