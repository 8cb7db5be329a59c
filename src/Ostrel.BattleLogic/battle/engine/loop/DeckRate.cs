namespace Ostrel.BattleLogic;

/// <summary>The places in an array of deck bonus rates.</summary>
internal static class DeckRate
{
    public const int Attack = 0;
    public const int Defend = 1;
    public const int Health = 2;
    public const int Count = 3;
}
