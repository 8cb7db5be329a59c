namespace Zorvik.Business.Data;

/// <summary>A reward that repeats beyond the last level of a pass.</summary>
public sealed class BattlePassAddition : SubDataBase
{
    public string? gameProductId;
    public int triggerPerValue;
    public int maxTriggerNums;
    public int triggerTimes;
    public int receiveTimes;
    public int canReceiveNums;
    public GameItem[]? items;
}
