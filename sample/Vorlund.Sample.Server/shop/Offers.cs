/*
 * Turns rows of the shop's tables into the objects that OfferService sends. Gems and Gift wrap the
 * shared Product in their own display fields, while Gift and FirstPurchase take their items from
 * the rules' reward tables through Contents. It keeps no state: the count taken and the renewal
 * time are passed in.
 */
using System.Globalization;
using Ostrel.BattleLogic;

namespace Vorlund.Sample.Server;

/// <summary>The rows of the shop's tables, as the offer service describes them.</summary>
internal static class Offers
{
    /// <summary>
    /// A decimal, so that dividing whole cents keeps the fraction: 499 becomes 4.99, where an
    /// integer would give 4.
    /// </summary>
    const decimal CentsPerDollar = 100;
    const int GoodsCategory = 2;

    public static object Gems(DataDynamic row)
    {
        var gems = row.GetLongValue("gems");
        // Category, item and amount joined by hyphens; 60 gems end in "-60". Both display fields
        // get the same text.
        var shown = $"{GoodsCategory}-{Rules.Ruby}-{gems}";
        return new
        {
            UiFields = new
            {
                BgIcon = row.GetStrValue("picture"),
                ItemShow = shown,
                BonuesItemShow = shown,
            },
            GameProduct = Product(row, "ordinary", taken: 0, [Item(Rules.Ruby, gems)]),
        };
    }

    public static object Gift(Rules rules, Shelf shelf, DataDynamic row, long taken, long renewal)
    {
        // Without a discount the tag is null, which Routes.JsonOptions leaves out of the JSON; its
        // language id is sent regardless.
        var discount = row.GetIntValue("discount");
        return new
        {
            GiftType = shelf.Type,
            GiftSubType = shelf.SubType,
            RefreshTime = renewal,
            UiFields = new
            {
                BgIcon = row.GetStrValue("picture"),
                TagDesc = discount > 0 ? $"{discount}" : null,
                TagDesc_languageId = "shop_percent",
            },
            GameProduct = Product(row, "gift", taken, Contents(rules, row)),
        };
    }

    /// <summary>Nothing is ever bought here, so the reward for a first purchase stays out of reach.</summary>
    public static object FirstPurchase(Rules rules, DataDynamic row) =>
        new
        {
            ActivityId = $"{row.Key1}",
            ActivityLevels = new[] { new { Level = 1, TargetItems = Contents(rules, row) } },
        };

    static object Item(int index, long count) => new { ItemId = $"{index}", Count = count };

    /// <summary>
    /// One reward id may stand for several items, and each becomes an entry.
    /// </summary>
    static object[] Contents(Rules rules, DataDynamic row) =>
        [.. rules.Reward(row.GetIntValue("mst_reward_id")).Select(reward => Item(reward.Item, reward.Count))];

    /// <summary>
    /// PurchasedCount and PurchasedLimit go out side by side, but nothing is enforced here;
    /// TakeGift does that. The invariant culture keeps the point in the price: 499 cents read
    /// "$4.99" on any machine.
    /// </summary>
    static object Product(DataDynamic row, string type, long taken, object[] items)
    {
        var price = row.GetIntValue("cents") / CentsPerDollar;
        return new
        {
            GameProductId = $"{row.Key1}",
            GameProductType = type,
            MarketProductId = $"vorlund.{row.Key1}",
            MarketProductType = "consumption",
            Price = price,
            PriceString = price.ToString("$0.00", CultureInfo.InvariantCulture),
            PurchasedCount = taken,
            PurchasedLimit = row.GetIntValue("limit"),
            Items = items,
        };
    }
}
