namespace Ostrel.BattleLogic;

/// <summary>The outcome of a battle, seen from the ally side.</summary>
public enum EBattleResult
{
    Play = 0,
    Win = 1,
    Lose = 2,
    Draw = 3,
    No_Battle = 4,
}
