namespace Ostrel.BattleLogic;

/// <summary>The kind of a unit's behaviour.</summary>
public enum EBattleBehaviourType
{
    All = 0,
    Normal = 1,
    Active = 2,
    Anger = 3,
    Passive = 4,
}
