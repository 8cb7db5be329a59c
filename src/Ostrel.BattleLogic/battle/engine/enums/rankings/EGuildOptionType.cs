namespace Ostrel.BattleLogic;

/// <summary>The lists that a guild's settings choose from.</summary>
public enum EGuildOptionType
{
    Language = 0,
    Category = 1,
    JobTitle = 2,
}
