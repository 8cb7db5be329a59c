namespace Ostrel.BattleLogic;

/// <summary>How the critical draws of a hit or heal came out. The log carries the number.</summary>
public enum CriticalType
{
    None = 0,
    Critical = 1,
    Resisted = 2,
}
