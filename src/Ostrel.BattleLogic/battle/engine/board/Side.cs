namespace Ostrel.BattleLogic;

/// <summary>The team numbers of units, as logs and scripts carry them.</summary>
public static class Side
{
    public const int Neutral = 0;
    public const int Ally = 1;
    public const int Enemy = 2;

    /// <summary>The sides that fight.</summary>
    public const int Count = 2;
}
