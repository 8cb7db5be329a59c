namespace Ostrel.BattleLogic;

/// <summary>One of the player's heroes.</summary>
public sealed class UD_character_list
{
    public int hero_uuid;
    public int hero_id;
    public int star;
    public int level;
    public int engraving_level;
}
