namespace Ostrel.BattleLogic;

/// <summary>The rules that skills, records and battles share: kinds of action, and how stats combine.</summary>
public static partial class BattleLogicUtil
{
    public static bool IsBuff(int action_type) =>
        (EBattleAction)action_type is >= EBattleAction.BuffStart and <= EBattleAction.BuffEnded;

    public static bool IsDebuff(int action_type) =>
        (EBattleAction)action_type is >= EBattleAction.DebuffStart and <= EBattleAction.DebuffEnded;

    public static bool IsCC(int action_type) =>
        (EBattleAction)action_type is >= EBattleAction.CCStart and <= EBattleAction.CCEnded;

    public static bool IsStatusEffect(int action_type) =>
        (EBattleAction)action_type is >= EBattleAction.StatusStart and <= EBattleAction.StatusEnded;

    public static bool IsChangeEffect(int action_type) =>
        (EBattleAction)action_type is >= EBattleAction.ChangeStart and <= EBattleAction.ChangeEnded;

    public static bool IsBuffStat(int action_type) =>
        (EBattleAction)action_type
            is EBattleAction.Buff_Stat
                or EBattleAction.Buff_StealStat1
                or EBattleAction.Buff_HealthRateStat
                or EBattleAction.Buff_EnergyRateStat
                or EBattleAction.Buff_StealStat2;

    public static bool IsDebuffStat(int action_type) =>
        (EBattleAction)action_type
            is EBattleAction.Debuff_Stat
                or EBattleAction.Debuff_HealthRateStat
                or EBattleAction.Debuff_EnergyRateStat
                or EBattleAction.Debuff_Glare;

    /// <summary>Whether changes of a stat combine as rates; the others add up.</summary>
    public static bool IsStatMultiply(int stat) =>
        (EStat)stat is >= EStat.HitRecv_Rate and not (EStat.CriticalPerDecrease or EStat.Patience_Rate);

    /// <summary>Whether a change is a reduction, whose sum approaches 1 and never passes it.</summary>
    public static bool IsStatMaxMultiply(int stat, bool debuff) =>
        ((EStat)stat is >= EStat.HitRecv_Rate and <= EStat.HitRecv_DotRate) != debuff;

    /// <summary>Whether a stat is a factor that stands at 1 when nothing changes it.</summary>
    public static bool IsStatMultiplyDefault100(int stat) =>
        (EStat)stat is EStat.Energy_AddRate or (>= EStat.Energy_UseRate and <= EStat.Energy_AddRateEtc);

    /// <summary>Whether a stat is such a factor, and better when lower.</summary>
    public static bool IsStatMultiplyDefault100Reverse(int stat) => stat == (int)EStat.Energy_UseRate;

    /// <summary>Combines a stat's value with one change, by the rule of its kind.</summary>
    public static double CalculateStat(int statType, double statBaseValue, double statChangeValue, bool debuff = false)
    {
        if (statChangeValue == 0)
            return statBaseValue;
        if (!IsStatMultiply(statType))
            return statBaseValue + statChangeValue;
        if (IsStatMultiplyDefault100(statType))
        {
            var part = statBaseValue * statChangeValue;
            return IsStatMultiplyDefault100Reverse(statType) == debuff ? part + statBaseValue : statBaseValue - part;
        }
        return IsStatMaxMultiply(statType, debuff)
            ? (1 - statBaseValue) * statChangeValue + statBaseValue
            : (statBaseValue + 1) * (statChangeValue + 1) - 1;
    }
}
