namespace Ostrel.BattleLogic;

/// <summary>The special-boss event and the buffs chosen for it.</summary>
public sealed class PlayBattleBattleSpecialBossData
{
    public int activity_id;
    public List<int>? buff_id_list;
}
