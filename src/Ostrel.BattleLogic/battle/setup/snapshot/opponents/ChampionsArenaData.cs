namespace Ostrel.BattleLogic;

/// <summary>The current champions arena.</summary>
public sealed class ChampionsArenaData
{
    public int mst_champion_info_id;
}
