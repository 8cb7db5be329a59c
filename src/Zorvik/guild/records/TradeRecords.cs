/*
 * Carries the guild shop's goods and purchases, with separate refresh times for daily, weekly and
 * monthly stock.
 */
namespace Zorvik.Guild.Data;

public sealed class GuildShopItemList : BaseData
{
    public long nextDayRefreshTime;
    public long nextWeekRefreshTime;
    public long nextMonthRefreshTime;
    public GuildShopItem[]? goods;

    public sealed class GuildShopItem
    {
        public string itemId = "";
        public int sellCount;
    }
}

public sealed class GuildShopBuyItemRequest : BaseData
{
    /// <summary>
    /// The body holds no item id, so the item must be named outside it.
    /// </summary>
    public int number;
}

public sealed class GuildShopBuyItemResponse : BaseData
{
    public string? rewards;
}
