namespace Ostrel.BattleLogic;

/// <summary>What one hero, named by its unique id, carries through the rift.</summary>
public sealed class Dimension_character_data
{
    public long user_character_id;
    public double hp;
    public double energy;
}
