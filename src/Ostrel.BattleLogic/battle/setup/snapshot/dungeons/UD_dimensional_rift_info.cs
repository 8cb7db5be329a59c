namespace Ostrel.BattleLogic;

/// <summary>What the player's heroes carry through the dimensional rift.</summary>
public sealed class UD_dimensional_rift_info
{
    public List<Dimension_character_data>? character_list;
}
