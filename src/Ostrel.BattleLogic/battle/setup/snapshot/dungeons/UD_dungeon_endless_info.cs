namespace Ostrel.BattleLogic;

/// <summary>The player's progress in the endless tower.</summary>
public sealed class UD_dungeon_endless_info
{
    public int stage;
}
