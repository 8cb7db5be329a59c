/*
 * Decides whether an action row's effect lands on this unit, and in what form. AddEffect is the
 * way in: it turns away dead or immune units, renews a known zero-turn effect, or else stacks onto
 * an effect or creates one. CreateEffect gets the value from NewEffectValue and leaves listing,
 * counting and logging to ActionAddEffect. Lasting effects go to _effectList and zero-turn ones to
 * _effectZeroList, while _effectEnableList counts both by type. Some helpers are called on the
 * provider, and there the current unit is the giver, not the holder.
 */
using static Ostrel.BattleLogic.EBattleAction;

namespace Ostrel.BattleLogic;

// Putting an effect on a unit. A row gives the turns, then the stat or a quantity's code, then the value and its check.
public sealed partial class BattleLogHero
{
    const int UnlimitedStacks = 9999;

    /// <returns>The effect that was added or stacked; none when the unit refuses it.</returns>
    public BattleLogHeroEffect? AddEffect(
        BattleLogHero provider,
        DataNewSkill? skill,
        DataBattleAction action,
        EBattleApplyTiming timing
    )
    {
        // A dead unit takes only effects whose row forces them on.
        if (!IsLive && !action.effect_compulsion_add)
            return null;
        var turns = Numeric.ToInt(action.action_value1);
        // Without this, a stacking or delete-turn row with no turns would be filed as a zero-turn
        // effect.
        if (turns < 1 && (action.effect_stack_enable || action.effect_deleteTurn_enable))
            turns = 1;
        // Renewal comes before Refuses, so a renewed effect skips the immunity checks and their
        // random draw. The caller gets null for it as well, although the effect is on.
        if ((turns == 0 && RenewZeroTurnEffect(provider, skill, action)) || Refuses(provider, action, timing))
            return null;

        var effect = StackEffect(provider, skill, action) ?? CreateEffect(provider, skill, action, turns, timing);
        if (effect is null)
            return null;
        // Stacking rows are hidden, as IsHidden shows, so a further stack leaves no marking here.
        if (
            turns >= 1
            && !effect.IsHideEffect
            && ByKind(effect, Marking_Buff, Marking_Debuff, Marking_CC) is { } marking
        )
            AddMarking(provider, marking, MarkingDetail.Plain);
        _creator.CountApplication(effect, timing);
        return effect;
    }

    public void ActionAddEffect(BattleLogHeroEffect effect, DataNewSkill? skill, bool isZeroTurnEffect)
    {
        if (isZeroTurnEffect)
        {
            effect.ApplyEnabled = true;
            _effectZeroList.Add(effect);
            HasActionLeftovers = true;
        }
        else
        {
            // Only lasting effects get a key. The counter is part of the saved card state, so
            // numbering goes on across calls.
            effect.UniqueKey = ++_effectKey;
            _effectList.Add(effect);
        }
        _affectedStats |= BitOf(effect.StatType);
        // IsEffect reads this count before it searches the lists, so an effect left uncounted
        // would not be found by type.
        CountEnabled(effect, 1);
        BattleLog_AddEffect(effect, skill, isZeroTurnEffect);
    }

    /// <summary>Draws whether this unit resists crowd control.</summary>
    public bool IsCCImmune(BattleLogHero cc_provider)
    {
        if (!_creator.IsPercentCheck(GetStat(EStat.CCImmune)))
            return false;
        Log(cc_provider, Marking_Immune_CC);
        cc_provider.AddMarking(this, Marking_Immune_CC, MarkingDetail.Plain);
        return true;
    }

    /// <summary>
    /// Not every row keeps a stat in this field: for Debuff_Glare it is the effect's value.
    /// </summary>
    static EStat StatOf(DataBattleAction row) => (EStat)Numeric.ToInt(row.action_value2);

    static bool ChangesStat(DataBattleAction row) =>
        BattleLogicUtil.IsBuffStat(row.action_type) || BattleLogicUtil.IsDebuffStat(row.action_type);

    /// <summary>
    /// One flag is enough. Hidden effects pass Blocks, get no plain marking and are left out of the
    /// buff and debuff counts.
    /// </summary>
    static bool IsHidden(DataBattleAction row) =>
        row.effect_stack_enable
        || row.effect_ignoreDie_enable
        || row.effect_ignoreDelete_enable
        || row.effect_deleteTurn_enable
        || row.effect_applyProviderLive_enable;

