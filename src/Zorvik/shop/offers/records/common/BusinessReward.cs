namespace Zorvik.Business.Data;

/// <summary>What a claim has granted.</summary>
public sealed class BusinessReward
{
    public GameItem[]? items;
    public string? customData;
}
