namespace Ostrel.BattleLogic;

/// <summary>The level of one growth gear.</summary>
public sealed class growth_system_info_detail
{
    public int mst_growth_gear_id;
    public int growth_level;
}
