namespace Ostrel.BattleLogic;

/// <summary>The rift tile last attacked, and what was left of its enemies.</summary>
public sealed class UD_dimensional_rift_try_info
{
    public int x_point;
    public int y_point;
    public List<Dimension_position_data>? enemy_info;
}
