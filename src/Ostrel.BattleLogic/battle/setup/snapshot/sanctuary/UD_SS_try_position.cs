namespace Ostrel.BattleLogic;

/// <summary>The sanctuary tile last attacked, and what was left of its enemies.</summary>
public sealed class UD_SS_try_position
{
    public int x_point;
    public int y_point;
    public List<SS_position_data>? position_data;
}
