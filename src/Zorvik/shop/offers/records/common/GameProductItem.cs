namespace Zorvik.Business.Data;

/// <summary>What an offer sells: its price, its limit and its contents.</summary>
public class GameProductItem : CustomItemBase
{
    public string? gameProductId;
    public string? gameProductType;
    public string? marketProductId;
    public string? marketProductType;
    public string? priceString;
    public float price;
    public int purchasedCount;
    public int purchasedLimit;
    public GameItem[]? items;
    public GameItem[]? bonuses;
    public GameAttributes[]? attributes;
    public string? voucherId;
    public int voucherCount;
}
