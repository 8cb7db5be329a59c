namespace Ostrel.BattleLogic;

/// <summary>Whether a unit is alive.</summary>
public enum EBattleHeroState
{
    Dead = 0,
    Live = 1,
}
