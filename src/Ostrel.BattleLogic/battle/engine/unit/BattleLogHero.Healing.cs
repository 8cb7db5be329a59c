/*
 * Turns a raw heal into health and leaves a log entry, meters and markings behind. ActionHeal
 * applies the rate stats and hands over to AddHealth, which lets curses take their part, caps the
 * result at the maximum and runs the heal skills around the change. Recovery and life steal enter
 * through HealSelf and so pass the same steps. ActionRevive and ActionHealthDiv set health
 * directly and skip rates, curses and meters.
 */
namespace Ostrel.BattleLogic;

// Gaining health: heals, life steal, recovery, revival and the sharing of health.
public sealed partial class BattleLogHero
{
    public void ActionHeal(
        DataBattleAction? action,
        BattleLogHero provider,
        (CriticalType Critical, double Amount) value_data,
        EBattleValueType healType,
        EBattleApplyTiming applyTiming,
        bool addedHealth
    )
    {
        if (value_data.Amount <= 0 || !IsLive)
            return;
        var amount = WithHealRates(provider, value_data.Amount, healType);
        var isCritical = value_data.Critical == CriticalType.Critical;
        MarkArrival(provider, EBattleAction.Heal, healType, applyTiming);
        AddHealth(action, provider, Numeric.ToLong(amount), isCritical, healType, applyTiming, addedHealth);
        if (isCritical)
            MarkSuccess(provider, EBattleAction.Marking_HealCritical, healType, applyTiming);
    }

    public void AddHealth(
        DataBattleAction? data_action,
        BattleLogHero provider,
        long heal,
        bool bCritical,
        EBattleValueType valueType,
        EBattleApplyTiming applyTiming,
        bool addedHealth
    )
    {
        var amount = provider.WithDamageRate(heal);
        // A heal applied at one of the two timings that AddHealth itself runs below passes the
        // curses untouched.
        if (applyTiming is not (EBattleApplyTiming.HealReady or EBattleApplyTiming.HealAfter))
            amount = AfterCurses(amount);
        // At 900 of 1000 health, a heal of 250 gives an overHeal of 150 and a healed value of
        // 1000.
        var overHeal = Math.Max(CurrentHealth + amount - MaximumHealth, 0);
        var healed = CurrentHealth + amount - overHeal;

        _creator.SkillExecute(EBattleApplyTiming.HealReady, this);
        ChangeHealth(healed);
        _creator.SkillExecute(EBattleApplyTiming.HealAfter, this);
        MeterHeal(provider, amount, overHeal, valueType);

        ReadOnlySpan<double> values =
        [
            NotShown,
            (int)valueType,
            Flag(bCritical),
            addedHealth ? CurrentHealth : NotShown,
            amount,
            amount - overHeal,
        ];
        // The last value, the heal without its excess, is recorded only when it differs from the
        // amount.
        var shown = overHeal > 0 ? values : values[..^1];
        if (data_action is null)
            Log(provider, EBattleAction.Heal, shown);
        else
            Log(provider, data_action, shown);
    }

    /// <summary>Sets health and energy, each an amount or, up to 1, a share of the maximum. It works on the living too.</summary>
    public void ActionRevive(DataBattleAction data_action, BattleLogHero provider, double value1, double value2)
    {
        if (IsReviveLock)
            return;
        // Exactly 1 means full health and not one point: with a maximum of 2000, 0.3 gives 600 and
        // 500 gives 500.
        SetHealth(value1 <= 1 ? MaximumHealth * value1 : value1);
        SetEnergy(Numeric.ToInt(value2 <= 1 ? MaximumEnergy * value2 : value2));
        State = (int)EBattleHeroState.Live;
        Log(provider, data_action, MaximumHealth, CurrentHealth, CurrentEnergy);
    }

    /// <summary>Gives every living hero of this unit's side the same share of health.</summary>
    public void ActionHealthDiv(DataBattleAction data_action)
    {
        var living = _allyTeam.GetLiveHero();
        float health = living.Sum(hero => hero.CurrentHealth);
        float maximum = living.Sum(hero => hero.MaximumHealth);
        foreach (var hero in living)
        {
            // With 900 health left among maximums of 3000, a hero whose maximum is 1000 gets about
            // 300.
            var share = Numeric.ToInt(hero.MaximumHealth / maximum * health + 0.5f);
            // The floor of 1 keeps the split from taking a living hero to 0.
            hero.BeforeHealth = hero.CurrentHealth = Math.Min(Math.Max(share, 1), hero.MaximumHealth);
            hero.Log(this, data_action, hero.CurrentHealth);
        }
    }

    /// <summary>The heal at the end of a round.</summary>
    internal void Recover() =>
        HealSelf(EStat.Recovery, MaximumHealth, EBattleValueType.Recovery, EBattleApplyTiming.RoundEnded);

    /// <summary>
    /// SubHealth calls this on the attacker with the health really lost, so damage that a shield
    /// absorbed or that exceeded the remaining health heals nothing.
    /// </summary>
    void StealLife(long healthTaken, EBattleApplyTiming timing) =>
        HealSelf(EStat.Bloodsucking, healthTaken, EBattleValueType.Bloodsucking, timing);

    void HealSelf(EStat rate, long of, EBattleValueType healType, EBattleApplyTiming timing)
    {
        var share = GetStat(rate);
        if (share > 0)
            ActionHeal(null, this, (CriticalType.None, share * of), healType, timing, addedHealth: true);
    }

    /// <summary>
    /// The rates compound instead of adding up: 100 with a received rate of 0.2 and a sent rate of
    /// 0.5 becomes 120 and then 180, not 170.
    /// </summary>
    double WithHealRates(BattleLogHero provider, double amount, EBattleValueType healType)
    {
        amount += amount * GetStat(EStat.HealRecv_Rate);
        // RateFor adds the type's offset to the first stat of a family, so a type outside the
        // range must not reach it. The sender's range below ends at Dot instead.
        if (healType is >= EBattleValueType.Normal and <= EBattleValueType.BloodAbsorber)
            amount += amount * GetStat(RateFor(healType, EStat.HealRecv_NormalRate));
        amount += amount * provider.GetStat(EStat.HealSend_Rate);
        if (healType is >= EBattleValueType.Normal and <= EBattleValueType.Dot)
            amount += amount * provider.GetStat(RateFor(healType, EStat.HealSend_NormalRate));
        return amount;
    }

    long AfterCurses(long heal)
    {
        if (heal < 1 || !IsEffect(EBattleAction.Debuff_CurseOfHeal))
            return heal;
        var left = heal;
        var sum = 0.0;
        foreach (var curse in GetEffectListInActionTypeRemoveDuplicate(EBattleAction.Debuff_CurseOfHeal))
        {
            // Each share is of the whole heal, not of what is left: curses of 0.6 and 0.7 on 1000
            // take 600 and then 300, and 100 is healed.
            sum += curse.EffectValue;
            // The curse that passes the whole takes the excess and not the rest, as on the server.
            var taken = Numeric.ToLong((sum > 1 ? sum - 1 : curse.EffectValue) * heal);
            // The curse's owner can spend this sum later through GetTargetValue, which empties it.
            curse.ProviderHero.AccumulateAbsorbHeal += taken;
            left -= taken;
            if (sum >= 1)
                break;
        }
        return left;
    }
}
