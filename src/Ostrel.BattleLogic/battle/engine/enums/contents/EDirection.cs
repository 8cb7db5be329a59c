namespace Ostrel.BattleLogic;

/// <summary>The four directions of a square grid.</summary>
public enum EDirection
{
    U = 1,
    D = 2,
    L = 3,
    R = 4,
}
