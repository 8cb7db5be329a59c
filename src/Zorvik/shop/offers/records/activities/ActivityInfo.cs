namespace Zorvik.Business.Data;

/// <summary>An activity and how far the player has come in it.</summary>
public sealed class ActivityInfo : BusinessModuleDataBase
{
    public string? activityId;
    public string? activityName;
    public string? activityType;
    public long startTime;
    public long endTime;
    public int currentActivityValue;
    public string? currentTotalPayValue;
    public ActivityLevel[]? activityLevels;
    public ActivityExchange[]? activityExchanges;
    public ActivityTaskGroup[]? taskGroups;
}
