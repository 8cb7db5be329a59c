namespace Ostrel.BattleLogic;

/// <summary>The kind of a damage or heal amount.</summary>
public enum EBattleValueType
{
    None = 0,
    Normal = 1,
    Active = 2,
    Passive = 3,
    Dot = 4,
    Bloodsucking = 5,
    Recovery = 6,
    BloodAbsorber = 7,
    Normal_Active_Passive = 8,
    Anger = 9,
}
