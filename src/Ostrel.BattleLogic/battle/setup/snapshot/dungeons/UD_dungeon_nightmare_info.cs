namespace Ostrel.BattleLogic;

/// <summary>The player's progress in the nightmare tower.</summary>
public sealed class UD_dungeon_nightmare_info
{
    public int stage;
}
