namespace Ostrel.BattleLogic;

/// <summary>How a guild admits members.</summary>
public enum EGuildOpenType
{
    Instant = 0,
    Invited = 1,
}
