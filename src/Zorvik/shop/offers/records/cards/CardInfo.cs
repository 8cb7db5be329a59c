namespace Zorvik.Business.Data;

/// <summary>A card that pays daily rewards until it ends.</summary>
public sealed class CardInfo : BusinessModuleDataBase
{
    public string? cardId;
    public int priority;
    public string? cardType;
    public string? cardSubType;
    public int round;
    public bool purchased;
    public long endTime;
    public GameItem[]? items;
    public GameAttributes[]? attributes;
    public GameItem[]? dailyRewards;
    public GameItem[]? unreceivedRewards;
    public CardProduct? gameProduct;
}
