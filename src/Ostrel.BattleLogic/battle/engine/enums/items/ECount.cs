namespace Ostrel.BattleLogic;

/// <summary>Counted player actions.</summary>
public enum ECount
{
    AutoRewardRuby = 1,
    Min = 1,
    Max = 1,
}
