namespace Vorlund.Client;

public sealed partial class UserData
{
    /// <summary>The town shops by the player's own shop id.</summary>
    public OrderedDictionary<long, InfoTownShop> DictTownShop { get; set; } = [];

    /// <summary>Adds a shop. The four arrays run in parallel, one element for each of its goods.</summary>
    public void AddTownShop(
        long usr_shop_id,
        int mst_shop_id,
        int reset_count,
        long[] usr_item_id,
        int[] mst_shopitem_id,
        int[] mst_shopitem_possible,
        long[] mst_reward_id,
        long shop_cycle
    )
    {
        var shop = new InfoTownShop
        {
            usr_shop_id = usr_shop_id,
            mst_shop_id = mst_shop_id,
            reset_count = reset_count,
            shop_cycle = shop_cycle,
        };
        foreach (var (index, id) in usr_item_id.Index())
            shop.Stock(id, mst_shopitem_id[index], mst_shopitem_possible[index], mst_reward_id[index]);
        // A shop listed twice keeps its later line, rather than ending the reply that lists it.
        DictTownShop[usr_shop_id] = shop;
    }

    public InfoTownShop? GetTownShopByUserId(int usr_shop_id) => DictTownShop.GetValueOrDefault(usr_shop_id);

    public InfoTownShop? GetTownShopByTownId(int mst_shop_id) =>
        DictTownShop.Values.FirstOrDefault(shop => shop.mst_shop_id == mst_shop_id);
}