    static EBattleAction? ByKind(
        BattleLogHeroEffect effect,
        EBattleAction buff,
        EBattleAction debuff,
        EBattleAction crowdControl
    ) =>
        BattleLogicUtil.IsBuff(effect) ? buff
        : BattleLogicUtil.IsDebuff(effect) ? debuff
        : BattleLogicUtil.IsCC(effect) ? crowdControl
        : null;

    bool RenewZeroTurnEffect(BattleLogHero provider, DataNewSkill? skill, DataBattleAction row)
    {
        // Matched by the row's key alone, whichever unit provided it before.
        if (_effectZeroList.Find(effect => effect.DataAction.key == row.key) is not { } known)
            return false;
        if (ChangesStat(row))
        {
            // Worked out afresh from the present provider; effects that change no stat keep their
            // old value.
            var value = provider.Scaled(skill, row, this, row.action_value3);
            known.EffectValue = known.EffectValueMax = ReferencedStatValue(provider, row, value);
            BattleLog_AddEffect(known, skill, isZeroTurnEffect: true);
        }
        // Counted even when it is on already, so its type then goes on counting as present, as on the server.
        known.ApplyEnabled = true;
        CountEnabled(known, 1);
        return true;
    }

    /// <summary>
    /// The crowd control draw stands last, so it is made only when no other check has refused the
    /// row.
    /// </summary>
    bool Refuses(BattleLogHero provider, DataBattleAction row, EBattleApplyTiming timing) =>
        (timing == EBattleApplyTiming.TurnEffectEnded && row.effect_deleteTurn_enable)
        || IsActionTypeIgnore(row.action_type)
        || IsActionKeyIgnore(row.action_key)
        || (!IsHidden(row) && Blocks(row))
        || (BattleLogicUtil.IsCC(row.action_type) && IsCCImmune(provider));

    bool Blocks(DataBattleAction row)
    {
        var type = row.action_type;
        return (BattleLogicUtil.IsBuff(type) && IsEffect(Debuff_IgnoreBuff))
            || (BattleLogicUtil.IsBuffStat(type) && GuardsStat(Debuff_IgnoreStatBuff))
            || (BattleLogicUtil.IsDebuff(type) && IsEffect(Buff_IgnoreDebuff))
            || (BattleLogicUtil.IsDebuffStat(type) && GuardsStat(Buff_IgnoreStatDebuff));

        // A stat guard stops only rows that name the guard's own stat, while the plain guards stop
        // their whole kind.
        bool GuardsStat(EBattleAction guard) =>
            IsEffect(guard, out var effect) && StatOf(effect.DataAction) == StatOf(row);
    }

    BattleLogHeroEffect? StackEffect(BattleLogHero provider, DataNewSkill? skill, DataBattleAction row)
    {
        // Provider, row index, type and stat must all match, so two providers build separate
        // stacks on one unit.
        if (!row.effect_stack_enable || GetStackEffect(provider, row.index, row.Type, StatOf(row)) is not { } effect)
            return null;
        // A full stack is returned unchanged, which also keeps AddEffect from creating a second
        // effect beside it.
        if (effect.EffectCount < effect.EffectCountMax)
        {
            // The scaled number starts from 0 here; a result below 1 adds no stack.
            var stacks = row.change_action_enable ? provider.Scaled(skill, row, this, 0) : 1;
            if (stacks >= 1)
                ActionEffectChangeStack(provider, effect, effect.EffectCount + Numeric.ToInt(stacks));
        }
        return effect;
    }

