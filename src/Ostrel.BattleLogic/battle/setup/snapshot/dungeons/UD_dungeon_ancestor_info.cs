namespace Ostrel.BattleLogic;

/// <summary>The player's progress in one ancestor dungeon.</summary>
public sealed class UD_dungeon_ancestor_info
{
    public int dungeon_id;
    public int stage;
}
