namespace Ostrel.BattleLogic;

/// <summary>A pet as the snapshot holds it.</summary>
public sealed class PetInfo
{
    public long mst_id;
    public int count;
    public int level;
    public List<float>? add_stats;
    public List<float>? new_add_stats;
}
