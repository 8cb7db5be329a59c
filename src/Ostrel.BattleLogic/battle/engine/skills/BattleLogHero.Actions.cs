/*
 * Applies the rows of one skill to this unit as the target. ApplyAction takes them in order, tests
 * each with CanReceive and a chance, and hands it to Receive, which picks attack, heal, effect
 * removal, an immediate action or, last, a new effect. Attacks and heals are measured by the
 * provider and then land on this unit. What happened is left as markings, which go to the
 * provider.
 */
using static Ostrel.BattleLogic.EBattleAction;

namespace Ostrel.BattleLogic;

// Receiving a skill's action rows: the unit here is the target.
public sealed partial class BattleLogHero
{
    /// <summary>Whose actions the unit is receiving.</summary>
    BattleLogHero? _actionProvider;

    public void ApplyAction(
        EBattleApplyTiming behavior_timing,
        BattleLogHero provider,
        DataNewSkill? skill,
        List<DataBattleAction> action_list,
        List<BattleLogHero> target_list
    )
    {
        var use = new SkillUse(behavior_timing, provider, skill, target_list);
        _actionProvider = provider;
        // Insert timings leave out ActionBefore here and ActionAfter and ActionEnded below, so the
        // two tests must stay alike.
        if (!behavior_timing.IsInsert)
            _creator.ActionBefore(provider);
        // Comes before the rows, so BurnEnergyInto reads the provider's energy after EnergyUse has
        // run.
        provider.PayForTurn(behavior_timing);
        foreach (var row in action_list)
        {
            // Ends the whole list, not just this row: if row 1 kills the unit and row 2 is an
            // ordinary attack, a Revive in row 3 is not reached. A failed chance skips only its
            // own row.
            if (!CanReceive(row, behavior_timing))
                break;
            if (_creator.IsPercentCheck(row.action_prob) && Receive(row, use))
                AddMarking(provider, Marking_ActionKey, row.action_key);
        }
        if (!behavior_timing.IsInsert)
        {
            _creator.ActionAfter(provider);
            _creator.ActionEnded();
        }
        _actionProvider = null;
    }

    void PayForTurn(EBattleApplyTiming timing)
    {
        if (timing == EBattleApplyTiming.Active)
            EnergyUse();
        else if (timing == EBattleApplyTiming.Anger)
            AngerUse();
        else if (timing == EBattleApplyTiming.Normal)
            EnergyAdd_Normal();
        // Only ever sets the flag, so a later skill that is not a turn skill leaves an earlier
        // success standing.
        IsBehaviorSuccess |= timing.IsTurnSkill;
    }

    bool CanReceive(DataBattleAction row, EBattleApplyTiming timing)
    {
        // A dead unit still takes forced rows, revives, revive locks and effect removals.
        var reachesDead = row.effect_compulsion_add || row.Type is Revive or ReviveLock || RemovesEffects(row.Type);
        var isBlocked = row.Type == ReBehavior && timing != EBattleApplyTiming.CustomTiming && IsBehaviorLock();
        return (IsLive || reachesDead) && !isBlocked;
    }

    static bool RemovesEffects(EBattleAction type) =>
        type is DeleteBuff or DeleteDebuff or DeleteCC or DeleteActionType or Etc_Effect_ActionKey_Delete;

    /// <returns>Whether the row counts as having happened, and has left its markings.</returns>
    bool Receive(DataBattleAction row, in SkillUse use)
    {
        if (row.Type == Attk)
            return ReceiveAttack(row, use);
        if (row.Type == Heal)
            return ReceiveHeal(row, use);

        var count = 1;
        if (RemovesEffects(row.Type))
        {
            // These two types keep the wanted number in action_value2, the other removals in
            // action_value1.
            var wanted = row.Type is DeleteActionType or Etc_Effect_ActionKey_Delete
                ? row.action_value2
                : row.action_value1;
            // The returned count replaces the 1 in the marking below.
            count = ActionDeleteEffect(row, use.Provider, row.Type, ScaledFor(use, row, wanted));
        }
        else
        {
            // The first Try method that knows the type ends the search, and its row counts as done
            // even if nothing changed. Only a row that none of them knows becomes an effect, and a
            // null from AddEffect leaves no marking.
            var isImmediate =
                TryGaugeAction(row, use)
                || TryBoardAction(row, use)
                || TryLifeAction(row, use)
                || TryMarkingAction(row)
                || TryEffectEdit(row, use.Provider);
            if (!isImmediate && AddEffect(use.Provider, use.Skill, row, use.Timing) is null)
                return false;
        }
        MarkBehaviour(use.Provider, row.Type, use.Timing.Behaviour, count);
        return true;
    }

