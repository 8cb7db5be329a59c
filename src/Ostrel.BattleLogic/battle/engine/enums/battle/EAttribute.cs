namespace Ostrel.BattleLogic;

/// <summary>A hero's attribute.</summary>
public enum EAttribute
{
    Force = 1,
    Agility = 2,
    Magic = 3,
}
