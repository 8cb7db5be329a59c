/*
 * Decides what an incoming hit does before any health is lost. ActionHit draws immunity, lets
 * Mitigate bring the amount down or up, passes the result to SubHealth, and then gives energy,
 * leaves markings, ends sleep and runs the HitAfter skills. SubShieldValue is called back from
 * within SubHealth, so shields meet the damage after the rates. Rates are applied one after
 * another, each to what the one before it left.
 */
using static Ostrel.BattleLogic.EBattleAction;

namespace Ostrel.BattleLogic;

// Taking a hit: the defender's draws, the rate stats of both units, and shields.
public sealed partial class BattleLogHero
{
    /// <summary>
    /// A reduction below 0 raises damage: at this limit, the hit becomes 101 times as large.
    /// </summary>
    const float ReductionMin = -100;
    /// <summary>
    /// Chances are rounded to five decimals before they are compared.
    /// </summary>
    const double ChanceDigits = 100000;

    /// <param name="hitReadyCheck">Whether the hit-ready skills may react; a share taken for an ally lets none.</param>
    /// <param name="addedHealth">Whether the record shows the health that is left.</param>
    public void ActionHit(
        DataBattleAction action,
        BattleLogHero provider,
        (CriticalType Critical, double Amount) value_data,
        EBattleValueType hitType,
        EBattleApplyTiming applyTiming,
        bool hitReadyCheck,
        bool addedHealth
    )
    {
        // The order matters: a dead unit makes no immunity draw. An immune one leaves only the
        // marks of IsHitImmune, with no energy, damage record or HitAfter skills.
        if (!IsLive || IsHitImmune(provider, hitType))
            return;
        // Comes before SubHealth, which runs the hit-ready skills, so that the markings are there
        // when they run.
        if (hitReadyCheck)
            MarkHitReady(action, provider, hitType, applyTiming);

        var (amount, patience) = Mitigate(action, provider, value_data.Amount, hitType);
        // A hit never heals: one that the rates bring to 0 or below deals 0 and is no critical.
        var critical = amount > 0 ? value_data.Critical : CriticalType.None;
        var damage = amount > 0 ? Numeric.ToLong(amount) : 0;
        // Called for a damage of 0 as well, so such a hit is still logged and metered.
        SubHealth(action, provider, damage, critical, patience, hitType, applyTiming, hitReadyCheck, addedHealth);

        // An active hit gives energy even as a share taken for an ally, a normal one only when it
        // is not such a share.
        if (hitType == EBattleValueType.Active || (hitType == EBattleValueType.Normal && hitReadyCheck))
        {
            IsCurrentSkillHit = true;
            EnergyAdd_Hit();
        }
        MarkHit(provider, critical, patience, hitType, applyTiming);
        // The amount is the one after the rates but before the shields, so a hit that a shield
        // absorbs whole still wakes the unit.
        if (amount > 0 && IsEffect(CC_Sleep))
            DeleteActionTypeEffect(CC_Sleep);
        _creator.SkillExecute(EBattleApplyTiming.HitAfter, this);
    }

    /// <summary>Draws whether this unit evades the hit altogether.</summary>
    public bool IsHitImmune(BattleLogHero hit_provider, EBattleValueType hitType)
    {
        if (!_creator.IsPercentCheck(GetStat(EStat.HitRecv_Res)))
            return false;
        // The log and the marking are the only traces of the hit, as ActionHit returns straight
        // after.
        Log(hit_provider, Marking_Immune_Hit, (int)hitType);
        hit_provider.MarkValueType(this, Marking_Immune_Hit, hitType);
        return true;
    }

