namespace Ostrel.BattleLogic;

/// <summary>The time span of a marking counter.</summary>
public enum EBattleMarkingTiming
{
    Battle = 1,
    BeforeRound = 2,
    CurrentRound = 3,
    BeforeTurn = 4,
    CurrentTurn = 5,
    CurrentAction = 6,
}
