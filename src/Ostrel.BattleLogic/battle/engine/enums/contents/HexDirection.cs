namespace Ostrel.BattleLogic.Event;

/// <summary>The six directions of a hexagonal grid.</summary>
public enum HexDirection
{
    N = 0,
    NE = 1,
    SE = 2,
    S = 3,
    SW = 4,
    NW = 5,
}
