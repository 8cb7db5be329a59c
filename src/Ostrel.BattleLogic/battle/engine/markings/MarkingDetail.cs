namespace Ostrel.BattleLogic;

/// <summary>The details with a fixed meaning, under which an event is recorded beside its own.</summary>
internal static class MarkingDetail
{
    /// <summary>Every hit, heal or death, whatever caused it.</summary>
    public const long Any = -1;

    /// <summary>The event as such; for a hit or a heal, one by a normal attack or an active skill.</summary>
    public const long Plain = 0;

    public const long OverTime = (long)EBattleValueType.Dot;
    public const long BySkill = (long)EBattleValueType.Normal_Active_Passive;
    public const long ByAnger = (long)EBattleValueType.Anger;
}
