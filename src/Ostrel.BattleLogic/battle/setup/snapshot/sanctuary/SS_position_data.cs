namespace Ostrel.BattleLogic;

/// <summary>What is left of one sanctuary enemy.</summary>
public sealed class SS_position_data
{
    public int position_no;
    public double position_hp;
    public double position_energy;
}
