namespace Ostrel.BattleLogic;

/// <summary>A guild member's rank.</summary>
public enum EGuildPermissionLevel
{
    Owner = 1,
    ViceOwner = 2,
    Normal = 10,
}
