/*
 * Computes the amount of a hit or heal from the acting unit's side, and whether it is critical.
 * GetDamage looks up the base quantity and GetDamage2 applies the steps: critical draw, distance,
 * defence, tribe advantage, then the critical bonus. A heal takes only the critical bonus, without
 * the target's resistance. ChangeDamage is a separate cap on a finished amount.
 */
namespace Ostrel.BattleLogic;

// The attacker's or healer's half of the formulas. Order and precision of every step are part of the result.
public sealed partial class BattleLogHero
{
    /// <summary>
    /// Defence takes at most this share of the hit: 1000 against a Defend of 900 loses 750 and
    /// keeps 250.
    /// </summary>
    const double DefenceShareMax = 0.75;
    const int DistanceLowers = -1;
    const int DistanceRaises = 1;
    const int CapByTargetValue = 1;

    public (CriticalType Critical, long Amount) GetDamage(
        DataBattleAction action,
        int code,
        BattleLogHero target,
        EBattleValueType hitType,
        bool isDamage
    ) => GetDamage2(action, code, GetTargetValue(code, target), target, hitType, isDamage);

    /// <summary>A hit or heal before the action's factor and the rate stats.</summary>
    public (CriticalType Critical, long Amount) GetDamage2(
        DataBattleAction action,
        int code,
        double origin,
        BattleLogHero target,
        EBattleValueType hitType,
        bool isDamage
    )
    {
        // Drawn even when it is then discarded.
        var critical = GetCriticalType(target, isDamage, hitType);
        // Also clears a Resisted outcome, and must run before isCritical is read.
        if (code == AbsorbedHealCode || action.attack_action_ignore_all)
            critical = CriticalType.None;
        var isCritical = critical == CriticalType.Critical;

        if (isDamage)
        {
            // Distance comes first because the cap on defence is a share of the amount it leaves.
            origin = WithDistance(action, origin, target);
            origin = AfterDefence(action, origin, target, isCritical);
            if (GetTribeCounter(target) == 1)
                origin += origin * GlobalInventory.DataManager.GetSetting("SpeciesDamage");
            // The bonus builds on the amount after the tribe bonus. The floor of 0 keeps a high
            // resistance from making a critical hit weaker than a normal one.
            if (isCritical)
                origin += origin * Math.Max(GetStat(EStat.CriticalDmg) - target.GetStat(EStat.CriticalDmgRes), 0);
        }
        else if (isCritical)
            origin += origin * GetStat(EStat.CriticalDmg);
        return (critical, Numeric.ToLong(origin));
    }

    public CriticalType GetCriticalType(BattleLogHero target, bool is_damage, EBattleValueType valueType)
    {
        if (valueType is EBattleValueType.None or EBattleValueType.Dot)
            return CriticalType.None;
        var chance = GetStat(EStat.CriticalPer);
        // A decrease of 1 is neutral: with a CriticalPer of 0.3, a target value of 1 leaves 0.3
        // and a value of 1.2 leaves about 0.1.
        if (is_damage)
            chance += 1 - target.GetStat(EStat.CriticalPerDecrease);
        if (!_creator.IsPercentCheck(chance))
            return CriticalType.None;
        // The second draw happens only for damage whose first draw succeeded, so heals cannot be
        // resisted.
        var resisted = is_damage && _creator.IsPercentCheck(target.GetStat(EStat.CriticalPerRes));
        return resisted ? CriticalType.Resisted : CriticalType.Critical;
    }

    /// <summary>1 when this unit's tribe has the advantage, -1 when only the target's has, otherwise 0.</summary>
    public int GetTribeCounter(BattleLogHero target)
    {
        var (own, other) = ((ETribe)Record.Tribe, (ETribe)target.Record.Tribe);
        // The own advantage is tested first. Tribe5 and Tribe6 prey on each other, so both sides
        // get 1 and neither gets -1.
        return PreyOf(own) == other ? 1
            : PreyOf(other) == own ? -1
            : 0;

        // Tribes 1 to 4 form a ring. The null for other tribes equals no tribe, so they give 0
        // among themselves.
        static ETribe? PreyOf(ETribe tribe) =>
            tribe switch
            {
                ETribe.Tribe1 => ETribe.Tribe2,
                ETribe.Tribe2 => ETribe.Tribe3,
                ETribe.Tribe3 => ETribe.Tribe4,
                ETribe.Tribe4 => ETribe.Tribe1,
                ETribe.Tribe5 => ETribe.Tribe6,
                ETribe.Tribe6 => ETribe.Tribe5,
                _ => null,
            };
    }

    /// <summary>Caps an amount at a multiple of some quantity, when the action asks for it.</summary>
    public void ChangeDamage(DataBattleAction action, ref double value, BattleLogHero target)
    {
        if (!action.change_damage_enable || action.change_damage_type != CapByTargetValue)
            return;
        // The first value is a code for GetTargetValue and the second the multiple. A quantity of
        // 5000 and a multiple of 0.1 cap 800 to 500 and leave 300 alone.
        var quantity = GetTargetValue(Numeric.ToInt(action.change_damage_value1), target);
        value = Math.Min(value, Numeric.ToLong(action.change_damage_value2 * quantity));
    }

    double WithDistance(DataBattleAction action, double origin, BattleLogHero target)
    {
        if (!action.attack_action_distance_enable)
            return origin;
        var distance = GetPositionDistanceRate(Position, target.Position);
        var (near, far) = (action.attack_action_distance_min, action.attack_action_distance_max);
        // Gives near at distance 0 and far at distance 1. With near 0.5, far 0.1 and distance 0.25
        // the factor is 0.4, so 1000 becomes 600 when lowered, 1400 when raised and 400 otherwise.
        var factor = near > far ? far + (1 - distance) * (near - far) : near + distance * (far - near);
        var part = factor * origin;
        return action.attack_action_distance_logic switch
        {
            DistanceLowers => origin - part,
            DistanceRaises => part + origin,
            _ => part,
        };
    }

    double AfterDefence(DataBattleAction action, double origin, BattleLogHero target, bool isCritical)
    {
        // The cap uses the amount before the penetration bonus below is added.
        var defence = Math.Min(target.GetStat(EStat.Defend), origin * DefenceShareMax);
        var pierced = defence * Math.Min(GetStat(EStat.Penetration), 1);
        if (action.attack_action_penetration)
            origin += pierced * action.attack_action_penetration_rate;
        defence -= pierced;
        // Both ignore rates shrink what is left in turn. From 1000 with Defend 400 and Penetration
        // 0.25, 100 is pierced and 300 remains; an ignore rate of 0.5 makes that 150, so 850 is
        // left.
        if (action.attack_action_ignore_defend)
            defence -= defence * action.attack_action_ignore_defend_rate;
        if (isCritical && action.attack_action_cri_ignore_defend)
            defence -= defence * action.attack_action_cri_ignore_defend_rate;
        // Ignoring everything still keeps the penetration bonus already added to origin.
        return action.attack_action_ignore_all ? origin : origin - defence;
    }
}
