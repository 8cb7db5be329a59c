/*
 * Adjusts an action's value by a count taken from the board. ChangeApplyValue reads the rule from
 * the action's row, CountFor finds the count, and the value then grows by a multiple of itself or
 * by a fixed step per count, within the row's bound.
 */
namespace Ostrel.BattleLogic;

// An action's value can grow or shrink with something counted on the board.
public sealed partial class BattleLogHero
{
    public void ChangeApplyValue(DataNewSkill? skill, DataBattleAction action, BattleLogHero target, ref double value)
    {
        if (!action.change_action_enable)
            return;
        var basis = (ScaleBasis)action.change_action_type;
        var count = CountFor(basis, skill, action, target);
        // Nothing counted leaves the value as it is, without applying the bound. This also takes
        // in the -1 that CountFor can give.
        if (count < 1)
            return;

        var bound = action.change_action_max_value;
        if (basis is ScaleBasis.OwnKeyedEffects or ScaleBasis.TargetKeyedEffects)
        {
            // Here the bound limits the count and not the value: 100 with a count of 3 and a bound
            // of 2 becomes 300.
            value += value * (bound < count ? Numeric.ToInt(bound) : count);
            return;
        }
        var step = action.change_action_value * count;
        value += step;
        // The bound is a ceiling for a rising value and a floor for a falling one: 1 with -0.2 for
        // each of 4 would be 0.2, and a bound of 0.5 stops it there.
        if (step > 0 ? value > bound : value < bound)
            value = bound;
    }

    /// <summary>
    /// Works on its own copy, so the caller's value stays unchanged.
    /// </summary>
    double Scaled(DataNewSkill? skill, DataBattleAction action, BattleLogHero target, double value)
    {
        ChangeApplyValue(skill, action, target, ref value);
        return value;
    }

    int CountFor(ScaleBasis basis, DataNewSkill? skill, DataBattleAction action, BattleLogHero target)
    {
        var selector = action.change_action_target;
        var condition = action.change_action_condition;
        return basis switch
        {
            ScaleBasis.EarlierRuns => _executions.Battle[skill?.key ?? 0] - 1,
            ScaleBasis.Units => GetTarget(selector).Count,
            ScaleBasis.Effects => GetTarget(selector).Sum(unit => unit.CountEffectsOf((CountedEffects)condition)),
            ScaleBasis.Markings => GetTarget(selector).Sum(unit => CountMarkingsOf(unit, selector!)),
            ScaleBasis.OwnKeyedEffects => GetEffectInActionKeyCount(condition) - 1,
            ScaleBasis.TargetKeyedEffects => target.GetEffectInActionKeyCount(condition) - 1,
            _ => 0,
        };
    }

    int CountEffectsOf(CountedEffects kind) =>
        kind switch
        {
            CountedEffects.Buffs => GetBuffCount(false),
            CountedEffects.Debuffs => GetDebuffCount(false),
            CountedEffects.CrowdControl => GetCCCount(false),
            CountedEffects.Harmful => GetDebuffCount(false) + GetCCCount(false),
            _ => 0,
        };

    /// <summary>
    /// Cast straight from the row's change_action_type, so the numbers must match the data. Others
    /// count as 0.
    /// </summary>
    enum ScaleBasis
    {
        EarlierRuns = 1,
        Units = 2,
        Effects = 3,
        Markings = 4,
        OwnKeyedEffects = 5,
        TargetKeyedEffects = 6,
    }

    enum CountedEffects : long
    {
        Buffs = 1,
        Debuffs = 2,
        CrowdControl = 3,
        Harmful = 4,
    }
}
