namespace Ostrel.BattleLogic;

/// <summary>Changes that a screen has yet to show.</summary>
public enum EDirtyFlag
{
    LevelUpAccount = 1,
}
