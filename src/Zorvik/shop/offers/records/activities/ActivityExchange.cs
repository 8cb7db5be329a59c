namespace Zorvik.Business.Data;

/// <summary>A trade of items that an activity offers.</summary>
public sealed class ActivityExchange : SubDataBase
{
    public string? exchangeId;
    public int maxCount;
    public int currentCount;
    public long exchangedTime;
    public GameItem[]? sourceItems;
    public GameItem[]? targetItems;
}