    /// <summary>Draws this unit's patience against the precision of the attacker, <paramref name="target"/>.</summary>
    public PatienceType IsPatienceType(BattleLogHero target, EBattleValueType value_type)
    {
        // These types return before any draw is made.
        if (value_type is EBattleValueType.None or EBattleValueType.Dot)
            return PatienceType.None;
        var patience = GetStat(EStat.Patience);
        if (target.IsEffect(Debuff_Glare))
        {
            // Rounding keeps tiny differences from deciding: 0.3000001 and 0.3 count as equal, and
            // the unit then goes on to the ordinary draws. A higher patience succeeds here without
            // a draw.
            patience = Rounded(patience);
            if (patience > Rounded(target.GetStat(EStat.Precision)))
                return PatienceType.Patience;
        }
        if (!_creator.IsPercentCheck(patience))
            return PatienceType.None;
        // Precision is drawn only once patience has succeeded. With chances of 0.4 and 0.5, about
        // 0.2 of hits end as Patience, 0.2 as Precision and 0.6 as None.
        return _creator.IsPercentCheck(target.GetStat(EStat.Precision))
            ? PatienceType.Precision
            : PatienceType.Patience;

        static double Rounded(double chance) => Numeric.RoundToLong(chance * ChanceDigits) / ChanceDigits;
    }

    /// <summary>The combined rate of this unit's effects of one type that name the action by key or by id.</summary>
    public float GetActionKeyDamageValue(EBattleAction type, DataBattleAction action)
    {
        var lowers = type is Buff_ActionKeyDamageRecv or Debuff_ActionKeyDamageSend;
        var raises = type is Buff_ActionKeyDamageSend or Debuff_ActionKeyDamageRecv;
        // Types outside the four give 0, which Raised and Lowered treat as no change.
        if (!(lowers || raises) || !IsEffect(type))
            return 0;
        var rate = 0.0;
        foreach (var effect in _effectList)
        {
            var row = effect.DataAction;
            var named = Numeric.ToLong(row.action_value2);
            // Effects combine as if applied in turn. Rates of 0.3 and 0.5 lower by 0.65, since the
            // second acts on the remaining 0.7, but raise by 0.95, since 1.3 times 1.5 is 1.95.
            if (effect.Is(type) && (named == action.action_key || named == action.index))
                rate = lowers ? rate + (1 - rate) * row.action_value3 : rate + 1 + (rate + 1) * row.action_value3 - 1;
        }
        return (float)rate;
    }

    /// <summary>Lets the shields absorb damage, oldest first, and returns what gets through.</summary>
    public long SubShieldValue(DataBattleAction action, float damage)
    {
        // With nothing to absorb, the damage still passes through single precision, as the
        // parameter is a float.
        if (damage == 0 || !(IsEffect(Buff_Shield) || IsEffect(Status_Shield)))
            return Numeric.ToLong(damage);
        foreach (var shield in Effects)
        {
            // A shield that the action ignores is skipped and keeps its value.
            if (!(shield.Is(Buff_Shield) || shield.Is(Status_Shield)) || action.Ignores(shield.Type))
                continue;
            // Shields of 300 and 500 against 400: the first gives -100 and is deleted, the
            // remaining 100 goes to the second, which keeps 400, and 0 is returned.
            var left = (float)shield.EffectValue - damage;
            if (left >= 0)
            {
                ActionEffectChangeValue(this, shield, left);
                return 0;
            }
            ActionEffectChangeValue(this, shield, 0);
            ActionEffectDelete(this, shield, EffectDeleteType.Expired);
            damage = Mathf.Abs(left);
        }
        return Numeric.ToLong(damage);
    }

    (double Amount, PatienceType Patience) Mitigate(
        DataBattleAction action,
        BattleLogHero provider,
        double amount,
        EBattleValueType hitType
    )
    {
        // Written as a negation so that an amount that is no number also ends as 0.
        if (!(amount > 0) || (IsEffect(Status_ImmuneShield) && !action.Ignores(Status_ImmuneShield)))
            return (0, PatienceType.None);
        // Stands after the immune shield, so even an action that ignores everything else is
        // stopped by that shield unless it ignores it by name. It skips the patience draw too.
        if (action.attack_action_ignore_all)
            return (amount, PatienceType.None);

        // Drawn before the rates but applied after them. Of the three outcomes, only Patience
        // lowers the amount.
        var patience = IsPatienceType(provider, hitType);
        amount = WithHitRates(provider, amount, hitType);
        amount = Lowered(amount, GetActionKeyDamageValue(Buff_ActionKeyDamageRecv, action));
        amount = Raised(amount, GetActionKeyDamageValue(Debuff_ActionKeyDamageRecv, action));
        amount = Raised(amount, provider.GetActionKeyDamageValue(Buff_ActionKeyDamageSend, action));
        amount = Lowered(amount, provider.GetActionKeyDamageValue(Debuff_ActionKeyDamageSend, action));
        if (patience == PatienceType.Patience)
            amount -= amount * GetStat(EStat.Patience_Rate);
        return (amount, patience);
    }

