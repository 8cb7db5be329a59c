namespace Ostrel.BattleLogic;

/// <summary>A deck slot and what its unit carries over.</summary>
public sealed class DeckPositionInfo
{
    public int type;
    public int index;
    public long uid;
    public double hp;
    public double energy;
}
