namespace Ostrel.BattleLogic;

/// <summary>One of the opponent's heroes. Health and energy are carried over in guild wars only.</summary>
public sealed class DefenderDeckInfo
{
    public int position_index_no;
    public int mst_character_id;
    public long user_character_id;
    public int character_level;
    public int character_grade;
    public int engraving_level;
    public List<Int64Array>? equip_item_info;
    public List<Int64Array>? equip_item_option;
    public double hp;
    public double energy;
}