    BattleLogHeroEffect? CreateEffect(
        BattleLogHero provider,
        DataNewSkill? skill,
        DataBattleAction row,
        int turns,
        EBattleApplyTiming timing
    )
    {
        // No value means there is nothing to apply, and AddEffect then returns null.
        if (NewEffectValue(provider, row, provider.Scaled(skill, row, this, row.action_value3)) is not { } value)
            return null;
        // For a stacking row the count holds stacks, not turns: a first value of 3 with a stack
        // value of 5 starts at 3 of 5, and a stack value of 0 allows 9999.
        var stackLimit = row.effect_stack_value >= 1 ? row.effect_stack_value : UnlimitedStacks;
        var effect = new BattleLogHeroEffect(row, provider, _creator.lastBehaviorHero)
        {
            EffectCount = turns,
            EffectCountMax = row.effect_stack_enable ? stackLimit : turns,
            EffectValue = value,
            EffectValueMax = value,
            StatType =
                row.Type == Debuff_Glare ? EStat.Precision
                : ChangesStat(row) ? StatOf(row)
                : EStat.None,
            IsHideEffect = IsHidden(row),
            IsNew = turns > 0 && timing != EBattleApplyTiming.RoundStart,
        };
        // Only EffectValue becomes the amount per turn; EffectValueMax keeps the value worked out
        // above.
        if (effect.IsOverTime)
            effect.EffectValue = GetDotTurnValue(effect);
        if (row.effect_deleteRound_enable)
            effect.BehaviorHero = null;
        // Overrides the counts set above: one turn, and not new even when applied in the middle of
        // a round.
        if (row.effect_deleteTurn_enable)
            (effect.IsNew, effect.EffectCount, effect.EffectCountMax) = (false, 1, 1);

        ActionAddEffect(effect, skill, isZeroTurnEffect: turns == 0);
        // Comes after ActionAddEffect, when the effect is already listed and its stat noted.
        // Zero-turn effects leave maximum health alone.
        if (turns != 0 && effect.StatType == EStat.HealthRate)
            ChangeMaximumHealth();
        return effect;
    }

    /// <summary>
    /// The two stealing cases hold only while the provider has timing targets; without them the row
    /// falls to the last case. Null comes from EffectAmount alone.
    /// </summary>
    double? NewEffectValue(BattleLogHero provider, DataBattleAction row, double value) =>
        row.Type switch
        {
            Buff_StealStat1 when provider._timingTarget is { } victim => provider.StolenValue(
                row,
                value,
                victim.StatTaken(StatOf(row), new(provider, OfSkill: true, OfTiming: false))
            ),
            Buff_StealStat2 when provider._timingAllTargets is { } victims => provider.StolenValue(
                row,
                value,
                victims.Sum(victim => victim.StatTaken(StatOf(row), new(provider, OfSkill: false, OfTiming: true)))
            ),
            Debuff_Glare or Buff_DamageEdit or Debuff_CurseOfHeal => row.action_value2,
            Buff_Heal or Status_Heal => provider.EffectAmount(row, value, this, EBattleValueType.Dot, isDamage: false),
            Buff_Shield or Status_Shield => provider.EffectAmount(
                row,
                value,
                this,
                EBattleValueType.None,
                isDamage: false
            ),
            Debuff_Attk or Status_Attk => provider.EffectAmount(row, value, this, EBattleValueType.Dot, isDamage: true),
            _ => ChangesStat(row) ? ReferencedStatValue(provider, row, value) : value,
        };

    double ReferencedStatValue(BattleLogHero provider, DataBattleAction row, double value) =>
        GetEffectStatValue(StatOf(row), value, Numeric.ToInt(row.action_value4), provider);

    double StatTaken(EStat stat, RecentEffects byThief) => GetStat(stat, byThief) - GetStat(stat);

    /// <summary>
    /// Runs on the thief, whose own stat sets the cap. With 200 taken, a rate of 0.3 gives 60; a
    /// fourth value of 0.1 and a stat of 500 cap that at 50. A rate of 0 takes the whole 200 before
    /// the cap.
    /// </summary>
    double StolenValue(DataBattleAction row, double rate, double taken)
    {
        if (taken < 0)
            return 0;
        var value = rate > 0 ? rate * taken : taken;
        return row.action_value4 > 0 ? Math.Min(value, row.action_value4 * GetStat(StatOf(row))) : value;
    }

    double? EffectAmount(
        DataBattleAction row,
        double rate,
        BattleLogHero holder,
        EBattleValueType valueType,
        bool isDamage
    )
    {
        var (_, plain) = GetDamage(row, Numeric.ToInt(row.action_value2), holder, valueType, isDamage);
        // A plain amount of zero yields null, so no empty heal, shield or damage effect is
        // created.
        if (plain == 0)
            return null;
        // The scaled amount is made whole before ChangeDamage adjusts it, so swapping the two
        // steps could change the result.
        double amount = Numeric.ToLong(rate * plain);
        ChangeDamage(row, ref amount, holder);
        return amount;
    }
}
