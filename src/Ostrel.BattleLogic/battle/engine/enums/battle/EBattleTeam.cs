namespace Ostrel.BattleLogic;

/// <summary>Whom a target selector searches.</summary>
public enum EBattleTeam
{
    My = 1,
    Ally = 2,
    Enemy = 3,
    Every = 4,
    TimingLastTarget = 5,
    TimingTarget = 6,
    TimingAllTarget = 7,
    ActionProvider = 8,
}