    double ScaledFor(in SkillUse use, DataBattleAction row, double value) =>
        use.Provider.Scaled(use.Skill, row, this, value);

    bool ReceiveAttack(DataBattleAction row, in SkillUse use)
    {
        var (provider, hitType) = (use.Provider, use.Timing.ValueType);
        var rate = ScaledFor(use, row, row.action_value2);
        // Must come before Measure, which needs the finished rate.
        if (use.Timing == EBattleApplyTiming.Active)
            rate = provider.BurnEnergyInto(rate);
        if (provider.Measure(row, rate, this, hitType, isDamage: true) is not { } hit)
            return false;

        // Set before ActionHit, because ShareHitWith works out an ally's share from the code,
        // origin and rate kept here.
        _nowHit.OriginCode = Numeric.ToInt(row.action_value1);
        _nowHit.Origin = provider.GetTargetValue(_nowHit.OriginCode, this);
        _nowHit.Rate = rate;
        _nowHit.IsShared = false;
        ActionHit(row, provider, hit, hitType, use.Timing, hitReadyCheck: true, addedHealth: true);
        AddMarking(provider, Attk, (long)hitType);
        return true;
    }

    bool ReceiveHeal(DataBattleAction row, in SkillUse use)
    {
        var rate = ScaledFor(use, row, row.action_value2);
        // A positive action_value3 overrides the value type that the timing would give.
        var healType =
            row.action_value3 > 0 ? (EBattleValueType)Numeric.ToInt(row.action_value3) : use.Timing.ValueType;
        if (use.Provider.Measure(row, rate, this, healType, isDamage: false) is not { } heal)
            return false;

        ActionHeal(row, use.Provider, heal, healType, use.Timing, addedHealth: true);
        AddMarking(use.Provider, Heal, (long)healType);
        if (healType == EBattleValueType.None)
            AddMarking(use.Provider, Heal, (long)use.Timing.Behaviour);
        return true;
    }

    /// <summary>The hit or heal that this unit sends with a row; none when there is nothing to scale.</summary>
    (CriticalType Critical, double Amount)? Measure(
        DataBattleAction row,
        double rate,
        BattleLogHero target,
        EBattleValueType valueType,
        bool isDamage
    )
    {
        var (critical, plain) = GetDamage(row, Numeric.ToInt(row.action_value1), target, valueType, isDamage);
        // Tests the value before scaling, so a rate of 0 still gives a result, with an amount of 0
        // going into ChangeDamage.
        if (plain == 0)
            return null;
        var amount = plain * rate;
        ChangeDamage(row, ref amount, target);
        return (critical, amount);
    }

    /// <summary>Under the energy-use status, an active skill spends all energy that is left for a stronger hit.</summary>
    double BurnEnergyInto(double rate)
    {
        if (!IsEffect(Status_EnergyUse, out var status))
            return rate;
        var energy = CurrentEnergy;
        // With rate 2, action_value2 0.5 and an energy percent of 0.4, the rate becomes 2 + 2 *
        // 0.2 = 2.4. The percent must be read before the next line changes the energy to 0.
        rate += rate * (status.DataAction.action_value2 * GetEnergyPercent());
        ActionEnergyChange(0);
        AddMarking(this, Status_EnergyUse, MarkingDetail.Plain, energy);
        return rate;
    }
}
