namespace Ostrel.BattleLogic;

/// <summary>What a guild can require of an applicant.</summary>
public enum EGuildCondition
{
    Level = 0,
    SoulChainLevel = 1,
}
