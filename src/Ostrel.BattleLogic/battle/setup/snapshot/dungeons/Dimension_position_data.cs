namespace Ostrel.BattleLogic;

/// <summary>What is left of one rift enemy.</summary>
public sealed class Dimension_position_data
{
    public int position_no;
    public double enemy_hp;
    public double enemy_energy;
}
