namespace Ostrel.BattleLogic;

/// <summary>The current world arena.</summary>
public sealed class WorldArenaInfo
{
    public int activity_id;
}
