namespace Ostrel.BattleLogic;

/// <summary>The team numbers of the two sides of the board.</summary>
public static class Side
{
    public const int Ally = 1;
    public const int Enemy = 2;
    public const int Count = 2;
}
