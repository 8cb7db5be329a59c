namespace Ostrel.BattleLogic;

/// <summary>A hero's job flags, one bit each.</summary>
public enum EJob
{
    Job1 = 8,
    Job2 = 4,
    Job3 = 2,
    Job4 = 1,
    JobAll = 15,
}
