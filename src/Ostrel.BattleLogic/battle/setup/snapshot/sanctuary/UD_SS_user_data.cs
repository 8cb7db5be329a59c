namespace Ostrel.BattleLogic;

/// <summary>A sanctuary run: its difficulty, the tiles opened and the buffs chosen.</summary>
public sealed class UD_SS_user_data
{
    public int now_map_difficulty;
    public int opened_tile;
    public List<SS_buff_info>? buff_info;
}
