namespace Ostrel.BattleLogic;

/// <summary>The attribute that a piece of equipment is made for.</summary>
public enum EEquipElement
{
    Str = 1,
    Dex = 2,
    Int = 3,
    Min = 1,
    Max = 3,
}
