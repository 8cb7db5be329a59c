namespace Ostrel.BattleLogic;

/// <summary>How much of the abyss cave plays by itself.</summary>
public enum EAbyssCaveAutoType
{
    Normal = 0,
    Auto = 1,
    Battle_Auto = 2,
}
