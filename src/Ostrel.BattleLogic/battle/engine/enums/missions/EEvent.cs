namespace Ostrel.BattleLogic;

/// <summary>The kinds of standing event.</summary>
public enum EEvent
{
    Login = 1,
    Day_Open_Mission = 2,
    Achievements_Mission = 3,
    Pass = 4,
}
