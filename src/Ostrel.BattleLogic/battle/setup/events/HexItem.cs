namespace Ostrel.BattleLogic.Event;

/// <summary>One tile of the mimic's board.</summary>
public sealed class HexItem(int x, int y)
{
    public int x = x;
    public int y = y;
    public bool isBlock;
}
