namespace Ostrel.BattleLogic;

/// <summary>The state of a summoning bonus.</summary>
public enum EGachaBonusState
{
    Close = 1,
    Open = 2,
    Complete = 3,
    None = 4,
}
