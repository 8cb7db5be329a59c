namespace Ostrel.BattleLogic;

/// <summary>What a hero, named by its table id, carries through the sanctuary. Type 2 is a mercenary.</summary>
public sealed class UD_SS_user_character_data
{
    public int user_character_id;
    public double character_hp;
    public double character_energy;
    public int character_type;
}
