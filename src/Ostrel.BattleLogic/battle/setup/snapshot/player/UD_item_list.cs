namespace Ostrel.BattleLogic;

/// <summary>The items that the line-up wears, and their rune options.</summary>
public sealed class UD_item_list
{
    public List<Int64Array>? select;
    public List<Int64Array>? option;
}
