namespace Ostrel.BattleLogic;

/// <summary>One sanctuary tile; its first value is the key of its enemy group.</summary>
public sealed class SS_map_info
{
    public int x_point;
    public int y_point;
    public int map_value_01;
    public int map_value_02;
    public int tile_status;
}
