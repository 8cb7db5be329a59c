namespace Ostrel.BattleLogic;

/// <summary>The state of a bonus, as a character code.</summary>
public enum EBonusState
{
    Close = 65,
    Open = 66,
    Complete = 67,
    None = 68,
}