    double WithHitRates(BattleLogHero provider, double amount, EBattleValueType hitType)
    {
        // Keeps RateFor within the stats of a family, as other types have no stat of their own
        // here.
        var hasOwnRates = hitType is >= EBattleValueType.Normal and <= EBattleValueType.Dot;
        // 1000 with a received reduction of 0.2 and a sent rate of 0.5 becomes 800 and then 1200,
        // not 1300.
        amount -= amount * Reduction(EStat.HitRecv_Rate);
        if (hasOwnRates)
            amount -= amount * Reduction(RateFor(hitType, EStat.HitRecv_NormalRate));
        amount -= amount * Reduction(provider.IsPhysical ? EStat.HitRecv_PhysicalRate : EStat.HitRecv_MagicalRate);
        amount += amount * provider.GetStat(EStat.HitSend_Rate);
        if (hasOwnRates)
            amount += amount * provider.GetStat(RateFor(hitType, EStat.HitSend_NormalRate));
        return amount;
    }

    /// <summary>
    /// The upper limit of 1 means that a reduction can at most bring the hit to 0.
    /// </summary>
    float Reduction(EStat stat) => Mathf.Clamp((float)GetStat(stat), ReductionMin, 1);

    // An action's rate takes part only when it is above 0; one that is no number leaves the damage as it is.
    static double Raised(double amount, float rate) => rate > 0 ? amount + amount * rate : amount;

    static double Lowered(double amount, float rate) => rate > 0 ? amount - amount * rate : amount;

    // Each family of rate stats is laid out in the order of the value types.
    static EStat RateFor(EBattleValueType valueType, EStat normalRate) =>
        normalRate + (valueType - EBattleValueType.Normal);

    void MarkHitReady(
        DataBattleAction action,
        BattleLogHero provider,
        EBattleValueType hitType,
        EBattleApplyTiming timing
    )
    {
        MarkSkillKind(provider, Marking_HitReady, hitType, timing);
        if (hitType is EBattleValueType.Normal or EBattleValueType.Active)
            AddMarking(provider, Marking_HitReady, MarkingDetail.Plain);
        // The same hit is marked under its type and under Any, and normal and active hits under
        // Plain as well, so a condition can be narrow or wide.
        AddMarking(provider, Marking_HitReady, (long)hitType);
        AddMarking(provider, Marking_HitReady, MarkingDetail.Any);
        // A key below 1 is not marked; the row's index is marked in either case.
        if (action.action_key >= 1)
            AddMarking(provider, Marking_HitReady_ActionKey, action.action_key);
        AddMarking(provider, Marking_HitReady_ActionKey, action.index);
    }

    void MarkHit(
        BattleLogHero provider,
        CriticalType critical,
        PatienceType patience,
        EBattleValueType hitType,
        EBattleApplyTiming timing
    )
    {
        // Arrival is marked for each hit that gets this far, even one of 0 damage; the marks below
        // depend on the draws.
        MarkArrival(provider, Attk, hitType, timing);
        if (critical == CriticalType.Critical)
            MarkSuccess(provider, Marking_Critical, hitType, timing);
        else if (critical == CriticalType.Resisted)
            MarkResistance(provider, Marking_Immune_Cri, hitType, timing);
        if (patience == PatienceType.Precision)
            MarkSuccess(provider, Marking_Precision, hitType, timing);
        else if (patience == PatienceType.Patience)
            MarkResistance(provider, Marking_Patience, hitType, timing);
    }
}
