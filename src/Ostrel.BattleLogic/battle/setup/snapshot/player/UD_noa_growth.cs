namespace Ostrel.BattleLogic;

/// <summary>The levels of a player's growth gear.</summary>
public sealed class UD_noa_growth
{
    public List<growth_system_info_detail>? growth_system_info_detail;
}
